using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Reveals up to three event rewards: the screen dims, a box falls in, a tap opens it and the rewards come out, a
/// second tap sends them to the coin counter. It only shows them: granting them is the caller's business.
/// </summary>
public sealed partial class EventRewardBoxManager : Component
{
    private static readonly Vector2[] PairPlaces = [new(-115, 0), new(115, 0)];
    private static readonly Vector2[] RowPlaces = [new(-150, 0), new(0, 100), new(150, 0)];

    private Action? screenButtonAction;

    public static EventRewardBoxManager? instance
    {
        get => field.OrNull();
        private set;
    }

    public ScreenButton screenButtonStatus { get; private set; }
    public RewardBoxType rewardBoxType { get; private set; }
    public int rewardCount { get; private set; }

    private EventsBoxSkeltetonController Box => boxControllers[(int)rewardBoxType];

    /// <summary>The picture of a reward kind: the reward service's own.</summary>
    public static Picture? GetSprite(RewardType type) => RewardSpriteController.GetRewardSprite(type);

    /// <param name="eventRewardInfos">At most three are shown, as the box has three slots.</param>
    public void SetRewardInformation(RewardBoxType rewardBoxType, List<RewardInfo> eventRewardInfos)
    {
        StopAllRoutines();
        this.rewardBoxType = rewardBoxType;
        screenButton.Hide();
        rewardCount = Math.Min(eventRewardInfos.Count, eventRewards.Length);
        var places = rewardCount == 2 ? PairPlaces : RowPlaces;
        ShowBlackBG(true);
        foreach (var box in boxControllers)
            box.ResetBox();
        foreach (var (index, slot) in eventRewards.Index())
        {
            slot.ResetReward();
            if (index >= rewardCount)
                continue;
            slot.SetReward(eventRewardInfos[index], Box.Node.Position);
            slot.pos = places[index];
        }
        Box.InitializeBox();
        SoundManager.Play(AudioClipType.REDCHEST_BOX_IN);
        screenButtonAction = OpenBox;
        StartRoutine(AcceptTap(ScreenButton.TapToOpen, "Tap to open", after: 3));
    }

    public void ScreenButtonAction() => screenButtonAction?.Invoke();

    protected override void OnCreated() => instance ??= this;

    private void OpenBox()
    {
        if (screenButtonStatus != ScreenButton.TapToOpen)
            return;
        screenButton.Hide();
        screenButtonStatus = ScreenButton.TapToClaim;
        Box.OpenBox();
        SoundManager.Play(AudioClipType.REDCHEST_BOK_BOUNCE);
        StartRoutine(RewardsOut());
        screenButtonAction = ClaimReward;
        StartRoutine(AcceptTap(ScreenButton.TapToClaim, "Tap to Claim!", after: 3));
    }

    private IEnumerator<Wait> RewardsOut()
    {
        yield return Wait.Seconds(Box.WaitTimeTillBoxOpen);
        SoundManager.Play(AudioClipType.REDCHEST_BOK_OPEN_WITH_SPARKLE);
        foreach (var slot in eventRewards.Take(rewardCount))
            slot.GetOutFromBox();
    }

    private void ClaimReward()
    {
        if (screenButtonStatus != ScreenButton.TapToClaim)
            return;
        screenButton.Hide();
        screenButtonStatus = ScreenButton.None;
        screenButtonAction = null;
        var collection = TopPanelObjects.instance?.CoinsTab.Position ?? Node.ToWorld(new(0, 540));
        foreach (var slot in eventRewards.Take(rewardCount))
            slot.ReachAtCollection(collection);
        SoundManager.Play(AudioClipType.REDCHEST__SPARKLE_GO_TO_PANEL);
        StartRoutine(PutAway());
    }

    // Once the box has faded, the screen lets go of the touches that it held since the start.
    private IEnumerator<Wait> PutAway()
    {
        yield return Wait.Seconds(1);
        Box.FadeOut();
        yield return Wait.Seconds(0.5f);
        ShowBlackBG(false);
    }

    private IEnumerator<Wait> AcceptTap(ScreenButton status, string prompt, float after)
    {
        yield return Wait.Seconds(after);
        screenButtonStatus = status;
        promptText.Text = Tr(prompt);
        screenButton.Show();
    }

    private void ShowBlackBG(bool value)
    {
        blackBG.Node.KillTweens();
        if (value)
            blackBG.CatchesPresses = true;
        blackBG.FadeTo(value ? Backdrop.UnderWords : 0, 0.5f).OnComplete(() => blackBG.CatchesPresses = value);
    }

    /// <summary>What a tap on the screen does now.</summary>
    public enum ScreenButton
    {
        None,
        TapToOpen,
        TapToClaim,
    }
}
