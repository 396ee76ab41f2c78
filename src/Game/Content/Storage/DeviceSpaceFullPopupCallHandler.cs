namespace Brisketvale.Game.Content;

/// <summary>Hears whether the storage is full.</summary>
public interface IDeviceSpaceFullResultHandler
{
    void OnDeviceSpaceFullResult(bool result);
}

/// <summary>Opens the storage popup when the storage is full.</summary>
public sealed class DeviceSpaceFullPopupCallHandler : Component, IDeviceSpaceFullResultHandler
{
    public void OnDeviceSpaceFullResult(bool result)
    {
        if (result)
            DeviceSpaceFullPopupUI.Instance?.OnOpenPopup();
    }
}
