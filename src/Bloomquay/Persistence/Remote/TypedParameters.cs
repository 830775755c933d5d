using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Applies the typed maps filled from the developer spreadsheet. Each value goes through the same
/// conversion as a text parameter, so a value of the wrong type for its field is logged and skipped.
/// </summary>
internal sealed class TypedParameters
{
    private const string Spreadsheet = "spreadsheet";

    private readonly TuningSheet sheet;
    private readonly TextParameters text;

    public TypedParameters(TuningSheet sheet, TextParameters text)
    {
        this.sheet = sheet;
        this.text = text;
    }

    public void ApplyAll(GameData record)
    {
        var settings = record.GameSettings;
        if (settings.RemoteFlowersParams is null)
            RemoteConfig.ReplaceAllMaps(settings);

        ApplyTyped(settings.RemoteBoolParams ?? new());
        // String entries follow the text rules, so shipped flower and experience files still apply.
        text.ApplyAll(record, settings.RemoteStringParams ?? new());
        ApplyTyped(settings.RemoteIntegerParams ?? new());
        ApplyTyped(settings.RemoteFloatParams ?? new());
        foreach (var (name, value) in (settings.RemoteDoubleParams ?? new()).ToList())
        {
            GameLog.Error(name + ParameterConversion.TextOf(value));
            Set(name, ParameterConversion.TextOf(value));
        }
        foreach (var (name, value) in (settings.RemoteIntegerArrayParams ?? new()).ToList())
            Set(name, value);
        foreach (var (name, value) in (settings.RemoteDoubleArrayParams ?? new()).ToList())
            Set(name, value);
        foreach (var (position, values) in (settings.RemoteFlowersParams ?? new()).ToList())
            TextParameters.Guarded(Spreadsheet, position, values, () => FlowerTuning.Apply(record, position, values));
    }

    private void ApplyTyped<T>(Dictionary<string, T> entries) where T : notnull
    {
        foreach (var (name, value) in entries.ToList())
            Set(name, ParameterConversion.TextOf(value));
    }

    private void Set(string name, string value) =>
        TextParameters.Guarded(Spreadsheet, name, value, () => sheet.SetFromText(name, value));
}
