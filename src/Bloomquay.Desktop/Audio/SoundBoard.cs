using Bloomquay.Engine.Media;
using Bloomquay.Platform;
using Raylib_cs;

namespace Bloomquay.Desktop.Audio;

/// <summary>
/// The game's sound library in the window: the synthesised clips on the audio device, or silence
/// when the machine has none (as on build servers), so the game runs the same either way.
/// </summary>
public sealed class SoundBoard : ISoundLibrary, IDisposable
{
    private readonly Dictionary<string, short[]> clips;
    private readonly List<RaylibSoundSource> sources = new();

    private SoundBoard(Dictionary<string, short[]> clips, bool audible)
    {
        this.clips = clips;
        Audible = audible;
    }

    public bool Audible { get; }

    /// <summary>Opens the audio device; the clips were made beforehand (they need no device).</summary>
    public static SoundBoard Open(Dictionary<string, short[]> clips)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        var audible = Raylib.IsAudioDeviceReady();
        if (!audible)
            GameLog.Debug("no audio device: the game runs silent");
        // Silent, the clips would only take memory.
        return new SoundBoard(audible ? clips : new Dictionary<string, short[]>(StringComparer.Ordinal), audible);
    }

    public static Dictionary<string, short[]> MakeClips() => new(StringComparer.Ordinal)
    {
        ["pop"] = Synth.Pop(),
        ["click"] = Synth.Click(),
        ["music"] = Synth.Music(),
    };

    public ISoundSource Create(string clip)
    {
        if (!Audible)
            return new SilentSoundSource(clip);
        if (!clips.TryGetValue(clip, out var samples))
        {
            GameLog.Error($"no sound named \"{clip}\"; that source stays silent");
            return new SilentSoundSource(clip);
        }
        var source = new RaylibSoundSource(clip, samples);
        sources.Add(source);
        return source;
    }

    public void Update()
    {
        foreach (var source in sources)
            source.Update();
    }

    public void Dispose()
    {
        foreach (var source in sources)
            source.Dispose();
        sources.Clear();
        if (Audible)
            Raylib.CloseAudioDevice();
    }
}
