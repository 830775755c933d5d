namespace Bloomquay.Engine.Failures;

/// <summary>Game code the engine ran failed: what it was ("a click on Hud/LevelUp") and the exception.</summary>
public sealed record EngineFailure(string What, Exception Exception)
{
    public override string ToString() => $"{What} failed: {Exception}";
}
