using Bloomquay.Engine.Media;
using Bloomquay.Features.Floors;

namespace Bloomquay.Game;

/// <summary>The game's sound sources: background music, the button click and the flower pop.</summary>
public sealed class GameSounds : IPlayFieldSounds
{
    public const string MusicClip = "music";
    public const string ClickClip = "click";
    public const string PopClip = "pop";

    public GameSounds(ISoundLibrary library)
    {
        Music = library.Create(MusicClip);
        Music.Loop = true;
        Click = library.Create(ClickClip);
        Pop = library.Create(PopClip);
    }

    public ISoundSource Music { get; }

    public ISoundSource Click { get; }

    public ISoundSource Pop { get; }

    /// <summary>Start times within the pop clip; each pop plays from one of them.</summary>
    public float[] PopStartTimes { get; } = [0f, 0.5f, 1.0f, 1.5f];

    /// <summary>How long each pop plays, in seconds.</summary>
    public float PopDuration { get; } = 0.4f;
}
