/*
 * Names the progress curves that Easing.Apply computes, with Linear as the default value.
 */
namespace Bloomquay.Engine.Tweens;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
}
