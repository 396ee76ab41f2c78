/*
 * Ends a Pick Plate game by showing the collected rewards and paying them out. OpenGameWinPopup
 * reads the list held by RewardSpriteController; if there is nothing in it, the game is closed and
 * reset, otherwise the box is filled and the side panels for the items are opened.
 * ClaimRewardClick reads the same list again, sends the items flying, stores them and closes the
 * popups by timers.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Pick Plate's result popup: everything the box holds, granted at the claim.</summary>
public sealed class PickPlatEvent_WinController : PopOpenCloseAnim
{
    public const string BigWinHeader = "Big Win!";
    public const string RewardsHeader = "Your Rewards";

    public static PickPlatEvent_WinController? instance
    {
        get => field.OrNull();
        private set;
    }

    public Button ClaimButton { get; private set; } = null!;
    /// <summary>
    /// Holds nulls until Create has PickPlateBox.Create fill it.
    /// </summary>
    public PickPlateItem[] RewardItemsInBox { get; } = new PickPlateItem[PickPlateBox.Slots];
    public Label Header { get; private set; } = null!;

    private static RewardSpriteController? Rewards => RewardSpriteController.instance;

    private static PickPlateEvent_PlayAreaController? Game => PickPlateEvent_PlayAreaController.instance;

    public static Node Create()
    {
        var win = new PickPlatEvent_WinController { IsAutoClose = false };
        win.ClaimButton = GreenButton("Claim", win.ClaimRewardClick, 360);
        win.Header = Title();
        var content = Column(
            16,
            Icon("effects/rays", 260).With(Icon("rewards/gift-box", 200)),
            Well(960, 150).With(PickPlateBox.Create(win.RewardItemsInBox))
        );
        // It has no close: the back key claims, its one way out.
        Popup(win, Frame(win.Header, null, content, win.ClaimButton), win.ClaimRewardClick);
        return win.Node;
    }

    public void OpenGameWinPopup()
    {
        // The pattern fails for a missing controller, a null list and an empty list alike.
        if (Rewards is not { CollectedRewardsList: [_, ..] collected })
        {
            ClosePanel();
            Game?.ClosePlayAreaPopup();
            Rewards?.PPEventResetValues();
            return;
        }
        Game?.PushEntries();
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        OpenPanel();
        PickPlateBox.Show(RewardItemsInBox, collected);
        var side = SideDiamondCoinPanel.instance;
        // Coins and diamonds call for the side storage, other rewards for the booster panel; a
        // panel that is already open is left alone.
        foreach (var reward in collected)
            if (RewardSpriteController.CoinsAndDiamonds.Contains(reward.rewardType))
            {
                if (side is { IsSidePanelOpen: false })
                    side.OpenSideStorage();
            }
            else if (side is { IsSideBoosterPanelOpen: false })
                side.OpenSideBoosterStoragePanel();
        // With no play area the comparison with null is false, so the plain header is chosen.
        Header.Text = Tr(
            Game?.LevelIncCounter >= PickPlateEvent_PlayAreaController.Levels ? BigWinHeader : RewardsHeader
        );
    }

    public void ClaimRewardClick()
    {
        if (Rewards is not { } rewards)
            return;
        ClaimButton.Interactable = false;
        Game?.CallAnalyticLogEvent_OnRewardClaim($"Rewards_LevelIncCounter_{Game.LevelIncCounter}");
        var side = SideDiamondCoinPanel.instance;
        foreach (var (i, reward) in rewards.CollectedRewardsList.Index())
        {
            // There are eight slots, so a ninth reward (i = 8) flies from slot 7, the last.
            var slot = RewardItemsInBox[Math.Min(i, RewardItemsInBox.Length - 1)];
            side?.BoosterMove(reward.rewardType, reward.Amount, slot.Node.Position, notSaved: true);
            CallAfter(0.1f, () => slot.ObjectImgAndCount_OnOff(false));
        }
        // The flights above are marked notSaved; the rewards are stored here, once for the whole
        // list.
        rewards.SetRewardInPlayerPrefs();
        // Fires after the 0.3 s timer below: the slots empty at 0.1 s, the side panels close at
        // 0.3 s, and at 0.8 s the popups close and the button works again.
        CallAfter(
            0.8f,
            () =>
            {
                Game?.ClosePlayAreaPopup();
                ClosePanel();
                ClaimButton.Interactable = true;
            }
        );
        CallAfter(
            0.3f,
            () =>
            {
                side?.CloseSideStorage();
                side?.CloseSideBoosterStoragePanel();
            }
        );
    }

    protected override void OnCreated() => instance ??= this;
}
