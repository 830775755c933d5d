using Bloomquay.Engine.Media;
using Raylib_cs;

namespace Bloomquay.Desktop.Audio;

/// <summary>
/// One sound source on the audio device. Raylib sounds always start at their beginning, so a
/// start inside the clip plays a sound made from the rest of the clip (made once per start).
/// A paused source holds its sound on the device, which resumes it where it stopped.
/// </summary>
public sealed class RaylibSoundSource : ISoundSource, IDisposable
{
    private readonly short[] samples;
    private readonly Dictionary<int, Sound> soundsByStart = new();
    private Sound? playing;
    private bool mute;
    private bool paused;

    public RaylibSoundSource(string clip, short[] samples)
    {
        Clip = clip;
        this.samples = samples;
    }

    public string Clip { get; }

    public bool Mute
    {
        get => mute;
        set
        {
            // The game sets the mute state every frame; only a change reaches the audio device.
            if (value == mute) return;
            mute = value;
            if (playing is { } sound)
                Raylib.SetSoundVolume(sound, mute ? 0f : 1f);
        }
    }

    public bool Loop { get; set; }

    public float Time { get; set; }

    public bool IsPlaying => !paused && playing is { } sound && (Raylib.IsSoundPlaying(sound) || Loop);

    public void Play()
    {
        StopSound();
        paused = false;
        var start = Math.Clamp((int)(Time * Synth.SampleRate), 0, Math.Max(0, samples.Length - 1));
        if (!soundsByStart.TryGetValue(start, out var sound))
            soundsByStart[start] = sound = Load(start);
        Raylib.SetSoundVolume(sound, mute ? 0f : 1f);
        Raylib.PlaySound(sound);
        playing = sound;
    }

    public void Stop()
    {
        StopSound();
        playing = null;
        paused = false;
        Time = 0;
    }

    public void Pause()
    {
        if (!IsPlaying || playing is not { } sound)
            return;
        Raylib.PauseSound(sound);
        paused = true;
    }

    public void UnPause()
    {
        if (!paused || playing is not { } sound)
            return;
        paused = false;
        Raylib.ResumeSound(sound);
    }

    /// <summary>Once a frame: a looping source that came to its end starts again (a held one is not at its end).</summary>
    public void Update()
    {
        if (Loop && !paused && playing is { } sound && !Raylib.IsSoundPlaying(sound))
        {
            Time = 0;
            Play();
        }
    }

    public void Dispose()
    {
        foreach (var sound in soundsByStart.Values)
            Raylib.UnloadSound(sound);
        soundsByStart.Clear();
        playing = null;
    }

    private void StopSound()
    {
        if (playing is { } sound)
            Raylib.StopSound(sound);
    }

    private unsafe Sound Load(int start)
    {
        fixed (short* data = &samples[start])
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length - start),
                SampleRate = Synth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples into the sound.
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
