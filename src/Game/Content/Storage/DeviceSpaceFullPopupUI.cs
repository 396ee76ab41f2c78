/*
 * Runs the storage popup as a loop between the panel and a fresh check. OnOpenPopup shows the
 * panel. OK hides it, shows the spinner and asks DeviceSpaceFullDetector to look again, then opens
 * the storage settings. The answer arrives in CheckForDeviceSpaceResult, which either reopens the
 * panel or closes everything. Each of these steps sets the spinner itself, so the panel and the
 * spinner take turns.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>Asks the player to free some space, and checks again.</summary>
public sealed class DeviceSpaceFullPopupUI : Component
{
    private IN_OUT_Pop popUpDetector = null!;
    private OtherPopup otherPopup = null!;
    private Image shade = null!;
    private Node loadingDetectorObject = null!;

    public static DeviceSpaceFullPopupUI? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var ui = new DeviceSpaceFullPopupUI();
        var well = Notice(
            "icons/storage",
            "There is not enough room for this download. Free some space, then press OK."
        );
        // The shade has to exist before popUpDetector, which takes it as BlackBG.
        ui.shade = Image.Box(Palette.Dimmer.WithAlpha(0)).Named("Shade").Stretched();
        ui.popUpDetector = new() { AffectableObject = [well.Node], BlackBG = ui.shade };
        return new(
            nameof(DeviceSpaceFullPopupUI),
            new Canvas(layer: Layers.Popups, order: 50),
            ui,
            new OtherPopup(ui.OnClosePopUpCompletely).Into(out ui.otherPopup),
            ui.shade,
            Frame(Title("Storage Full"), ui.OnClosePopUpCompletely, well, GreenButton("OK", ui.OnButtonClick_Ok))
                .With(ui.popUpDetector)
                .Hidden(),
            Icon("icons/spinner", 140).Hidden().Node.Into(out ui.loadingDetectorObject)
        );
    }

    public void OnOpenPopup()
    {
        // The frame is created hidden and is hidden again during a check, so it must be made
        // active before its opening animation.
        SetPopUp(true);
        otherPopup.AddThisPopup();
        popUpDetector.RegisterOpenAction(() => GameUtilities.ShowBannerAD(popUpDetector.Node));
        popUpDetector.InAnimation();
        SetLoading(false);
    }

    /// <summary>A download that waits for room goes on waiting.</summary>
    public void OnClosePopUpCompletely()
    {
        otherPopup.RemoveThisPopup();
        popUpDetector.OutEffectAnim();
        SetLoading(false);
    }

    public void OnClosePopUpAndCheckForDeviceSpace()
    {
        // The popup stays listed with otherPopup while the check runs; the answer decides whether
        // OnClosePopUpCompletely removes it.
        SetPopUp(false);
        SetLoading(true);
        DeviceSpaceFullDetector.Instance?.ReCheckDeviceSpaceFull(CheckForDeviceSpaceResult);
    }

    public void OnButtonClick_Ok()
    {
        OnClosePopUpAndCheckForDeviceSpace();
        Services.Device.OpenStorageSettings();
    }

    /// <summary>
    /// A later popup leaves Instance alone as long as the first one is still there.
    /// </summary>
    protected override void OnCreated() => Instance ??= this;

    private void SetLoading(bool isShown) => loadingDetectorObject.Active = isShown;

    private void SetPopUp(bool isShown) => popUpDetector.Node.Active = isShown;

    private void CheckForDeviceSpaceResult(bool isFull)
    {
        if (isFull)
            OnOpenPopup();
        else
            OnClosePopUpCompletely();
    }
}
