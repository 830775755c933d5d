namespace Bloomquay.Desktop.Window;

/// <summary>
/// Whether motion for show alone plays (see <see cref="Engine.EngineLoop.AmbientMotion"/>): not once
/// the window has gone unattended (unfocused, covered or minimised) for a few seconds in a row, and
/// again as soon as it is attended. A glance away does not stop it; a window left alone rests.
/// </summary>
public sealed class AmbientMotionWatch
{
    public const double Grace = 3;

    private double unattendedSince = double.NaN;

    /// <param name="now">Seconds on any steady clock.</param>
    public bool Plays(bool attended, double now)
    {
        if (attended)
        {
            unattendedSince = double.NaN;
            return true;
        }
        if (double.IsNaN(unattendedSince))
            unattendedSince = now;
        return now - unattendedSince < Grace;
    }
}
