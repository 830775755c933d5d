/*
 * Stands in for the attribution service in the store tests, copying each event's values so that
 * later changes to the caller's dictionary leave the record alone.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Services.Ads;

/// <summary>Keeps every attribution event in the order sent.</summary>
internal sealed class RecordingAttribution : IAttributionService
{
    public List<(string Name, Dictionary<string, string> Values)> Events { get; } = new();

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        Events.Add((eventName, new Dictionary<string, string>(values)));
}
