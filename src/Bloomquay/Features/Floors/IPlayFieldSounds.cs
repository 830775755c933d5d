using Bloomquay.Engine.Media;

namespace Bloomquay.Features.Floors;

/// <summary>The sound sources the play field plays: the button click and the flower pop, cut from one clip.</summary>
public interface IPlayFieldSounds
{
    ISoundSource Click { get; }

    ISoundSource Pop { get; }

    /// <summary>Start times within the pop clip; each pop plays from one of them.</summary>
    float[] PopStartTimes { get; }

    /// <summary>How long each pop plays, in seconds.</summary>
    float PopDuration { get; }
}
