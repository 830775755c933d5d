using BenchmarkDotNet.Attributes;
using Bloomquay.Engine.Input;

namespace Bloomquay.Benchmarks;

/// <summary>
/// What the keyboard's focus costs a frame of the real game on the new-game screen: no focus
/// (baseline), a pot focused on a still screen, and a frame whose Tab moves the focus on, which
/// walks the screen for what can be pressed and hit-tests each button. One game a benchmark: two
/// games in one process would share the game's statics.
/// </summary>
[MemoryDiagnoser]
public class FocusedFrameBenchmarks
{
    private BenchGame game = null!;

    [GlobalSetup(Target = nameof(FrameNotFocused))]
    public void SetupPlain() => game = Started(focused: false);

    [GlobalSetup(Targets = [nameof(FrameFocused), nameof(FrameMovingTheFocus)])]
    public void SetupFocused() => game = Started(focused: true);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Baseline = true)]
    public long FrameNotFocused() => Frame();

    [Benchmark]
    public long FrameFocused() => Frame();

    [Benchmark]
    public long FrameMovingTheFocus()
    {
        game.Host.Input.PressKey(Key.Tab);
        return Frame();
    }

    private static BenchGame Started(bool focused)
    {
        var started = new BenchGame();
        started.RunUntilLoaded();
        started.Host.RunSeconds(2);
        if (focused)
        {
            // The store's tab, then the pot above it.
            started.Host.Input.PressKey(Key.ShiftTab);
            started.Host.RunFrame();
            started.Host.Input.PressKey(Key.Up);
            started.Host.RunFrame();
        }
        return started;
    }

    private long Frame()
    {
        game.Host.RunFrame();
        return game.Host.Engine.FrameCount;
    }
}
