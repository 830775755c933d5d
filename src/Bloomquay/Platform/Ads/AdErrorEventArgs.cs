namespace Bloomquay.Platform.Ads;

/// <summary>Why an advert did not load or did not show.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    public override string ToString() => $"{Code}: {Message}";
}
