/*
 * Runs a game from the opening of its panel to the result popup. OpenPlayAreaPopup resets the
 * state and schedules the first draw; a tap reaches OpenPlateClick, which locks the lids and
 * animates the picked one, and OpenPlate uncovers the plates and leads to MoveItemFromPlate. Bad
 * food opens the game-over popup there; anything else flies to the box, where Arrive records it
 * and calls PPEventINCLevel for the next level or the end. Timed calls and a tween callback chain
 * these steps. Plate numbers run from 1, array indexes from 0.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The Pick Plate game: forty levels of four covered plates. A pick lifts its lid, then the others; a good item flies
/// into the box and the game goes on, while bad food ends it unless the player pays to continue. Nothing is granted
/// before the result popup's claim.
/// </summary>
public sealed partial class PickPlateEvent_PlayAreaController : EventBasePanelInitialzer
{
    public const string PanelPath = "PickPlate/PickPlatePanel";
    public const string HintPath = "PickPlate/PickPlateHint";
    public const int Plates = 4;
    public const int Levels = 40;

    private const float DrawAfter = 0.5f;
    private const float StripAfter = 0.3f;
    private const float RevealAfter = 0.2f;
    private const float MoveAfter = 0.3f;
    private const float LidDownAfter = 0.3f;

    public static PickPlateEvent_PlayAreaController? instance
    {
        get => field.OrNull();
        set;
    }

    public int LevelIncCounter { get; set; } = 1;
    public bool IsPickPlateRunning { get; set; }
    public bool IsPlayAgain { get; set; }
    public bool IsUsedDiamond { get; set; }
    /// <summary>
    /// A plate number, not an index: 0 until bad food is first dealt. A draw without bad food
    /// leaves the earlier number in place.
    /// </summary>
    public int LastBadFoodPlatIndex { get; private set; }
    /// <summary>
    /// Starts at -1, which no level equals, so the first listed level isn't taken for one already
    /// handled.
    /// </summary>
    public int LastBadfoodCounter { get; private set; } = -1;
    public bool IsFreePlayComplete { get; private set; }

    /// <summary>The levels on which bad food moves under the player's pick: none, as the game promises a fair pick.</summary>
    public List<int> badFoodCounter { get; } = [];

    private static RewardSpriteController? Rewards => RewardSpriteController.instance;

    private static bool IsEventOn =>
        PickPlateEventStartCheck.instance?.timeScript is { IsEventActiveAndUnlocked: true };

    public override string GetEventCode() => "PPlate";

    public void OpenPlayAreaPopup()
    {
        (IsPlayAgain, IsPickPlateRunning, LevelIncCounter) = (false, true, 1);
        // A new game's box starts empty.
        PPEventResetValues();
        popOpenCloseAnimObject.IsAutoClose = false;
        popOpenCloseAnimObject.OpenPanel();
        OpenPanel();
        // Slots must be both hidden and unset: MoveItemFromPlate takes a hidden slot as free, and
        // Arrive adds to an amount only where isSet holds.
        foreach (var slot in RewardItemsInBox)
        {
            slot.isSet = false;
            slot.Node.Hide();
        }
        for (var p = 1; p <= Plates; p++)
        {
            var lid = ClosePlateUpPartObjects[p - 1];
            lid.Node.Show();
            lid.button.Interactable = true;
            lid.Play(PlatAnimScript.Idle);
            ShowCovered(p);
        }
        CallAfter(DrawAfter, SetRandomRewards);
        CallAfter(StripAfter, SetLevelCounters);
        flyingItem.isSet = false;
        flyingItem.Node.Hide();
    }

    public void ClosePlayAreaPopup()
    {
        IsPickPlateRunning = false;
        popOpenCloseAnimObject.ClosePanel();
        ClosePanel();
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenPlayAreaPopup();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void OpenPlateClick(int plateNo)
    {
        SoundManager.Play(AudioClipType.PICKPLATE_LID_TAP_1);
        // On a listed level a pick that misses the bad food is dealt again with the picked index
        // passed along, at most once in a row for that level and not on the pick after a continue.
        // With badFoodCounter empty the whole branch is skipped.
        if (
            badFoodCounter.Contains(LevelIncCounter)
            && LastBadfoodCounter != LevelIncCounter
            && !IsUsedDiamond
            && LastBadFoodPlatIndex != plateNo
        )
        {
            LastBadfoodCounter = LevelIncCounter;
            Deal(Rewards?.GetRandomRewardItems(Plates, RewardSpriteController.giftType.PickPlate, plateNo - 1) ?? []);
        }
        // The free game is used up by the first pick, not by opening the panel, so a player who
        // leaves without lifting a lid still has it.
        PPEventFreePlayIsComplete();
        ClosePlateUpPartObjects[plateNo - 1].Play(PlatAnimScript.OpenPlate);
        GlowObjects[plateNo - 1].Show();
        // Locks all four lids until the pick has played out, so a level takes one pick.
        PlateInteractable(false);
        // The mark from a continue covers one pick only; it is cleared after the test above has
        // read it.
        IsUsedDiamond = false;
    }

    public void OpenPlate(int plateNo)
    {
        SoundManager.Play(AudioClipType.PICKPLATE_LID_OPEN);
        // The picked lid is hidden at once, then the others lift 0.2 seconds later, and the item
        // moves 0.3 seconds after that, so the player sees the pick before the rest.
        var lid = ClosePlateUpPartObjects[plateNo - 1];
        lid.animator.Enabled = false;
        lid.Node.Hide();
        PlateInteractable(false);
        ShowUncovered(plateNo);
        CallAfter(
            Wait.RealSeconds(RevealAfter),
            () =>
            {
                for (var other = 1; other <= Plates; other++)
                    if (other != plateNo && ClosePlateUpPartObjects[other - 1].Node.Active)
                    {
                        ClosePlateUpPartObjects[other - 1].Play(PlatAnimScript.PlateUpPart);
                        ShowUncovered(other);
                        GlowObjects[other - 1].Hide();
                    }
                CallAfter(Wait.RealSeconds(MoveAfter), () => MoveItemFromPlate(plateNo));
            }
        );
    }

    public void PlateUpComplete(int plateNo) =>
        CallAfter(
            Wait.RealSeconds(LidDownAfter),
            () => ClosePlateUpPartObjects[plateNo - 1].Play(PlatAnimScript.PlateDownPart)
        );

    /// <summary>
    /// Covers one plate but unlocks all the lids, so it belongs at the end of a level's animation.
    /// IdlePlate unlocks just its own lid and also clears its item.
    /// </summary>
    public void DownPlate(int plateNo)
    {
        ClosePlateUpPartObjects[plateNo - 1].Node.Show();
        ClosePlateUpPartObjects[plateNo - 1].Play(PlatAnimScript.Idle);
        ShowCovered(plateNo);
        PlateInteractable(true);
    }

    public void IdlePlate(int plateNo)
    {
        var lid = ClosePlateUpPartObjects[plateNo - 1];
        lid.animator.Enabled = false;
        ShowCovered(plateNo);
        lid.Node.Show();
        PlateRewardItemImages[plateNo - 1].Node.Hide();
        PlateRewardItemImages[plateNo - 1].isSet = false;
        lid.button.Interactable = true;
    }

    public void PlateInteractable(bool state)
    {
        foreach (var lid in ClosePlateUpPartObjects)
            lid.button.Interactable = state;
    }

    /// <summary>Covers every plate again for a continue; a lid lifted by the pick comes back down too.</summary>
    public void ForceClosePickPlates()
    {
        foreach (var lid in ClosePlateUpPartObjects)
        {
            lid.Node.Show();
            lid.Play(PlatAnimScript.PlateDownPart);
        }
    }

    /// <summary>The next level's draw, or the result once the game is won or the event is over.</summary>
    public void PPEventINCLevel(bool isPlayAgain)
    {
        // A game that outlives its event ends with what it has collected; no level can be drawn any more.
        if (!IsEventOn || LevelIncCounter >= Levels)
        {
            // The counter stops at 40: the pick on level 39 raises it to 40 and draws once more,
            // and the pick on level 40 lands here. Completion is reported only while the event is
            // still on, so a game cut short by the calendar isn't counted as finished.
            PickPlatEvent_WinController.instance?.OpenGameWinPopup();
            if (IsEventOn)
                EventComplete();
            return;
        }
        // A continue replays the level it failed on, so only a good pick moves the counter.
        if (!isPlayAgain)
            LevelIncCounter++;
        VerticalScrollbar.ScrollTo(CurrentInMiddle, 0.4f).Unscaled();
        // Drawn while IsPlayAgain still holds, which is cleared only two lines below; clearing it
        // earlier would hide from the draw that this is a continue.
        SetRandomRewards();
        MoveIndicator();
        IsPlayAgain = false;
        // Only the current counter and up to four before it are refreshed: levels 6 to 10 at level
        // 10, levels 1 and 2 at level 2.
        for (var level = Math.Max(1, LevelIncCounter - 4); level <= LevelIncCounter; level++)
            LevelCounterAr[level - 1].SetCounter(level);
    }

    public void SetRandomRewards()
    {
        var rewards = Rewards?.GetRandomRewardItems(Plates, RewardSpriteController.giftType.PickPlate) ?? [];
        Deal(rewards);
        // FindIndex counts from 0 and gives -1 when no bad food was drawn; index 2 is stored as
        // plate 3.
        var bad = Array.FindIndex(rewards, reward => reward.rewardType == RewardType.BadFood);
        if (bad >= 0)
            LastBadFoodPlatIndex = bad + 1;
    }

    public void SetLevelCounters()
    {
        // Sets every counter, as a new game puts the level back to 1 and the marks of the last one
        // must go. The strip jumps to its place here, where PPEventINCLevel scrolls.
        foreach (var (i, counter) in LevelCounterAr.Index())
            counter.SetCounter(i + 1);
        VerticalScrollbar.NormalizedPosition = CurrentInMiddle;
        MoveIndicator();
    }

    // The level being played stands whole in the strip, in its middle as far as the strip's ends allow.
    private float CurrentInMiddle =>
        VerticalScrollbar.PositionCentring(LevelCounterAr[Math.Clamp(LevelIncCounter, 1, Levels) - 1].Node);

    public void ExitButttonClick()
    {
        // With an empty box, or no reward controller, there is nothing to lose, so the game closes
        // without asking.
        if (Rewards is not { CollectedRewardsList.Count: > 0 })
            ClosePlayAreaPopup();
        else
            PickPlateEvent_ExitPopupController.instance?.OpenExitPopup();
    }

    public void PPEventFreePlayIsComplete()
    {
        // Called on every pick but marks the free game once; the flag is cleared only in OnStart,
        // not when a new game opens.
        if (!IsEventOn || IsFreePlayComplete)
            return;
        IsFreePlayComplete = true;
        PickPlateEventFreePlayController.MarkFreeGameUsed();
    }

    public void PPEventResetValues()
    {
        // While the event is off the collected rewards are left alone, so a game that ran past its
        // end can still be claimed.
        if (IsEventOn)
            Rewards?.PPEventResetValues();
    }

    public void LoadHuntHintOn_i_ButtonPress()
    {
        var hint = TempHintContainer?.Get<HintInfo>();
        // The hint is spawned on the first press and reused later. Without a calendar it isn't
        // shown, since it has no times to display.
        if (hint is null)
        {
            TempHintContainer = PackageResources.Spawn(HintPath, popOpenCloseAnimObject.Node);
            hint = TempHintContainer?.Get<HintInfo>();
        }
        if (hint is null || PickPlateEventStartCheck.instance?.timeScript is not { } calendar)
            return;
        hint.ShowHint(wantCalender: true);
        hint.SetTime(calendar.StartTime, calendar.EndTime);
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => IsFreePlayComplete = false;

    // The reward service asks whether a game is on; one whose map is gone is not.
    protected override void OnDestroyed()
    {
        IsPickPlateRunning = false;
        base.OnDestroyed();
    }

    /// <summary>
    /// Stops at the shorter of plates and rewards, so an empty draw leaves the plates' earlier
    /// items untouched.
    /// </summary>
    private void Deal(IReadOnlyList<RewardDataType> rewards)
    {
        for (var i = 0; i < Plates && i < rewards.Count; i++)
            PlateRewardItemImages[i].SetRewardItem(rewards[i]);
    }

    private void MoveItemFromPlate(int plateNo)
    {
        PlateInteractable(false);
        var item = PlateRewardItemImages[plateNo - 1];
        // Bad food ends the chain here: no slot is filled, nothing is recorded and the lids stay
        // locked until a continue or a new game frees them.
        if (item.collectedReward.rewardType == RewardType.BadFood)
        {
            PickPlateEvent_GameOverController.instance?.OpenGameOverPopup();
            GlowObjects[plateNo - 1].Hide();
            item.Node.Hide();
            return;
        }
        var reward = item.collectedReward;
        // Slots fill from the front, so one search finds either the slot of the same type or the
        // first free one. With coins in slot 0 and diamonds in slot 1, more diamonds go to 1 and a
        // new type to 2.
        var slotIndex = Array.FindIndex(
            RewardItemsInBox,
            slot => !slot.Node.Active || slot.collectedReward.rewardType == reward.rewardType
        );
        var slot = RewardItemsInBox[Math.Max(0, slotIndex)];
        if (!slot.Node.Active)
        {
            // Shown empty, so that the box makes room where the item lands.
            slot.Node.Show();
            slot.isSet = false;
            slot.ObjectImgAndCount_OnOff(false);
            Layout.Refresh(itemGridLayout);
        }
        flyingItem.Node.Position = item.Node.Position;
        flyingItem.Node.Scale = Vector2.Zero;
        flyingItem.Node.Show();
        flyingItem.SetRewardItem(reward);
        item.Node.Hide();
        SoundManager.Play(AudioClipType.CoinEffectMoveSound);
        // The item grows for 0.2 seconds, then shrinks while it jumps to the slot for 0.4. The
        // level moves on only from OnComplete, so whatever stops this tween also stops the game.
        Tween
            .Sequence(flyingItem.Node)
            .Append(flyingItem.Node.ScaleTo(1.1f, 0.2f))
            .Append(flyingItem.Node.ScaleTo(0.5f, 0.4f))
            .Join(flyingItem.Node.JumpTo(slot.Node.Position, -2, 1, 0.4f))
            .Unscaled()
            .OnComplete(() => Arrive(plateNo, slot, reward));
    }

    private void Arrive(int plateNo, PickPlateItem slot, RewardDataType reward)
    {
        SoundManager.Play(
            reward.rewardType switch
            {
                RewardType.Diamond => AudioClipType.DIAMOND_ADD_SPARKLE,
                RewardType.Coin => AudioClipType.COIN_ADD_SPARKLE,
                _ => AudioClipType.ExtraItemAdd,
            }
        );
        // A slot just opened for this item has isSet false, so its amount is replaced rather than
        // added to one left from an earlier game.
        if (slot.isSet && slot.collectedReward.rewardType == reward.rewardType)
            slot.AddAmount(reward.Amount);
        else
            slot.SetRewardItem(reward);
        slot.ObjectImgAndCount_OnOff(true);
        slot.Node.PunchScale(0.2f, 0.25f).Unscaled();
        GlowObjects[plateNo - 1].Hide();
        flyingItem.Node.Hide();
        // The reward is counted and recorded before PPEventINCLevel, which may open the win popup
        // and which raises the level number that the record needs.
        Rewards?.EventINCGiftCollected(reward.rewardType, reward.Amount, reward.remoteConfigType);
        RecordCollect(LevelIncCounter, reward);
        ShowCovered(plateNo);
        // Brings down the picked lid and any other that is hidden by now; lids still showing are
        // left to their own animation.
        foreach (var lid in ClosePlateUpPartObjects)
            if (lid.plateNo == plateNo || !lid.Node.Active)
            {
                lid.Node.Show();
                lid.Play(PlatAnimScript.PlateDownPart);
            }
        PPEventINCLevel(false);
    }

    private void ShowCovered(int plateNo)
    {
        OpenPlateObjects[plateNo - 1].Hide();
        ClosePlateObjects[plateNo - 1].Show();
        GlowObjects[plateNo - 1].Hide();
    }

    private void ShowUncovered(int plateNo)
    {
        OpenPlateObjects[plateNo - 1].Show();
        ClosePlateObjects[plateNo - 1].Hide();
        var item = PlateRewardItemImages[plateNo - 1];
        item.Node.Show();
        item.UpdateItem();
    }

    /// <summary>
    /// Moves the one ring under the current level's counter. Without keepWorld it keeps its local
    /// place, so it sits on each counter alike.
    /// </summary>
    private void MoveIndicator() =>
        SelectedLevelIndicator.SetParent(
            LevelCounterAr[Math.Clamp(LevelIncCounter, 1, Levels) - 1].Node,
            keepWorld: false
        );
}
