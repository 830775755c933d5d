namespace Bloomquay.Platform.Purchases;

/// <summary>What the purchase service of one platform offers beyond buying.</summary>
public interface IExtensionProvider
{
    /// <summary>The platform's name, as the store's log lines give it.</summary>
    string PlatformName { get; }

    /// <summary>Whether earlier purchases can be restored on this platform.</summary>
    bool SupportsRestore { get; }

    /// <summary>Asks the platform to deliver earlier purchases again; the callback tells whether the request went through.</summary>
    void RestoreTransactions(Action<bool> onResult);
}
