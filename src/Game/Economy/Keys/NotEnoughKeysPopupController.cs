/*
 * Shows the popup for a locked truck, with a text and a picture supplied by whoever opens it. Its
 * button closes the popup and then has the map look for the latest level and open that level's
 * panel.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>Says how many keys a locked truck needs, and leads to the next one.</summary>
public sealed class NotEnoughKeysPopupController : Component
{
    private PopOpenCloseAnim popup = null!;
    private Label infoText = null!;
    private Image truckImage = null!;

    public static NotEnoughKeysPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var keys = new NotEnoughKeysPopupController();
        var lockedTruck = Well(820, 350)
            .With(
                Icon(TruckArt.Truck(2), 0).Sized(480, 310).At(-110, 0).Into(out keys.truckImage),
                Icon("icons/lock", 120).At(70, -90),
                Icon("effects/glow", 300).At(250, 0).With(Icon("icons/key", 180))
            );
        var content = Column(16, lockedTruck, Readout(Style.Body, 780, 140).Into(out keys.infoText));
        return Popup(keys, "Keys", keys.Close, content, GreenButton("Find Key", keys.FindKeyButtonClick, 510))
            .Into(out keys.popup)
            .Node;
    }

    public void OpenPopup(string endKey, Picture? truckSprite)
    {
        // The number is first tried as a translation key and stands as it is when none is found:
        // "80" without a translation gives "You Need 80 Keys to unlock new levels" in English.
        infoText.Text = string.Format(Tr("You Need {0} Keys to unlock new levels"), Translator.Find(endKey) ?? endKey);
        // Without a picture the present one stays: the second truck's at first, later that of the
        // last opening.
        truckImage.Picture = truckSprite ?? truckImage.Picture;
        popup.OpenPanel();
        GameUtilities.ShowBannerAD(Node);
    }

    public void FindKeyButtonClick()
    {
        Close();
        FindLatestLevel.instance?.Init();
        FindLatestLevel.instance?.GoToLatestExtraJobAvailable(isAutoOpenLevelPanel: true);
    }

    protected override void OnCreated() => instance = this;

    private void Close() => popup.ClosePanel();
}
