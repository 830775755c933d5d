namespace Bloomquay.Engine.Media;

/// <summary>Makes sound sources for the game's clips by name ("music", "click", "pop").</summary>
public interface ISoundLibrary
{
    ISoundSource Create(string clip);
}
