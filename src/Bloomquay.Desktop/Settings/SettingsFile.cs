using System.Text.Json;
using Bloomquay.Engine.Automation;
using Bloomquay.Platform;

namespace Bloomquay.Desktop.Settings;

/// <summary>
/// Reads <see cref="DeploymentSettings"/> from a JSON object whose members are named as its
/// properties. A misspelt member is refused rather than silently left at its default.
/// </summary>
public static class SettingsFile
{
    public static DeploymentSettings Load(string path)
    {
        string text;
        try
        {
            // A missing file or folder arrives as an IOException and is reworded below; other
            // exceptions, such as ArgumentException for an empty path, pass through unchanged.
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsFileException($"cannot read settings file {path}: {e.Message}");
        }
        // ReadAllText replaces bytes it cannot decode instead of throwing, so a binary file gets
        // this far and would otherwise end in a puzzling JSON error.
        if (!TextFileCheck.IsText(text))
            throw new SettingsFileException($"settings file {path}: not a JSON settings file: the file is not text");
        return Parse(text, path);
    }

    public static DeploymentSettings Parse(string json, string source)
    {
        DeploymentSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(json, SettingsJson.Default.DeploymentSettings);
        }
        catch (JsonException e)
        {
            throw new SettingsFileException($"settings file {source}: {Describe(e)}");
        }
        if (settings is null)
            throw new SettingsFileException($"settings file {source}: expected a JSON object, found null");
        Check(settings, source);
        return settings;
    }

    private static string Describe(JsonException e)
    {
        // The serializer's message runs over several sentences; keep the first and the position.
        var first = e.Message.Split(". ", 2)[0].TrimEnd('.');
        var where = e.LineNumber is { } line ? $" (line {line + 1})" : "";
        return first + where;
    }

    private static void Check(DeploymentSettings settings, string source)
    {
        // Throws at the first failed rule, so one problem is reported per attempt and later checks
        // can rely on earlier ones.
        void Require(bool ok, string what)
        {
            if (!ok) throw new SettingsFileException($"settings file {source}: {what}");
        }
        foreach (var (name, seconds) in Values<double>(settings, "Seconds"))
            Require(double.IsFinite(seconds) && seconds >= 0, $"{name} must be a number of seconds, 0 or more");
        Require(settings.AdFillRate is >= 0 and <= 1, "AdFillRate must be between 0 and 1");
        // A null address passes, leaving the setting unset.
        foreach (var (name, address) in Values<string?>(settings, "Address"))
            Require(address is null || IsWebAddress(address), $"{name} must be an http or https address");
        foreach (var (name, text) in Values<string?>(settings, "Id"))
            Require(text is not null, $"{name} must be a text, not null");
        Require(settings.AdUnits is not null, "AdUnits must be a list of placements, not null");
        for (var i = 0; i < settings.AdUnits!.Count; i++)
        {
            var unit = settings.AdUnits[i];
            // The pattern also fails for a null list entry.
            Require(unit is { Placement: not null, AdUnitId: not null }, $"AdUnits[{i}] must be a placement with its Placement and AdUnitId");
        }
        Require(settings.StoreProducts is not null, "StoreProducts must be a list of products, not null");
        for (var i = 0; i < settings.StoreProducts!.Count; i++)
        {
            var product = settings.StoreProducts[i];
            Require(product is { Id: not null, Title: not null, PriceText: not null, CurrencyCode: not null },
                $"StoreProducts[{i}] must be a product with its Id, Title, PriceText and CurrencyCode");
            // Must follow the check above, which has ruled out a null product; a price of 0
            // passes.
            Require(product.Price >= 0, $"StoreProducts[{i}].Price must be 0 or more");
        }
    }

    // Settings of one kind share the end of their names ("...Seconds", "...Address", "...Id"), so a
    // new one is checked without a list to keep up; the names and getters come from the file's shape.
    private static IEnumerable<(string, T)> Values<T>(DeploymentSettings settings, string nameEnd) =>
        SettingsJson.Default.DeploymentSettings.Properties
            .Where(p => p.PropertyType == typeof(T) && p.Name.EndsWith(nameEnd, StringComparison.Ordinal))
            .Select(p => (p.Name, (T)p.Get!(settings)!));

    // Store pages are opened with the system's browser: only web addresses may get that far.
    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
