using System.Text.Json;
using System.Text.Json.Serialization;
using Bloomquay.Platform;

namespace Bloomquay.Desktop.Settings;

/// <summary>
/// Reads <see cref="DeploymentSettings"/> from a JSON object whose members are named as its
/// properties. A misspelt member is refused rather than silently left at its default.
/// </summary>
public static class SettingsFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static DeploymentSettings Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsFileException($"cannot read settings file {path}: {e.Message}");
        }
        return Parse(text, path);
    }

    public static DeploymentSettings Parse(string json, string source)
    {
        DeploymentSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<DeploymentSettings>(json, Options);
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
        void Require(bool ok, string what)
        {
            if (!ok) throw new SettingsFileException($"settings file {source}: {what}");
        }
        Require(double.IsFinite(settings.AdLoadDelaySeconds) && settings.AdLoadDelaySeconds >= 0,
            "AdLoadDelaySeconds must be a number of seconds, 0 or more");
        Require(double.IsFinite(settings.AdCountdownSeconds) && settings.AdCountdownSeconds >= 0,
            "AdCountdownSeconds must be a number of seconds, 0 or more");
        Require(settings.AdFillRate is >= 0 and <= 1, "AdFillRate must be between 0 and 1");
        foreach (var (name, address) in Addresses(settings))
            Require(address is null || IsWebAddress(address), $"{name} must be an http or https address");
    }

    // Every address setting is named "...Address"; new ones are checked without a list to keep up.
    private static IEnumerable<(string, string?)> Addresses(DeploymentSettings settings) =>
        typeof(DeploymentSettings).GetProperties()
            .Where(p => p.PropertyType == typeof(string) && p.Name.EndsWith("Address", StringComparison.Ordinal))
            .Select(p => (p.Name, (string?)p.GetValue(settings)));

    // Store pages are opened with the system's browser: only web addresses may get that far.
    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
