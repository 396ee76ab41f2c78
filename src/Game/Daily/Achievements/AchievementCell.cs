/*
 * Drives one achievement row. SetCell binds it to a progress record, then SetReward works out the
 * next step from the claimed flags and has the other setters paint the text, bar, trophy and
 * button. A press in the Claim state makes the claim through the owner, starts the star's flight
 * and pays the reward. The star's landing leads to SetNextTask, which fades the row out and calls
 * SetCell again for the following step. These methods share CellData, the progress record,
 * TrophyCount and state, so SetCell must come before a press can mean anything.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>One achievement in the popup: its trophy, the next step with its progress and reward, and one button.</summary>
public sealed partial class AchievementCell : Component
{
    private const string RewardHeader = "Achievement Rewards";

    private AchievementPopupController owner = null!;

    public int index { get; private set; } = -1;
    public ThemeChanger Trophy { get; private set; } = null!;
    public Image Progress { get; private set; } = null!;
    public Label HeaderText = null!;
    public Label DescriptionText = null!;
    public Label ProgressText = null!;
    public Label RewardAmountText = null!;
    public Label BtnText { get; private set; } = null!;
    public Image RewardPicture = null!;
    public Button ClaimBtn { get; private set; } = null!;
    public Animator ClaimAnimator { get; private set; } = null!;
    public ThemeChanger[] ClaimBtnThemeChangerAr { get; private set; } = [];
    public AchievemtCellData CellData { get; private set; } = new();
    public AchivementProgressData achivementProgressData { get; private set; } = new();
    public AchivementState state { get; private set; }
    public bool HasClaimAvailable { get; private set; }

    /// <summary>The last of the leading claimed steps; −1 when none is claimed.</summary>
    public int TrophyCount { get; private set; } = -1;

    public Particles TrophyParticle = null!;
    public Particles ClaimBtnParticle = null!;
    public Node TestBtn = null!;
    public Node StarObject = null!;
    public int increaseCounter { get; private set; }
    public float jumpoffset { get; set; } = 1;
    /// <summary>
    /// True from the start of SetNextTask until the row is bound again. It makes SetProgress
    /// animate the bar even when the new step can't be claimed yet.
    /// </summary>
    public bool isSetNextreward { get; private set; }
    private OpacityGroup canvasGroup = null!;

    private List<AchievementTargetData> Targets => CellData.achievementTargetDatas;
    /// <summary>
    /// Doubles as the number of leading claimed steps. With all three claimed it is 3, one past the
    /// last index, so check or clamp it before indexing.
    /// </summary>
    private int NextStep => TrophyCount + 1;

    /// <summary>
    /// Binds the row to a record and repaints all of it; also used to refresh the same record after
    /// a claim.
    /// </summary>
    public void SetCell(int index, AchivementProgressData progressData)
    {
        try
        {
            this.index = index;
            CellData = owner.GetAchievemtCellData(progressData.type);
            achivementProgressData = progressData;
            HeaderText.Text = Tr(CellData.header);
            var last = CellData.LastTargetAmount;
            // The counter is capped at the last step's amount. Once every step is claimed it is
            // set to that amount, so that SetReward takes the achievement as done and shows a full
            // bar with "Claimed".
            progressData.CurrentProgress = progressData.HasAllClaimed()
                ? last
                : Math.Min(progressData.CurrentProgress, last);
            TrophyParticle.Node.Hide();
            ClaimBtnParticle.Node.Hide();
            SetReward();
            // Whole-number division plus one, so the amount is at least 1 for small targets: 30
            // gives 1, 100 gives 3.
            increaseCounter = last / 50 + 1;
            SetTestBtn();
        }
        catch (Exception failure)
        {
            // The error is logged and goes no further, so the caller carries on; the row keeps
            // whatever was set before the failure.
            DebugClass.DebugErrorMessage(failure.Message);
        }
    }

    /// <summary>
    /// Derives the claim state from the record and picks one of three looks: Claim, Go or Claimed.
    /// </summary>
    public void SetReward()
    {
        var claimed = achivementProgressData.Claimed ?? [];
        // Finds the first unclaimed flag and steps back one. [true, false, false] gives 0, [false,
        // false, false] gives -1; with no false left, three flags give 2 and an empty array gives
        // -1.
        TrophyCount = Array.IndexOf(claimed, false) is var open and >= 0 ? open - 1 : claimed.Length - 1;
        // The two bounds checks must stay ahead of the comparison, as NextStep lies past the end
        // once all is claimed.
        HasClaimAvailable =
            NextStep < Targets.Count
            && NextStep < claimed.Length
            && achivementProgressData.CurrentProgress >= Targets[NextStep].AchievedTargetAmount;
        SetDescription(NextStep);
        if (HasClaimAvailable)
        {
            SetProgress(NextStep, wantAnimation: true);
            SetClaimBtn(AchivementState.Claim);
            SetRewardAmount(NextStep);
            // Puts the step on the list that SaveAllRemaingNotification records as announced.
            // Repeated refreshes are harmless, since the list drops duplicates.
            AchievementPopAnimation.AddClaimNotificanString(CellData.header, NextStep);
            return;
        }
        SetProgress(NextStep, wantAnimation: false);
        // A finished achievement has no next step, so its last claimed reward stays on view.
        var isDone = achivementProgressData.CurrentProgress >= CellData.LastTargetAmount;
        SetClaimBtn(isDone ? AchivementState.Claimed : AchivementState.Go);
        SetRewardAmount(isDone ? TrophyCount : NextStep);
    }

    /// <summary>
    /// A negative step counts as the first; one past the end leaves the present text standing.
    /// </summary>
    public void SetDescription(int i)
    {
        i = Math.Max(i, 0);
        if (i < Targets.Count)
            DescriptionText.Text = AchievementPopupController.GetDescription(
                CellData.type,
                Targets[i].AchievedTargetAmount
            );
    }

    public void SetRewardAmount(int i)
    {
        // Math.Clamp throws when its upper bound is below its lower one, as it would be here with
        // no targets (0 to -1).
        if (Targets.Count == 0)
            return;
        var reward = Targets[Math.Clamp(i, 0, Targets.Count - 1)].rewardData;
        RewardPicture.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        RewardAmountText.Text = reward.GetAmountString();
    }

    /// <summary>
    /// Shows progress towards step i, at once or over half a second. Only the target lookup clamps
    /// i; ShowTrophy gets it as passed, because there it stands for the number of claimed steps.
    /// </summary>
    public void SetProgress(int i, bool wantAnimation)
    {
        if (Targets.Count == 0)
            return;
        var target = Targets[Math.Clamp(i, 0, Targets.Count - 1)].AchievedTargetAmount;
        var progress = achivementProgressData.CurrentProgress;
        // The cast avoids whole-number division: 45 of 60 gives 0.75 instead of 0. The cap keeps a
        // surplus from overfilling the bar.
        var end = Math.Min((float)progress / target, 1);
        // Stops a fill left from an earlier call, which would go on overwriting the amount set
        // below.
        Progress.Node.KillTweens();
        if (!wantAnimation && !isSetNextreward)
        {
            Progress.FillAmount = end;
            ProgressText.Text = $"{Numbers.Count(progress)} / {Numbers.Count(target)}";
            ShowTrophy(i);
            return;
        }
        Progress.FillAmount = 0;
        Tween
            .Value(Progress.Node, 0, end, 0.5f, fill => Progress.FillAmount = fill)
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(() => ShowTrophy(i));
        // The running count is cut to a whole number, so the completion callback writes the exact
        // figure at the end.
        Tween
            .Value(
                ProgressText.Node,
                0,
                progress,
                0.5f,
                count => ProgressText.Text = $"{Numbers.Count((int)count)} / {Numbers.Count(target)}"
            )
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(() => ProgressText.Text = $"{Numbers.Count(progress)} / {Numbers.Count(target)}");
    }

    /// <summary>
    /// Trophy 0 stands for nothing claimed and gets no burst, even when one is asked for.
    /// </summary>
    public void SetTrophy(int i, bool particleActivate)
    {
        Trophy.SetTheme(i);
        TrophyParticle.Node.Hide();
        if (i >= 1 && particleActivate)
            TrophyParticle.Node.Show();
    }

    /// <summary>
    /// Casts the state to a theme index, so the enum's values must match the order of the Buttons
    /// array.
    /// </summary>
    public void SetClaimBtn(AchivementState state)
    {
        BtnText.Text = Tr(
            state switch
            {
                AchivementState.Claimed => "Claimed",
                AchivementState.Claim => "Claim",
                _ => "Go",
            }
        );
        this.state = state;
        ClaimAnimator.Play(state == AchivementState.Claim ? Attention : Still);
        // Turning the button off for Claimed also blocks a second press while a claim's reward and
        // star are still under way.
        ClaimBtn.Interactable = state != AchivementState.Claimed;
        foreach (var theme in ClaimBtnThemeChangerAr)
            theme.SetTheme((int)state);
    }

    public bool HasAnyClaimAvailable() => state == AchivementState.Claim;

    /// <summary>The press of the button: Go leads to a level, Claim pays the next step.</summary>
    public void ButtonClick(bool wantSave)
    {
        ClaimBtnParticle.Node.Hide();
        // The step that a claim takes, reported once its box has paid.
        var (type, step) = ((int)achivementProgressData.type, achivementProgressData.NextStep + 1);
        switch (state)
        {
            case AchivementState.Go:
                // Read before closing, so the choice rests on how the popup was opened: if it
                // opened by itself, Go only closes it.
                var wasAutoOpen = owner.isAutoOpen;
                owner.ClosePopup();
                if (!wasAutoOpen)
                    Log.Guard(() => AutoOpenLevelPanel.instance?.OpenLevelPanel());
                return;
            // ClaimNext performs the claim inside the guard, and runs only in the Claim state.
            // When it returns null, no case matches and the press does nothing.
            case AchivementState.Claim when owner.ClaimNext(achivementProgressData) is { } target:
                SetClaimBtn(AchivementState.Claimed);
                ClaimBtnParticle.Node.Show();
                StarMoveAnimation();
                MyInputController.EnableInputs();
                if (RewardSpriteController.instance is not { } rewards)
                    return;
                rewards.GenerateSpecificReward(
                    RewardBoxType.None,
                    target.rewardData,
                    save: true,
                    _ => CloseOnFirstTruck(wantSave),
                    isClaimWithWatchAd: true,
                    RewardHeader,
                    paid: grant => AchievementPopupController.CollectTargetEvent(type, step, grant.Rewards.Single())
                );
                rewards.eventRewardBoxManagerClone?.SetHeader(RewardHeader);
                return;
        }
    }

    /// <summary>The star flies from the button into the trophy, which takes its next look.</summary>
    public void StarMoveAnimation()
    {
        // A copy flies, so the hidden template remains for the next claim.
        var star = StarObject.Copy().Named("FlyingStar");
        star.SetParent(Node, keepWorld: false);
        star.AnchoredPosition = ClaimBtn.Node.AnchoredPosition;
        star.Show();
        var trophy = Trophy.Node;
        // Land hangs on the kill callback, so a flight cut short still moves the row on. The flag
        // keeps a repeat from scheduling SetNextTask twice.
        var landed = false;
        Tween
            .Sequence(star)
            .Unscaled()
            .AppendInterval(0.2f)
            .Append(star.ScaleTo(star.Scale * 1.2f, 0.3f))
            .Append(star.JumpTo(trophy.Position, -jumpoffset, 1, 0.5f))
            .Append(trophy.ScaleTo(1.1f, 0.12f))
            .Append(trophy.ScaleTo(0.9f, 0.1f))
            .Append(trophy.ScaleTo(1, 0.05f))
            .OnKill(Land);

        void Land()
        {
            if (landed)
                return;
            landed = true;
            star.ScaleTo(0, 0.3f).Unscaled();
            star.Destroy(0.3f);
            // TrophyCount still dates from before the claim. The first claim has -1 + 2 = 1, which
            // is the bronze trophy.
            SetTrophy(TrophyCount + 2, particleActivate: true);
            SoundManager.Play(AudioClipType.KEY_ADD_SPARKLE);
            // Leaves the new trophy and its burst on view for a moment before the row fades.
            CallAfter(Wait.RealSeconds(0.4f), SetNextTask);
        }
    }

    /// <summary>Fades the cell out and back in showing its next step.</summary>
    public void SetNextTask()
    {
        isSetNextreward = true;
        canvasGroup
            .FadeTo(0, 0.3f)
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(() =>
            {
                // The row is bound again in the same callback, at zero opacity, so the swap of
                // contents isn't seen.
                canvasGroup.FadeTo(1, 0.3f).Eased(Ease.Linear).Unscaled();
                SetCell(index, achivementProgressData);
                SetLastIndex();
                // Cleared only after SetCell, because SetProgress reads the flag during that call.
                isSetNextreward = false;
            });
    }

    /// <summary>A cell with nothing left to claim takes its place after those that have.</summary>
    public void SetLastIndex()
    {
        TrophyParticle.Node.Hide();
        ClaimBtnParticle.Node.Hide();
        if (!HasClaimAvailable)
            owner.SetDataInUI();
    }

    /// <summary>On a tester's unlocked panel, adds a fiftieth of the last step to the counter.</summary>
    public void TestIncrease()
    {
        // Checked again at the press, as the button may have been shown earlier; when the check
        // fails, SetTestBtn hides it.
        if (!FirebaseTeamChatAdmin.CheckIsTester())
        {
            SetTestBtn();
            return;
        }
        AchievementStaticClass.AddAmount(CellData.type, increaseCounter, wantSave: true);
        owner.UpdateScoreData();
    }

    public void SetTestBtn() => TestBtn.Active = FirebaseTeamChatAdmin.CheckIsTester();

    /// <summary>
    /// With all claimed the last trophy shows, whatever i is. No burst here: that is kept for a
    /// star's landing.
    /// </summary>
    private void ShowTrophy(int i) =>
        SetTrophy(achivementProgressData.HasAllClaimed() ? 3 : i, particleActivate: false);

    /// <summary>
    /// Runs as the reward box's callback. It closes the popup only if no claim is left and the
    /// stored LastTruckUnlocked is 1.
    /// </summary>
    private void CloseOnFirstTruck(bool wantSave)
    {
        if (wantSave && !owner.HasClaimAvailable() && MyDB.GetIntData(DBKeys.LastTruckUnlocked) == 1)
            owner.ClosePopup();
    }
}
