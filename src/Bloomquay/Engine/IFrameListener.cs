namespace Bloomquay.Engine;

/// <summary>Something that does work on every frame, given the frame time in seconds.</summary>
public interface IFrameListener
{
    void OnFrame(float deltaTime);
}
