namespace Bloomquay.Platform;

/// <summary>Ends the app, as the player closing it would.</summary>
public interface IAppQuit
{
    void Quit();
}
