using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The VIP button on the map: shown once the offers are, it reads "VIP Offer" until one runs and then the time the
/// offer has left. A press pays the day's reward when one is due, else opens the offer popup.
/// </summary>
public sealed class VIPOfferHomeButtonUI : Component
{
    public const string ButtonText = "VIP Offer";

    private Node Button = null!;
    private Label[] TimerTextAr = [];
    private Node TimerParent = null!;
    private Routine? timer;

    /// <summary>The server clock, which the offer's end goes by.</summary>
    public static DateTime GetCurrentTime => GameUtilities.Now;

    /// <summary>The VIP offer's look wherever it is advertised: its figure on a button of its colour.</summary>
    public const string Picture = "icons/diamond";
    public const string Colour = "purple";

    public static Node Create()
    {
        var entry = new VIPOfferHomeButtonUI();
        var button = MapButton(Picture, ButtonText, entry.OnButtonClick_VIPOffer, Colour).Named("VIPOfferButton");
        // While an offer runs, the caption shows its time left beside a clock.
        entry.TimerTextAr = [button.Node.Below<Label>()!];
        entry.TimerParent = Icon("icons/clock", 48).At(-86, -54).Node.Named("TimerParent").Hidden();
        entry.Button = button.Node;
        return button.With(entry, entry.TimerParent).Node;
    }

    public void OnButtonClick_VIPOffer() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() =>
        {
            if (VIPOfferManager.Instance is not { } manager)
                return;
            if (manager is { VipOfferData: { } offer } && manager.CanCollectTodayReward())
                RewardSpriteController.instance?.GenerateSpecifieRewardsList(
                    RewardBoxType.Common,
                    offer._dailyRewards,
                    save: true,
                    _ => manager.OnTodayRewardCollect(),
                    isClaimWithWatchAd: false,
                    VIPOfferManager.GetDailyRewardHeader(offer.offerType)
                );
            else
                VIPOfferNewPopupController.instance?.OpenPopup();
        });

    /// <summary>"5d 13h", "5h 7min" or "4min 9s"; null in the last minute, when the text stays as it was.</summary>
    public static string? RemainingText(TimeSpan left) => left.TotalMinutes >= 1 ? Durations.Countdown(left) : null;

    // Hidden, the button hears nothing more; the offers become visible with a new level, and so with a new map.
    protected override void OnCreated() => Button.Active = VIPOfferManager.Instance?.IsOfferVisible() == true;

    protected override void OnEnabled()
    {
        SetTexts(Tr(ButtonText));
        VIPOfferManager.onVIPOfferStateChanged += StateChanged;
        StateChanged();
    }

    protected override void OnDisabled()
    {
        VIPOfferManager.onVIPOfferStateChanged -= StateChanged;
        StopTimer();
    }

    private void StateChanged()
    {
        if (VIPOfferManager.Instance is not { } manager)
        {
            Button.Active = false;
            return;
        }
        Button.Active = manager.IsOfferVisible();
        StopTimer();
        if (!manager.IsVIPOfferPurchased())
        {
            SetTexts(Tr(ButtonText));
            TimerParent.Active = false;
        }
        else
            timer = StartRoutine(Countdown(manager.offerPurchaseEndTime));
    }

    private IEnumerator<Wait> Countdown(DateTime end)
    {
        TimerParent.Active = true;
        SetTexts("");
        while (true)
        {
            if (RemainingText(end - GetCurrentTime) is { } text)
                SetTexts(text);
            yield return Wait.RealSeconds(1);
        }
    }

    private void StopTimer()
    {
        timer?.Stop();
        timer = null;
    }

    private void SetTexts(string text)
    {
        foreach (var label in TimerTextAr)
            label.Text = text;
    }
}
