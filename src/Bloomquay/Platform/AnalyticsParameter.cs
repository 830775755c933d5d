namespace Bloomquay.Platform;

/// <summary>One typed event parameter for the app analytics service; only the value of its kind is meaningful.</summary>
public readonly record struct AnalyticsParameter(
    string Name,
    AnalyticsParameterKind Kind,
    long IntegerValue,
    double DoubleValue,
    string TextValue)
{
    public static AnalyticsParameter Integer(string name, long value) => new(name, AnalyticsParameterKind.Integer, value, 0, "");

    public static AnalyticsParameter Double(string name, double value) => new(name, AnalyticsParameterKind.Double, 0, value, "");

    public static AnalyticsParameter Text(string name, string value) => new(name, AnalyticsParameterKind.Text, 0, 0, value);
}
