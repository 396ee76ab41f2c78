using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The booster rush's panel on the map: the milestone bar with its pointer and crowns, the run time of the free
/// boosters, and the information page. It checks the streak each time it is set up: a level started in the rush and
/// not won sets the counter back to zero.
/// </summary>
public sealed partial class BoosterRushEventController : EventBasePanelInitialzer
{
    public const string PanelPath = "BoosterRush/BoosterRushPanel";
    public const string CrownState = "Crown_BoosterRush";

    /// <summary>The pointer's places over the three milestones, which the bar's thirds end at.</summary>
    public static readonly float[] MilestoneX = [-290, 0, 290];

    /// <summary>Where the counter stands for each milestone.</summary>
    public static readonly float[] ProgressTextX = [0, 290, 290];

    public static BoosterRushEventController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The milestone being worked towards, from 1; 0 before the panel has been set up.</summary>
    public int currentIndex { get; private set; }

    private static IReadOnlyList<int> Targets => BoosterRushEventStaticData.targetValues;

    private static WeekMonthlyEventTimer? Calendar => BoosterRushEventStartCheck.instance?.eventTimer;

    public override string GetEventCode() => "BR";

    /// <summary>The main bar's fill for a count: a third for each stretch between two targets.</summary>
    public static float MilestoneFill(int counter, IReadOnlyList<int> targets)
    {
        if (targets.Count < 3)
            return targets.Count > 0 ? Math.Clamp((float)counter / targets[^1], 0, 1) : 0;
        var (t0, t1, t2) = (targets[0], targets[1], targets[2]);
        return counter <= t0 ? (float)counter / t0 * 0.333f
            : counter <= t1 ? 0.333f + (float)(counter - t0) / (t1 - t0) * 0.333f
            : counter <= t2 ? 0.666f + (float)(counter - t1) / (t2 - t1) * 0.334f
            : 1;
    }

    /// <summary>The milestone a count works towards: 0 up to the first target, 1 up to the second, else 2.</summary>
    public static int MilestoneFor(int counter, IReadOnlyList<int> targets) =>
        targets.Count > 0 && counter <= targets[0] ? 0
        : targets.Count > 1 && counter <= targets[1] ? 1
        : 2;

    public void OpenEventPanel()
    {
        if (Calendar is { IsOpenOnce: true } calendar)
        {
            calendar.IsOpenOnce = false;
            calendar.IsOpenOnceCalled();
        }
        InitializeEvent(animate: false);
        mainPanel.OpenPanel();
        SoundManager.Play(AudioClipType.PanelsOpenClose);
        OpenPanel();
        if (currentIndex > 0)
        {
            currentAnimation.Enabled = true;
            currentAnimation.Play(CrownState + currentIndex);
        }
        try
        {
            panelRopePackButtonController.SetButton(CloseEventPanel);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("panelRopePackButtonController Error here: " + failure.Message);
        }
    }

    public void CloseEventPanel()
    {
        mainPanel.ClosePanel();
        currentAnimation.Enabled = false;
        ClosePanel();
    }

    public void OpenInfoPanel()
    {
        infoPanel.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        infoPanel.OpenPanel();
        SoundManager.Play(AudioClipType.PanelsOpenClose);
    }

    public void CloseInfoPanel() => infoPanel.ClosePanel();

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenEventPanel();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>The streak check, then the bars, the pointer and the run times as they stand.</summary>
    public void InitializeEvent(bool animate = false)
    {
        if (BoosterRushEventStaticData.IsGamplayRunning())
        {
            BoosterRushEventStaticData.ResetCounter();
            MyDB.SETDATA(BoosterRushEventStaticData.KeyGameplayStart, 0);
        }
        ShowProgress(animate);
        ShowPointer();
        var seconds = BoosterRushEventStaticData.BoostersRunTime();
        foreach (var text in BoosterRushTimeTextAr)
            text.Text = Tr("{0}s", seconds);
    }

    /// <summary>A tester's shortcut: one more win, shown at once.</summary>
    public void OnTestButton_Clicked()
    {
        BoosterRushEventStaticData.IncreaseCounter();
        ShowProgress(animate: true);
        ShowPointer();
    }

    /// <summary>A tester's shortcut: as if a level of the rush had been lost.</summary>
    public void ResetEvent()
    {
        BoosterRushEventStaticData.SetGameplayStatus(true);
        InitializeEvent();
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        BoosterRushDDOL.Instance?.SetABTestingData();
        if (Calendar is { IsOpenOnce: true })
            AddEventInAutoOpen();
        InitializeEvent();
        TestBtns.Active = CheckZQV_STORE.IsTester();
    }

    private void ShowProgress(bool animate)
    {
        var counter = BoosterRushEventStaticData.CurrentCounter;
        var fill = MilestoneFill(counter, Targets);
        var last = Targets.Count > 0 ? Targets[^1] : 0;
        var infoFill = last > 0 ? Math.Clamp((float)counter / last, 0, 1) : 0;
        progressBar.Node.KillTweens();
        if (animate)
            progressBar.FillTo(fill, 0.2f);
        else
            progressBar.FillAmount = fill;
        progressBarInfo.FillAmount = infoFill;
        progresssTextInfo.Text = $"{Numbers.Count(counter)}/{Numbers.Count(last)}";
        foreach (var (i, label) in targetTexts.Index())
            label.Text = i < Targets.Count ? Numbers.Count(Targets[i]) : "";
        foreach (var (i, tick) in reachedMarks.Index())
            tick.Active = i < Targets.Count && counter >= Targets[i];
    }

    private void ShowPointer()
    {
        if (Targets.Count == 0)
            return;
        var counter = BoosterRushEventStaticData.CurrentCounter;
        var milestone = Math.Min(MilestoneFor(counter, Targets), Targets.Count - 1);
        currentIndex = milestone + 1;
        pointer.AnchoredPosition = new(MilestoneX[milestone], pointer.AnchoredPosition.Y);
        progressText.Text = $"{Numbers.Count(counter)}/{Numbers.Count(Targets[milestone])}";
        progressPlace.AnchoredPosition = new(ProgressTextX[milestone], progressPlace.AnchoredPosition.Y);
        if (currentAnimation.Enabled)
            currentAnimation.Play(CrownState + currentIndex);
    }
}
