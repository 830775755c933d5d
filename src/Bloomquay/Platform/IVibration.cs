namespace Bloomquay.Platform;

/// <summary>The device's vibration: started once, then asked for a short pop.</summary>
public interface IVibration
{
    void Initialize();

    void VibratePop();
}
