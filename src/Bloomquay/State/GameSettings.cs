namespace Bloomquay.State;

/// <summary>The player's settings and the remote parameters stored with the game.</summary>
[Serializable]
public sealed class GameSettings
{
    public bool Music { get; set; }

    public bool SoundFx { get; set; }

    public bool Notifications { get; set; }

    public bool PushesRequested { get; set; }

    public bool PushesRequestedIOS { get; set; }

    /// <summary>True: the typed maps below are applied at load; false: only the string map.</summary>
    public bool IsSheetRemoteConfig { get; set; }

    public Dictionary<string, string>? RemoteStringParams { get; set; }

    public Dictionary<string, int>? RemoteIntegerParams { get; set; }

    public Dictionary<string, float>? RemoteFloatParams { get; set; }

    public Dictionary<string, double>? RemoteDoubleParams { get; set; }

    public Dictionary<string, bool>? RemoteBoolParams { get; set; }

    public Dictionary<string, string>? RemoteIntegerArrayParams { get; set; }

    public Dictionary<string, string>? RemoteDoubleArrayParams { get; set; }

    public Dictionary<string, string>? RemoteFlowersParams { get; set; }
}
