namespace Bloomquay.Engine.Media;

/// <summary>One sound source: a clip that can be played, stopped, muted and started at a position.</summary>
public interface ISoundSource
{
    string Clip { get; }

    /// <summary>A muted source plays on without being heard.</summary>
    bool Mute { get; set; }

    bool Loop { get; set; }

    /// <summary>Play position in seconds; set it before <see cref="Play"/> to start inside the clip.</summary>
    float Time { get; set; }

    bool IsPlaying { get; }

    void Play();

    void Stop();
}
