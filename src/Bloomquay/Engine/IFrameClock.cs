namespace Bloomquay.Engine;

/// <summary>A clock the headless host moves on by each frame's time and by time spent away.</summary>
public interface IFrameClock
{
    void Advance(double seconds);
}
