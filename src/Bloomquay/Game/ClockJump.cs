using Bloomquay.Engine;
using Bloomquay.State;

namespace Bloomquay.Game;

/// <summary>
/// A machine that slept with the game open: no pause was told, but its clock jumped between two
/// frames. A jump longer than <see cref="LongestFrameGap"/> counts as a return from the background
/// that left when the earlier frame ran. Frames the game did not run (paused, or under a covering
/// panel) have their own return, so only two frames run one after the other are compared.
/// </summary>
public sealed class ClockJump : IFrameListener
{
    public const double LongestFrameGap = 60;

    private readonly EngineLoop engine;
    private readonly Action<double> returnedFrom;
    private long lastFrame = -1;
    private double lastTimestamp;

    /// <param name="returnedFrom">Given the timer service's time of the last frame before the jump.</param>
    public ClockJump(EngineLoop engine, Action<double> returnedFrom)
    {
        this.engine = engine;
        this.returnedFrom = returnedFrom;
    }

    public void OnFrame(float deltaTime)
    {
        if (!GameDataHolder.IsDataLoaded())
        {
            lastFrame = -1;
            return;
        }
        double now = GameDataHolder.TimersRef().UnbiasedTimestamp();
        bool followsLast = engine.FrameCount == lastFrame + 1;
        double left = lastTimestamp;
        lastFrame = engine.FrameCount;
        lastTimestamp = now;
        if (followsLast && now - left > LongestFrameGap + deltaTime) returnedFrom(left);
    }
}
