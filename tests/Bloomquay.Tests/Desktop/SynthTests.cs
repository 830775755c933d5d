/*
 * Examines the generated samples directly, without playing them: the pops must match the start
 * times GameSounds uses and fall quiet in time, and the music must join end to start smoothly.
 */
using Bloomquay.Desktop.Audio;
using Bloomquay.Engine.Media;
using Bloomquay.Game;

namespace Bloomquay.Tests.Desktop;

public sealed class SynthTests
{
    [Fact]
    public void Each_pop_of_the_clip_starts_where_the_game_starts_it_and_is_over_within_its_length()
    {
        var pop = Synth.Pop();
        var gameStarts = new GameSounds(new SilentSoundLibrary()).PopStartTimes;

        Assert.Equal(gameStarts, Synth.PopStarts);
        foreach (var start in Synth.PopStarts)
        {
            var first = (int)(start * Synth.SampleRate);
            // Samples are widened to int because Math.Abs throws on short.MinValue. The loudest
            // sample of the first 0.05 s must exceed a quarter of full scale.
            var sounding = pop.AsSpan(first, (int)(0.05f * Synth.SampleRate)).ToArray().Max(s => Math.Abs((int)s));
            var after = pop.AsSpan(first + (int)(Synth.PopLength * Synth.SampleRate), (int)(0.05f * Synth.SampleRate)).ToArray().Max(s => Math.Abs((int)s));
            Assert.True(sounding > short.MaxValue / 4, $"the pop at {start} s is too quiet");
            Assert.True(after < short.MaxValue / 100, $"the pop at {start} s rings into the next one");
        }
    }

    [Fact]
    public void The_tune_loops_without_a_click_at_its_seam()
    {
        var music = Synth.Music();

        Assert.InRange(music.Length / (double)Synth.SampleRate, 10, 30);
        // Looping jumps from the last sample to the first; with both under 655 that step stays
        // below 1310 of 32767.
        Assert.True(Math.Abs((int)music[^1]) < short.MaxValue / 50, "the tune ends on a loud sample");
        Assert.True(Math.Abs((int)music[0]) < short.MaxValue / 50, "the tune starts on a loud sample");
    }
}
