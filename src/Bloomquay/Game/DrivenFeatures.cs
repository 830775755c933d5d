using Bloomquay.Features.Boosters;
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.Features.Tutorial;

namespace Bloomquay.Game;

/// <summary>The features the game controller's loading and periodic update drive, as the composition root built them.</summary>
internal sealed record DrivenFeatures(FloorsController Floors, PlantsController FlowerList, BoostersController Boosters, TutorialController Tutorial);
