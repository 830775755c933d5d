namespace Bloomquay.Persistence;

/// <summary>What the player should hear about a damaged save once the game is loaded.</summary>
public interface ILoadNotice
{
    /// <summary>The notice, once; null when nothing happened.</summary>
    string? TakeLoadNotice();
}
