using Bloomquay.State;

namespace Bloomquay.Features.Settings;

/// <summary>What <see cref="GameComparisonQuestion"/> asks: the game now, the game that would replace it, and the words around them.</summary>
public sealed record GameComparison(string Question, string NowHeading, GameData Now, string OtherHeading, GameData Other, string ConfirmLabel, string Note);
