namespace Bloomquay.Engine.Failures;

/// <summary>Game code the engine ran failed: what it was ("a click on Hud/LevelUp") and the exception.</summary>
public sealed record EngineFailure(string What, Exception Exception)
{
    /// <summary>
    /// One line that tells this failure from another: what failed, the exception's type and the
    /// first line of its message. A replay that fails with the same line met the same failure.
    /// </summary>
    public string Line
    {
        get
        {
            string message = Exception.Message;
            int end = message.IndexOfAny(['\r', '\n']);
            return $"{What} failed: {Exception.GetType().FullName}: {(end < 0 ? message : message[..end])}";
        }
    }

    public override string ToString() => $"{What} failed: {Exception}";
}
