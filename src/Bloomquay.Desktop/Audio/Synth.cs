namespace Bloomquay.Desktop.Audio;

/// <summary>
/// The game's sounds, made from sine waves at start-up: a soft "pop" for a tapped flower, a
/// short click for buttons, and a gentle looping tune. Mono, 16-bit, at <see cref="SampleRate"/>.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Where each pop of the pop clip starts, seconds; every pop is over within <see cref="PopLength"/>.</summary>
    public static readonly float[] PopStarts = [0f, 0.5f, 1f, 1.5f];

    public const float PopLength = 0.4f;

    /// <summary>Four pops of different pitch, half a second apart, so a pot can start at any of them.</summary>
    public static short[] Pop()
    {
        var samples = new float[(int)(SampleRate * (PopStarts[^1] + 0.5f))];
        float[] pitches = [620f, 740f, 540f, 820f];
        for (var p = 0; p < PopStarts.Length; p++)
        {
            var start = (int)(PopStarts[p] * SampleRate);
            var length = (int)(0.16f * SampleRate);
            var phase = 0.0;
            for (var i = 0; i < length; i++)
            {
                var t = i / (float)SampleRate;
                // A bubble: the pitch jumps up as it bursts while the sound dies away fast.
                var frequency = pitches[p] * (1f + 1.8f * t / 0.16f);
                phase += 2 * Math.PI * frequency / SampleRate;
                var envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 32f);
                samples[start + i] += 0.55f * envelope * (float)Math.Sin(phase);
            }
        }
        return ToPcm(samples);
    }

    public static short[] Click()
    {
        var samples = new float[(int)(SampleRate * 0.06f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Exp(-t * 90f);
            samples[i] = 0.45f * envelope * (MathF.Sin(2 * MathF.PI * 1500f * t) + 0.5f * MathF.Sin(2 * MathF.PI * 2300f * t));
        }
        return ToPcm(samples);
    }

    /// <summary>Sixteen seconds of a calm tune in a major pentatonic scale over a soft bass, made to loop.</summary>
    public static short[] Music()
    {
        const float beat = 0.5f;
        int[] melody = [0, 2, 4, 7, 9, 7, 4, 2, 4, 7, 9, 12, 9, 7, 4, -1, 2, 4, 2, 0, -3, 0, 2, 4, 7, 4, 2, 0, 2, -1, 0, -1];
        int[] bass = [-12, -12, -8, -8, -10, -10, -5, -5];
        var samples = new float[(int)(SampleRate * beat * melody.Length)];
        for (var n = 0; n < melody.Length; n++)
        {
            if (melody[n] >= 0)
                Note(samples, n * beat, beat * 0.95f, Frequency(melody[n] + 12), 0.16f);
            if (n % 4 == 0)
                Note(samples, n * beat, beat * 4, Frequency(bass[n / 4 % bass.Length]), 0.12f);
        }
        return ToPcm(samples);
    }

    private static float Frequency(int semitonesFromC4) => 261.63f * MathF.Pow(2f, semitonesFromC4 / 12f);

    private static void Note(float[] into, float start, float length, float frequency, float volume)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, t / 0.02f) * MathF.Exp(-t * 2.2f) * MathF.Min(1f, (length - t) / 0.05f);
            var tone = MathF.Sin(2 * MathF.PI * frequency * t) + 0.25f * MathF.Sin(4 * MathF.PI * frequency * t);
            into[first + i] += volume * envelope * tone;
        }
    }

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
