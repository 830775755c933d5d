namespace Bloomquay.State;

/// <summary>An amount split for display: the mantissa text and the scale suffix.</summary>
public sealed class MoneyDetail
{
    public MoneyDetail(double number, string formattedNumber, string scale)
    {
        Number = number;
        FormattedNumber = formattedNumber;
        Scale = scale;
    }

    public double Number { get; }

    public string FormattedNumber { get; }

    public string Scale { get; }
}
