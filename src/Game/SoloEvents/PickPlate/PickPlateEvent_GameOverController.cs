/*
 * Offers a way on after bad food: give up, pay diamonds or watch an ad. OpenGameOverPopup sets the
 * price and the ad offer from OverCounter, the number of continues so far in the game. Both paid
 * ways raise that counter and meet in PlayonAddButton, which has the play area deal the same level
 * again; giving up clears the counter and the collected rewards.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Pick Plate's game-over popup: bad food was picked. A continue costs diamonds, or once an ad.</summary>
public sealed class PickPlateEvent_GameOverController : PopOpenCloseAnim, IAdRewardProvider
{
    public const int FirstContinue = 20;
    public static int IncrementDiamonds = 15;

    public static PickPlateEvent_GameOverController? instance
    {
        get => field.OrNull();
        private set;
    }

    public Button GiveUpButton { get; private set; } = null!;
    public Button PlayOnDiamond { get; private set; } = null!;
    public Button PlayOnAdButton { get; private set; } = null!;
    public PickPlateItem[] RewardItemsInBox { get; } = new PickPlateItem[PickPlateBox.Slots];
    public Label DiamondCountText { get; private set; } = null!;
    public int DiamondCount { get; private set; } = FirstContinue;
    public bool isAlreadyWatched { get; private set; }
    public int OverCounter { get; set; }

    private static PickPlateEvent_PlayAreaController? Game => PickPlateEvent_PlayAreaController.instance;

    public static Node Create()
    {
        var over = new PickPlateEvent_GameOverController { IsAutoClose = false };
        over.GiveUpButton = RedButton("Give up", over.GiveUpButtonClick, 320);
        over.PlayOnDiamond = IconButton(
                "green",
                "icons/diamond",
                Readout(Style.Button, 200).Into(out var price),
                over.PlayonDiamondButton,
                280
            )
            .Named("ContinueForDiamonds");
        over.DiamondCountText = price;
        over.PlayOnAdButton = WatchAdButton("orange", Text(Style.Button, "Go on", 0), over.PlayOnWatchAdButton, 360)
            .Named("ContinueForAd");
        var content = Column(
            16,
            Row(
                24,
                Icon("rewards/bad-food", 180),
                Text(Style.Body.Wrapping(), "Bad food! Go on, or lose everything in your box.", 640, 180)
            ),
            Well(960, 150).With(PickPlateBox.Create(over.RewardItemsInBox))
        );
        // It has no close: the back key gives up, as the one choice that costs nothing.
        Popup(
            over,
            "Oh no!",
            null,
            content,
            over.GiveUpButton,
            over.PlayOnDiamond,
            over.PlayOnAdButton
        ).BackCloseEvent.Wired = over.GiveUpButtonClick;
        return over.Node;
    }

    public void OpenGameOverPopup()
    {
        // No continue yet means a new game, so the ad is offered again. After any continue the
        // flag stands, which keeps the ad to once a game.
        if (OverCounter == 0)
            isAlreadyWatched = false;
        OpenPanel();
        PlayOnAdButton.Node.Active = !isAlreadyWatched;
        foreach (var button in new[] { GiveUpButton, PlayOnDiamond, PlayOnAdButton })
            button.Interactable = true;
        PickPlateBox.Show(RewardItemsInBox, RewardSpriteController.instance?.CollectedRewardsList ?? []);
        // Each continue, by ad or diamonds, raises the next price: with the step at 15, the first
        // costs 20, the second 35 and the third 50.
        DiamondCount = OverCounter * IncrementDiamonds + FirstContinue;
        DiamondCountText.Text = Numbers.Count(DiamondCount);
    }

    public void GiveUpButtonClick()
    {
        // The controller is reset directly rather than through the play area's PPEventResetValues,
        // which does nothing once the event is off, so giving up empties the box even then.
        GiveUpButton.Interactable = false;
        (isAlreadyWatched, OverCounter) = (false, 0);
        ClosePanel();
        Game?.ClosePlayAreaPopup();
        RewardSpriteController.instance?.PPEventResetValues();
    }

    public void PlayonDiamondButton()
    {
        // A failed spend returns before anything changes, so the popup stays open with its other
        // choices.
        if (!DiamondPurchase.TrySpend(DiamondCount))
        {
            ToastMessageController.THIS?.ShowToastMessage("Don't have Enough Diamonds");
            return;
        }
        LoginServerReadWriteController.WriteAfterSpend("PickPlateGameOver");
        OverCounter++;
        // The continue comes 0.3 seconds later; the button is locked until then so that a second
        // tap can't spend again. OpenGameOverPopup unlocks it.
        PlayOnDiamond.Interactable = false;
        var side = SideDiamondCoinPanel.instance;
        side?.OpenSideStorage();
        CallAfter(0.5f, () => DiamondPurchase.ShowPayment(PlayOnDiamond.Node));
        CallAfter(
            0.3f,
            () =>
            {
                RewardSpriteController.UpdateValues();
                TopPanelObjects.instance?.UpdatePanel();
                ClosePanel();
                PlayonAddButton();
            }
        );
        CallAfter(1.5f, () => side?.CloseSideStorage());
    }

    public void PlayOnWatchAdButton()
    {
        isAlreadyWatched = false;
        WatchAds();
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.PickYouPlateEventContinue);

    public void GiveAdWatchReward()
    {
        // Sets the flag on the first reward, so a repeated callback for the same ad can't count a
        // second continue or deal the level again.
        if (isAlreadyWatched)
            return;
        isAlreadyWatched = true;
        OverCounter++;
        ClosePanel();
        PlayonAddButton();
    }

    /// <summary>The same level again, drawn without bad food, its lids all down.</summary>
    public void PlayonAddButton()
    {
        if (Game is not { } game)
            return;
        (game.IsPlayAgain, game.IsUsedDiamond) = (true, true);
        // The flags above must be set before PPEventINCLevel, which draws at once and then clears
        // IsPlayAgain. Passing true keeps the level number. The lids come down last, over the new
        // items.
        game.PlateInteractable(true);
        game.PPEventINCLevel(true);
        game.ForceClosePickPlates();
    }

    /// <summary>
    /// The assignment reads through the getter, so a later popup takes over only when OrNull gives
    /// null for the earlier one.
    /// </summary>
    protected override void OnCreated() => instance ??= this;
}
