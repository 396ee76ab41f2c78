/*
 * Compares the screen's aspect with four limits each time it is enabled, and sets the device kind
 * and the target's scale together from the first band that fits.
 */
namespace Brisketvale.Game.UI;

public enum DetectDevice
{
    Ipad,
    OldMobileDevice,
    NewAndroidDevice,
    VerticalFold,
    MyDefault,
}

/// <summary>Scales a node by the shape of the screen. The squarest screens leave it as it is.</summary>
public sealed class ObjectScalerForScreen(Node targetObject) : Component
{
    /// <summary>
    /// The four limits must rise in this order, because a band whose limit is not above the one
    /// before it can't be reached.
    /// </summary>
    public float DefaultSize { get; set; } = 1.2f;
    public float IpadSize { get; set; } = 1.4f;
    public float OldMobileSize { get; set; } = 1.7f;
    public float NewAnroidDeviceSize { get; set; } = 2.4f;
    public Vector2 CustomSizeForIpad { get; set; } = Vector2.One;
    public Vector2 OldMobileDevice { get; set; } = Vector2.One;
    public Vector2 NewAndroidDevice { get; set; } = Vector2.One;
    public Vector2 CustomSizeForVerticalFold { get; set; } = Vector2.One;
    public DetectDevice DeviceType { get; private set; }

    /// <summary>
    /// A limit belongs to the band below it. With the defaults, 16:9 is about 1.78, over 1.7 and
    /// under 2.4, so it gives NewAndroidDevice. The first arm writes back the current scale, so one
    /// set by an earlier call stays.
    /// </summary>
    public void SetSizeFit() =>
        (DeviceType, targetObject.Scale) = Screen.Aspect switch
        {
            var aspect when aspect <= DefaultSize => (DetectDevice.MyDefault, targetObject.Scale),
            var aspect when aspect <= IpadSize => (DetectDevice.Ipad, CustomSizeForIpad),
            var aspect when aspect <= OldMobileSize => (DetectDevice.OldMobileDevice, OldMobileDevice),
            var aspect when aspect <= NewAnroidDeviceSize => (DetectDevice.NewAndroidDevice, NewAndroidDevice),
            _ => (DetectDevice.VerticalFold, CustomSizeForVerticalFold),
        };

    protected override void OnEnabled() => SetSizeFit();
}
