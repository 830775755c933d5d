/*
 * Each call makes a new silent source; none is kept here.
 */
namespace Bloomquay.Engine.Media;

public sealed class SilentSoundLibrary : ISoundLibrary
{
    public ISoundSource Create(string clip) => new SilentSoundSource(clip);
}
