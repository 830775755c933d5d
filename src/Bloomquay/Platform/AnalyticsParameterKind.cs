namespace Bloomquay.Platform;

/// <summary>The value types the app analytics service tells apart.</summary>
public enum AnalyticsParameterKind
{
    Integer,
    Double,
    Text,
}
