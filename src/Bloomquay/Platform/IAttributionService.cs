namespace Bloomquay.Platform;

/// <summary>The attribution service: named events with text values.</summary>
public interface IAttributionService
{
    void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
