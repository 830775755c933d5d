using System.Numerics;
using Bloomquay.Features.Bee;
using Bloomquay.State;
using Bloomquay.Tests.Game.Offline;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Bee;

/// <summary>A loaded game with its bee, which can be sent straight to the end of its wait.</summary>
internal sealed class BeeGame : IDisposable
{
    public PlayingGame Play { get; } = new();

    public BeeBonusController Dialog => (BeeBonusController)Play.Game.Dialogs.GetDialog(DialogTypes.BeeBonus)!;

    public BeeController Bee => Dialog.Bee!;

    public GameData Record => Play.Record;

    public Vector2 Position => Bee.Bee_RectTransform.WorldPosition;

    public int QueuedDialogs => Play.Game.Dialogs.dialogsQueue.Count(dialog => dialog.type == DialogTypes.BeeBonus);

    /// <summary>Ends the bee's wait and runs on until it has flown the given seconds of its phase timer.</summary>
    public void SetOff(double secondsIn = 0.5)
    {
        Bee.mainTimer = 0;
        Play.Game.Host.RunFrame();
        Assert.Equal(BeeState.In, Bee.State);
        Play.Game.RunSeconds(secondsIn);
    }

    /// <summary>Runs frames until the bee is in the state, at most the given seconds.</summary>
    public void RunUntil(BeeState state, double limitSeconds = 30)
    {
        for (int frame = 0; frame < limitSeconds * 60 && Bee.State != state; frame++) Play.Game.Host.RunFrame();
        Assert.Equal(state, Bee.State);
    }

    public void Dispose() => Play.Dispose();
}
