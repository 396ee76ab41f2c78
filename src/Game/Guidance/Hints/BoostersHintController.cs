using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Guidance;

/// <summary>A booster of the start panel, and the hint that introduces it.</summary>
public sealed record BoosterHintClass(RewardType BoosterType, SequentialHintController hintController);

/// <summary>Introduces a booster on the start panel at the level that unlocks it, with one to try.</summary>
public sealed class BoostersHintController : Component
{
    private readonly List<BoosterHintClass> HintList = [];
    private bool CallOnce;

    public static BoostersHintController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The booster whose hint was started last.</summary>
    public RewardType CurrentBoosterHint { get; private set; }

    public static Node Create() => new(nameof(BoostersHintController), new BoostersHintController());

    /// <summary>The save key that marks a booster's hint as seen.</summary>
    public static string HintNameOf(RewardType booster) => $"BoosterHint_{booster.ToString()}";

    public static void GiveOneToTry(RewardType booster)
    {
        if (MyDB.GetRewardData(booster) < 1)
            MyDB.SaveRewardData(booster, 1);
    }

    public void ActivateSingleBoosterHint()
    {
        // A lesson on the map comes first; the panel's next opening brings the hint.
        if (CallOnce || AutoPlayModule.IsAutoPlayRunning || TutorialManager.instance?.IsTutorialAvailable() == true)
            return;
        CallOnce = true;
        if (HintList.Find(IsDue) is not var (booster, hint))
            return;
        GiveOneToTry(booster);
        CallAfter(1, NewLevelPanel.instance!.SetBoosterBtns);
        CurrentBoosterHint = booster;
        hint.ActivateHint(2);
    }

    protected override void OnCreated()
    {
        instance = this;
        GameDelegates.onLevelPanelOpen += ActivateSingleBoosterHint;
    }

    protected override void OnStart()
    {
        var panel = NewLevelPanel.instance!;
        var suggestPlay = new SuggestionTapStarter(panel.GetPlayBtnTransform());
        Node.Add(suggestPlay);
        // A player who skipped the hint wants no more guidance: the hand shows the way to Play only after a try.
        void SuggestPlay()
        {
            if (CommonHintController.instance?.IsSkipped != true)
                suggestPlay.StartSuggestion();
        }
        foreach (var button in panel.Boosters)
        {
            var step = new HintClass(button.Node.Parent!)
            {
                IsCompulsory = true,
                WantCircle = true,
                Text = RewardSpriteController.GetRewardDescription(button.GetRewardType),
                OnTap = () => Select(button),
            };
            var hint = new SequentialHintController(HintNameOf(button.GetRewardType), step);
            hint.HintCompletedEvent.Add(SuggestPlay);
            Node.Add(hint);
            HintList.Add(new(button.GetRewardType, hint));
        }
    }

    protected override void OnDestroyed() => GameDelegates.onLevelPanelOpen -= ActivateSingleBoosterHint;

    /// <summary>
    /// The newest booster on the panel, from its unlock level on. A new player goes from the first level straight into
    /// the second, where No Burn unlocks, and first sees the panel a level later.
    /// </summary>
    private bool IsDue(BoosterHintClass entry) =>
        UnlockOf(entry)
            == HintList.Select(UnlockOf).Where(level => level <= Journey.HighestLevel).DefaultIfEmpty().Max()
        && UnlockOf(entry) > 0
        && !entry.hintController.IsHintCompleted();

    private static int UnlockOf(BoosterHintClass entry) =>
        RewardSpriteController.GetBoosterUnlockedAt(entry.BoosterType);

    private static void Select(MyBooterButton button)
    {
        if (!button.IsBoosterSelected)
            button.SelectUnselectBooster();
    }
}
