namespace Bloomquay.Engine.Media;

/// <summary>One sound source: a clip that can be played, stopped, paused, muted and started at a position.</summary>
public interface ISoundSource
{
    string Clip { get; }

    /// <summary>A muted source plays on without being heard.</summary>
    bool Mute { get; set; }

    bool Loop { get; set; }

    /// <summary>Play position in seconds; set it before <see cref="Play"/> to start inside the clip.</summary>
    float Time { get; set; }

    /// <summary>Sounding now: false once stopped, at its end (unless it loops) and while paused.</summary>
    bool IsPlaying { get; }

    void Play();

    void Stop();

    /// <summary>Holds a playing sound where it is; a source that does not play stays as it is.</summary>
    void Pause();

    /// <summary>Carries a paused sound on from where it was held; any other source stays as it is.</summary>
    void UnPause();
}
