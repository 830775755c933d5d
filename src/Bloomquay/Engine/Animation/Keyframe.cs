namespace Bloomquay.Engine.Animation;

/// <summary>
/// One key of a curve. Without tangents the curve runs straight to the neighbouring keys; with
/// tangents (slope per unit of time) it is a smooth Hermite curve on the sides that have them.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = float.NaN, float OutTangent = float.NaN);
