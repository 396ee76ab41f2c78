/*
 * Runs the dice board's play. OnStart takes the test data, then loads or draws a board.
 * RollButtonClick takes the spoons, GetJumpIndex turns the drawn kind into a distance, and
 * PlayDice moves the index, saves the landing and claims its cell before the token is seen to
 * move. When the jumps end, EndMove hands the kept landing to GiveReward, which opens a reward box
 * or flies a key to the chest. The fourth key leads to OpenGrandChest and a new board.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The dice board: 24 cells round a path, each with a reward. A roll costs ten spoons, aims at a kind of cell by the
/// table's chances and moves the token there; an unclaimed landing cell pays. Four keys open the grand chest, and a new
/// board is drawn. Spoons come from won levels and from the spoon packs.
/// </summary>
public sealed partial class DiceEventPlayScript() : TimedEventPanel(DiceEventRecord.Run)
{
    public const string PanelPath = "DiceEvent/DiceEventPanel";
    public const string RewardHeader = "Dice Event Rewards";
    public const int RollPrice = 10;
    public const int KeysToOpen = 4;
    /// <summary>
    /// Just enough for one roll at the price above.
    /// </summary>
    public const int RunStartSpoons = 10;

    /// <summary>
    /// Both waits begin when the fourth key arrives, so the open chest is on view for 2.5 seconds
    /// before it pays.
    /// </summary>
    private const float ChestOpensAfter = 1.5f;
    private const float ChestPaysAfter = 4;

    /// <summary>
    /// What the current roll won, kept from PlayDice until EndMove; null when the token goes to a
    /// claimed cell.
    /// </summary>
    private (Reward Reward, List<RewardDataType> Rewards, RewardPromise Promise)? landing;

    public static DiceEventPlayScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public DiceEventRewardProbablity probablityData { get; } = DiceEventRewardProbablity.Built;
    public DiceEvent_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsPostionDataDataLoaded { get; private set; }
    public bool IsProbablityDataLoaded { get; private set; }
    /// <summary>
    /// The picture on each cell; null once its reward is claimed and shown, or when the board was
    /// laid out with the cell claimed.
    /// </summary>
    public Node?[] rewardObjects { get; } = new Node?[Cells];
    public Reward[] rewardObjectsRewards { get; } = new Reward[Cells];
    public bool[] rewardObjects_BlankSpace { get; } = new bool[Cells];
    public int keyCount { get; private set; }
    /// <summary>
    /// How many cells are claimed, as of the last UpdateStates.
    /// </summary>
    public int TotalBlankSpace { get; private set; }
    /// <summary>
    /// Rolls in a row that found an aimed-at blank cell or found no match at all; GetJumpIndex sets
    /// it back to 0 on any other match.
    /// </summary>
    public int blankSpacectr { get; private set; }

    public static int Spoons => MyDB.GetIntData(DBKeys.DiceSpoonCount);

    public override string GetEventCode() => "RDice";

    public void OpenDiceEventPanel()
    {
        eventPanelPopAnimation.OpenPanel();
        OpenPanel();
    }

    public void CloseDiceEventPanel()
    {
        eventPanelPopAnimation.ClosePanel();
        ClosePanel();
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenDiceEventPanel();
        ClaimFreshUnlock();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void RollButtonClick()
    {
        if (Spoons < RollPrice)
        {
            OnClickSpoonBalanceBar();
            return;
        }
        // Spoons are taken before the roll is worked out: 13 become 3, and the button's mark goes
        // out with them.
        MyDB.SETDATA(DBKeys.DiceSpoonCount, Spoons - RollPrice);
        UpdateSpoonDetails();
        var aim = probablityData.GetProbReward(probablityData.GetProfobablityIndex()).ProbType;
        // Place 0 is the cell three ahead, hence the 3: place 4 means seven steps.
        PlayDice(GetJumpIndex(aim) + 3);
    }

    public void OnClickSpoonBalanceBar()
    {
        if (DiceEvent_SpoonPack.instance is not { } packs)
            return;
        packs.IsAutoClose = false;
        packs.OpenAction = () => GameUtilities.ShowBannerAD(packs.Node);
        packs.OpenPanel();
    }

    public void UpdateSpoonDetails()
    {
        // The balance comes first and may pass the price: 12 spoons read as 12/10.
        var text = $"{Numbers.Count(Spoons)}/{Numbers.Count(RollPrice)}";
        spoonDetailText.Text = text;
        if (DiceEventStartCheck.instance is { } start)
        {
            start.buttonSpoonCount?.Text = Numbers.Count(Spoons);
            start.eventUIButton?.NotificationObject?.Active = Spoons >= RollPrice;
        }
    }

    public void UpdateKeyDetails()
    {
        keyCountText.Text = $"{Numbers.Count(keyCount)}/{Numbers.Count(KeysToOpen)}";
        // Two keys fill half of the bar, and Math.Min holds it at full for any count above four.
        keyProgressFiller.FillAmount = Math.Min(keyCount, KeysToOpen) / (float)KeysToOpen;
    }

    /// <summary>The end of a run: spoons start again, and so does the board.</summary>
    public void EventInitialized()
    {
        MyDB.SETDATA(DBKeys.DiceSpoonCount, RunStartSpoons);
        // Without its saved cells LoadBoard gives null, so the next OnStart draws a new board.
        SPrefs.DeleteKey(DiceEventBoardData);
        // rewardHolder is first set in OnStart; until then there is no board on view to refresh.
        if (rewardHolder is not null)
            UpdateSpoonDetails();
    }

    public void ResetKeyDetails()
    {
        keyCount = 0;
        chestSkeleton.Play(ChestIdle);
        UpdateKeyDetails();
    }

    /// <summary>Where a roll aimed at <paramref name="kind"/> stops: a place 0 to 8 of the nine cells 3 to 11 ahead.</summary>
    public int GetJumpIndex(DiceEventProbType kind)
    {
        // The remainder carries the window past the end of the board: from cell 20 it holds 23 and
        // then 0 to 7. On the default layout a roll for a key finds cell 0 at place 1, which makes
        // four steps.
        int[] window = [.. Enumerable.Range(3, 9).Select(step => (playerCurrentIndex + step) % Cells)];
        // Cells are looked at in board order, not in the order the token meets them.
        for (var cell = 0; cell < Cells; cell++)
        {
            var place = Array.IndexOf(window, cell);
            if (place < 0 || !Matches(cell, kind))
                continue;
            blankSpacectr = kind == DiceEventProbType.BlankSpace ? blankSpacectr + 1 : 0;
            return place;
        }
        // Nothing in the window matches. If the limit were 3, then with at least four cells
        // claimed the fourth such roll in a row would go to the unclaimed cell of lowest number in
        // the window, if there is one.
        blankSpacectr++;
        if (probablityData.MaxBlankSpaceCtr < TotalBlankSpace && probablityData.MaxBlankSpaceCtr < blankSpacectr)
            for (var cell = 0; cell < Cells; cell++)
                if (Array.IndexOf(window, cell) is >= 0 and var place && !rewardHolder![cell].isClaimed)
                {
                    blankSpacectr = 0;
                    return place;
                }
        // Range leaves out its upper bound, so this is 2 to 9 and the roll 5 to 12 steps, which
        // two dice can still show.
        return Dice.Range(2, 10);
    }

    /// <summary>Moves the token on by <paramref name="steps"/>, and pays the cell it lands on.</summary>
    public void PlayDice(int steps)
    {
        // Inputs stay off until EndMove, so a second roll cannot change playerCurrentIndex or
        // landing during the move.
        MyInputController.DisableInputs();
        if (steps is >= 2 and <= 12)
        {
            // The steps are split as evenly as they go: 7 shows 3 and 4, 12 shows two sixes.
            // Within 2 to 12 both halves stay between 1 and 6.
            dice1.Picture = DieFace(steps / 2);
            dice2.Picture = DieFace(steps - steps / 2);
        }
        dicesObject.Show();
        SoundManager.Play(AudioClipType.DICE_EVENT_DICE_ROLL);
        var route = Tween.Sequence(playerAnchor).AppendInterval(DiceShowSeconds);
        for (var step = 0; step < steps; step++)
        {
            // The index reaches the landing cell within this loop, long before the token does;
            // each jump takes its target as it is queued.
            playerCurrentIndex = (playerCurrentIndex + 1) % Cells;
            route
                .AppendInterval(StepPause)
                .AppendCallback(() => SoundManager.Play(AudioClipType.DICE_EVENT_BLOCK_MOVE))
                .Append(playerAnchor.JumpTo(pathPositions[playerCurrentIndex].Position, StepHeight, 1, StepSeconds));
        }
        // The landing is kept at once, so that a game closed on the way keeps the spoons' worth.
        SPrefs.SetInt(DiceEventPlayerPosition, playerCurrentIndex);
        // Comes after the loop, since the cell to claim and the length of a gift box's timed
        // booster both depend on the final index.
        landing = Claim(playerCurrentIndex);
        route.OnComplete(EndMove);
    }

    public void UpdateStates()
    {
        for (var cell = 0; cell < Cells; cell++)
            rewardObjects_BlankSpace[cell] = rewardHolder![cell].isClaimed;
        // GetJumpIndex weighs this count against the blank limit, so it must be renewed after each
        // claim and each new board.
        TotalBlankSpace = rewardObjects_BlankSpace.Count(claimed => claimed);
    }

    public void SetABTestingData()
    {
        if (IsPostionDataDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<DiceEvent_GoogleSheet>(
            EventCalenderName.Dice,
            "Dice ABTesting Wrong Format: "
        );
        if (_ABTestingdata is null)
        {
            (IsPostionDataDataLoaded, IsProbablityDataLoaded) = (false, false);
            return;
        }
        // The positions are taken only as a full set of 24; the chances are judged apart from
        // them.
        IsPostionDataDataLoaded = _ABTestingdata.Positionlist.Count == Cells;
        // A record whose rows could never win would leave a roll drawing for ever.
        IsProbablityDataLoaded =
            _ABTestingdata.Probablitylist.Count > 0
            && DiceEventRewardProbablity.CanDraw(_ABTestingdata.Probablitylist.Select(row => row.Probability));
        if (IsPostionDataDataLoaded)
            TakePositions(_ABTestingdata.Positionlist);
    }

    /// <summary>
    /// While instance still gives an earlier panel, a later one does not take its place.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        // Has to come before the board is drawn, because LayoutReward reads the lists of cells
        // that this may replace.
        SetABTestingData();
        // The pattern does not match null, so a refused or missing save goes to the draw below.
        if (LoadBoard() is var (board, token))
        {
            (rewardHolder, playerCurrentIndex) = (board, token);
            SetBoardData();
        }
        else
            ResetRewardsPositions();
        UpdateStates();
        UpdateSpoonDetails();
        UpdateKeyDetails();
        // The fourth key's chest did not come before the game closed.
        if (keyCount >= KeysToOpen)
            OpenGrandChest();
        DiceEventStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = () => Spoons > 9;
    }

    private bool Matches(int cell, DiceEventProbType kind)
    {
        // A claimed cell answers only to BlankSpace, and an unclaimed one only to its own kind.
        // Boosters are looked up in the table's booster row, and with no such row none match.
        var held = rewardHolder![cell];
        if (kind == DiceEventProbType.BlankSpace)
            return held.isClaimed;
        return !held.isClaimed
            && kind switch
            {
                DiceEventProbType.CoinPlace => held.rewardType == Reward.Coin,
                DiceEventProbType.GemPlace => held.rewardType == Reward.Diamond,
                DiceEventProbType.MystryBoxPlace => held.rewardType == Reward.GiftBox,
                DiceEventProbType.KeyPlace => held.rewardType == Reward.Key,
                _ => probablityData.GetProbReward(DiceEventProbType.NormalBoosterPlace) is { } boosters
                    && boosters._rewardTypes.Contains(held.rewardType),
            };
    }

    private void TakePositions(List<DiceEventRewardClass> rows)
    {
        // The lists are emptied before the new rows are read, so no default cell is left in them.
        // A row of another kind joins no list, and LayoutReward then gives its cell coins or
        // diamonds.
        foreach (var list in new[] { CoinsPos, BoosterPos, GemPos, GiftBoxPos, KeyPos })
            list.Clear();
        foreach (var row in rows)
            (
                row.PosType switch
                {
                    DiceEventProbType.CoinPlace => CoinsPos,
                    DiceEventProbType.NormalBoosterPlace => BoosterPos,
                    DiceEventProbType.GemPlace => GemPos,
                    DiceEventProbType.MystryBoxPlace => GiftBoxPos,
                    DiceEventProbType.KeyPlace => KeyPos,
                    _ => null,
                }
            )?.Add(row.index);
    }

    /// <summary>Marks a landing cell as taken and promises what it pays, which a game closed before its box saves.</summary>
    private (Reward, List<RewardDataType>, RewardPromise)? Claim(int cell)
    {
        var held = rewardHolder![cell];
        if (held.isClaimed)
            return null;
        // The cell is an object shared with rewardHolder, so this marks the board itself, and
        // SaveBoard then writes it.
        held.isClaimed = true;
        SaveBoard();
        // Drawn once, here: the promise and the reward box get the same list. A key pays nothing
        // itself and counts towards the chest.
        List<RewardDataType> rewards = held.rewardType switch
        {
            Reward.Key => [],
            Reward.GiftBox => GiftBoxBundle(),
            _ => [new(ConverToRewardType(held.rewardType), held.amount)],
        };
        return (held.rewardType, rewards, RewardSpriteController.Promise(rewards));
    }

    private void EndMove()
    {
        dicesObject.Hide();
        // A null landing does not match, so a claimed cell ends the move without a reward.
        if (landing is var (reward, rewards, promise))
            GiveReward(playerCurrentIndex, reward, rewards, promise);
        landing = null;
        MyInputController.EnableInputs();
        UpdateStates();
    }

    private void GiveReward(int cell, Reward reward, List<RewardDataType> rewards, RewardPromise promise)
    {
        var shown = rewardObjects[cell];
        // Taken out of the array so that a later SetBoardData does not destroy a key still in
        // flight.
        rewardObjects[cell] = null;
        if (reward != Reward.Key)
        {
            shown?.Destroy();
            // The box opens only when the promise reports that it handed the rewards over.
            if (promise.HandOver())
                SpwanGift(rewards);
            return;
        }
        // Nothing needs saving here, as Claim has saved the cell and SetBoardData counts claimed
        // keys on a reload.
        keyCount++;
        SoundManager.Play(AudioClipType.DICE_EVENT_KEY_MOVE_IN_LOCK);
        // With no picture to fly, the key counts as arrived at once.
        if (shown is null)
        {
            KeyArrived();
            return;
        }
        // The key leaves the board's reward layer and flies under the panel's own node.
        shown.SetParent(Node);
        shown
            .JumpTo(centerKeyPos.Position, KeyHeight, 1, KeySeconds)
            .OnComplete(() =>
            {
                shown.Destroy();
                KeyArrived();
            });
    }

    private void KeyArrived()
    {
        SoundManager.Play(AudioClipType.DICE_EVENT_KEY_ADD_SOUND_SPARKLE);
        UpdateKeyDetails();
        PlayChestKeyCollect();
    }

    private void PlayChestKeyCollect()
    {
        if (keyCount < KeysToOpen)
        {
            chestSkeleton.Play(ChestIdle);
            return;
        }
        chestSkeleton.Play(ChestKeyAnimation);
        // Both calls are timed from now, not one after the other, so the chest opens at 1.5
        // seconds and pays at 4.
        CallAfter(ChestOpensAfter, () => chestSkeleton.Play(ChestBoxOpen));
        CallAfter(ChestPaysAfter, OpenGrandChest);
        CallAnalyticLogEvent_OnRewardClaim("GrandChest");
    }

    /// <summary>Pays the grand chest and draws the next board at once, so a game closed under the box pays it once.</summary>
    private void OpenGrandChest()
    {
        SoundManager.Play(AudioClipType.DICE_EVENT_BOX_FIRST_TIME_OPEN_SPARKLE);
        var rewards = GrandChestBundle();
        // Kept now, because ResetRewardsPositions below sends the token back to 0 and the report
        // should name the cell where the last key was won.
        var cell = playerCurrentIndex;
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            null,
            RewardBoxType.None,
            offersAd: true,
            paid: grant => CollectTargetEvent(cell, grant.Rewards)
        );
        CompletEvent();
        // This also sets the keys back to 0 and saves a board with nothing claimed, so OnStart
        // does not open the chest again.
        ResetRewardsPositions();
        UpdateStates();
    }

    private void SpwanGift(List<RewardDataType> rewards)
    {
        // Kept for the report, since the token may have moved on by the time the grant is paid.
        var cell = playerCurrentIndex;
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            _ =>
            {
                // The panel may be gone when the box closes, and then there is no state to renew.
                if (this.Exists())
                    UpdateStates();
            },
            RewardBoxType.None,
            offersAd: true,
            paid: grant => CollectTargetEvent(cell, grant.Rewards)
        );
    }
}
