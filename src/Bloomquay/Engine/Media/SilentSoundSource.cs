namespace Bloomquay.Engine.Media;

/// <summary>A source that keeps its state but makes no sound: for headless runs and machines without audio.</summary>
public sealed class SilentSoundSource : ISoundSource
{
    private bool paused;

    public SilentSoundSource(string clip) => Clip = clip;

    public string Clip { get; }

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public float Time { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How often Play was called, so tests can hear the silence.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        paused = false;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        paused = false;
        Time = 0;
    }

    public void Pause()
    {
        paused |= IsPlaying;
        IsPlaying = false;
    }

    public void UnPause()
    {
        IsPlaying |= paused;
        paused = false;
    }
}
