using Bloomquay.Engine;
using Bloomquay.State;

namespace Bloomquay.Tests.Game.Reports;

/// <summary>A fault planted in the game's frame: once the player has taken a level, every frame fails.</summary>
internal sealed class PlantedFault : IFrameListener
{
    public const string Message = "planted: a level was taken";

    public static void Plant(EngineLoop engine) => engine.AddFrameListener(new PlantedFault());

    public void OnFrame(float deltaTime)
    {
        if (!GameDataHolder.IsDataLoaded()) return;
        if (GameDataHolder.GameDataRef().Level > 0) throw new InvalidOperationException(Message);
    }
}
