namespace Bloomquay.Engine.Media;

/// <summary>
/// The engine's sound library: it keeps every source the game made, because a game in the
/// background is silent. Going to the background holds whatever plays; coming back carries those
/// sounds on from where they were held, and only those.
/// </summary>
public sealed class SoundSources : ISoundLibrary
{
    private readonly ISoundLibrary library;
    private readonly List<ISoundSource> made = new();
    private readonly List<ISoundSource> held = new();

    public SoundSources(ISoundLibrary library) => this.library = library;

    public ISoundSource Create(string clip)
    {
        var source = library.Create(clip);
        made.Add(source);
        return source;
    }

    public void HoldAll()
    {
        foreach (var source in made)
        {
            if (!source.IsPlaying) continue;
            source.Pause();
            held.Add(source);
        }
    }

    public void CarryOnHeld()
    {
        foreach (var source in held) source.UnPause();
        held.Clear();
    }
}
