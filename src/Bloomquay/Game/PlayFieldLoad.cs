using Bloomquay.Ui;

namespace Bloomquay.Game;

/// <summary>What every load builds from the record: the flower list's rows and the floors, then the display without its splash.</summary>
/// <param name="FlowerList">Makes the flower list's rows, once.</param>
/// <param name="Floors">Sets the floor rows for the record and shows the ground floor.</param>
/// <param name="Hud">The heads-up display, whose splash overlay the load hides.</param>
public sealed record PlayFieldLoad(Action FlowerList, Action Floors, GUIController Hud);
