using Bloomquay.Engine;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Media;
using Bloomquay.Platform;

namespace Bloomquay.Tests.Engine;

/// <summary>An engine on the headless host with an empty screen, for tests that build their own nodes.</summary>
internal sealed class EngineFixture
{
    /// <param name="logFailure">Failures go here and the frames go on, in place of failing the frame.</param>
    public EngineFixture(PictureAtlas? pictures = null, Action<EngineFailure>? logFailure = null)
    {
        Pictures = pictures ?? new PictureAtlas();
        Host = new HeadlessHost(Clock, _ => { }, pictures: Pictures, logFailure: logFailure);
    }

    public SimulatedClock Clock { get; } = new(new DateTime(2026, 3, 1, 12, 0, 0));

    public HeadlessHost Host { get; }

    public PictureAtlas Pictures { get; }

    public EngineLoop Engine => Host.Engine;

    /// <summary>Runs one frame with the pointer pressed (or released) at a canvas point.</summary>
    public void Pointer(float x, float y, bool? press)
    {
        Host.Input.PointerPosition = new System.Numerics.Vector2(x, y);
        if (press == true)
        {
            Host.Input.PointerPressed = true;
            Host.Input.PointerHeld = true;
        }
        else if (press == false)
        {
            Host.Input.PointerReleased = true;
            Host.Input.PointerHeld = false;
        }
        Host.RunFrame();
    }

    public void Tap(float x, float y)
    {
        Pointer(x, y, press: true);
        Pointer(x, y, press: false);
    }
}
