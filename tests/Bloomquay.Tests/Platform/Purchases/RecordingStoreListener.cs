/*
 * Writes each store callback down as a short line of text, in the order received, so that a test
 * can compare the whole sequence at once.
 */
using Bloomquay.Platform.Purchases;

namespace Bloomquay.Tests.Platform.Purchases;

/// <summary>Keeps what the purchase service tells the game, and answers purchases as told.</summary>
internal sealed class RecordingStoreListener : IStoreListener
{
    public List<string> Heard { get; } = new();

    /// <summary>
    /// Null until the store reports a successful start.
    /// </summary>
    public IStoreController? Controller { get; private set; }

    /// <summary>
    /// Read anew at each purchase, so a test can change it between purchases; Pending leaves the
    /// purchase open until it is confirmed.
    /// </summary>
    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        Controller = controller;
        Heard.Add("initialized");
    }

    public void OnInitializeFailed(InitializationFailureReason error) => Heard.Add("initialize failed " + error);

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        Heard.Add("purchase " + args.PurchasedProduct.Id);
        return Answer;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) =>
        Heard.Add("failed " + product.Id + " " + failureReason);
}
