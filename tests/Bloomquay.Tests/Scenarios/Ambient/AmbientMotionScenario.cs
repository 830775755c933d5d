using System.Numerics;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Tutorial;
using Bloomquay.State;
using Bloomquay.Tests.Features;

namespace Bloomquay.Tests.Scenarios.Ambient;

/// <summary>
/// A new game's screen with producing flowers and a level to take moves for show in three ways: the
/// tutorial's ring, the flowers' production pulses and the level-up button's pulse, all drawn as
/// ambient. Held still, the screen shows all of them at rest; let go, they move again.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AmbientMotionScenario : IDisposable
{
    private readonly PlayFieldGame game = new();

    public AmbientMotionScenario()
    {
        game.Plant(0, 1, 1);
        game.Plant(1, 1, 2);
        game.Record.Experience = Constants.GetRequiredExp(game.Record.Level);
    }

    public void Dispose() => game.Dispose();

    // The ring round the flower to tap: the tests' pictures have none to draw, so its node tells.
    private static Node Ring => TutorialController.instance!.tapMask.Child("Ring")!;

    // Over a few seconds of frames: which of them moved at some point.
    private (bool Ring, bool Flowers, bool LevelUp) Moved(double seconds)
    {
        bool ring = false, flowers = false, levelUp = false;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            game.Frames(1);
            ring |= Ring.Scale != Vector2.One;
            foreach (var command in game.Game.Host.Engine.BuildDrawList().Commands)
            {
                if (!command.Ambient) continue;
                // The first floor's pots: their flowers, yield labels and icons.
                flowers |= command.Rect.Y > 400;
                levelUp |= command.Text.Span.SequenceEqual("UP!");
            }
        }
        return (ring, flowers, levelUp);
    }

    [Fact]
    public void Held_still_every_ambient_motion_rests_and_let_go_every_one_moves_again()
    {
        Assert.Equal((true, true, true), Moved(3));

        game.Game.Host.Engine.AmbientMotion = false;
        Assert.Equal((false, false, false), Moved(3));

        game.Game.Host.Engine.AmbientMotion = true;
        Assert.Equal((true, true, true), Moved(3));
    }
}
