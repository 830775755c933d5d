namespace Bloomquay.Desktop.Rendering;

/// <summary>The sizes a text that shrinks to fit tries, as factors of its own size, largest first.</summary>
public static class FontSteps
{
    public static ReadOnlySpan<float> Factors => [1f, 0.9f, 0.8f, 0.7f, 0.6f];
}
