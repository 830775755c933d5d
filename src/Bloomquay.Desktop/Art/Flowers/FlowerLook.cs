using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>Everything a flower picture is drawn from: the plant's kind, its stage and its colours.</summary>
/// <param name="Tip">The colour the petals fade to towards their tips (the same as Petal for one tone).</param>
/// <param name="Spotted">Petals carry dark freckles, as tiger and oriental lilies do.</param>
public sealed record FlowerLook(FlowerFamily Family, GrowthStage Stage, Rgba Petal, Rgba Tip, Rgba Centre, bool Spotted);
