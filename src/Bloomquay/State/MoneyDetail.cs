namespace Bloomquay.State;

/// <summary>An amount split for display: the mantissa text and the scale suffix.</summary>
public sealed class MoneyDetail
{
    public double Number;

    public string FormattedNumber;

    public string Scale;

    public MoneyDetail(double number, string formattednumber, string scale)
    {
        Number = number;
        FormattedNumber = formattednumber;
        Scale = scale;
    }
}
