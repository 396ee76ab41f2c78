/*
 * Shows the loading screen and moves its bar. ProgressFill.FillAmount is the record of progress:
 * the fillers add to it and the loads wait on it. setValCo holds the running filler, and MoveBar
 * stops the old one before starting the next, so two never pull at the bar. FakeLoadingScreen
 * covers work inside a scene with a clock-driven bar, while real loads call SetLoadingPercentage
 * with rising targets.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

public sealed partial class Sceneloader
{
    private const float FakeFillRate = 0.3f / 0.4f;
    /// <summary>
    /// Compared with the truncated percentage: 0.975 gives 97, which is not enough. At 0.75 a
    /// second the bar passes after about 1.3 seconds.
    /// </summary>
    private const int FakeFillDone = 97;
    private const int StuckAfter = 180;

    public Node LoadingCanvas = null!;
    public Canvas canvas = null!;
    public Image ProgressFill = null!;

    private Label ProgressFillText = null!;
    private Label TipText = null!;
    private LoadingScreenTipsManager tipsManager = null!;
    private Routine? setValCo;
    private Routine? stuckWatch;

    private int ProgressVal => ProgressBar.Percent(ProgressFill.FillAmount);

    public void SetProgress(float value) => ProgressBar.Show(ProgressFill, ProgressFillText, value);

    public void OnclickTip() => SetTip(tipsManager.GetTip());

    /// <summary>Covers a switch inside a scene with the loading screen.</summary>
    public void FakeLoadingScreen(Action? onLoadAction, Action? onCompleteAction)
    {
        StartFakeFill();
        Log.Guard(onLoadAction);
        StartRoutine(StartFakeLoading(null, onCompleteAction));
    }

    /// <summary>The same around a routine, which runs to its end first.</summary>
    public void FakeLoadingScreen(IEnumerator<Wait> onLoadAction, Action? onCompleteAction)
    {
        StartFakeFill();
        StartRoutine(StartFakeLoading(StartRoutine(onLoadAction), onCompleteAction));
    }

    /// <summary>Shows an empty bar and a new tip.</summary>
    public void ShowLoadingScreen()
    {
        // Stopped before the bar is emptied, or the old filler would raise it again.
        setValCo?.Stop();
        SetProgress(0);
        LoadingCanvas.Show();
        OnclickTip();
        stuckWatch?.Stop();
        stuckWatch = StartRoutine(DownloadCount());
    }

    private void SetTip(string tip)
    {
        TipText.Text = tip.Length == 0 ? "" : Tr("Tips: {0}", tip);
        // An empty tip hides the whole bubble, since Create puts the label directly in that panel.
        TipText.Node.Parent!.Active = tip.Length > 0;
    }

    private void SetLoadingPercentage(float target, float rate) => MoveBar(FillTowards(target, Time.FixedStep * rate));

    private void MoveBar(IEnumerator<Wait> steps)
    {
        setValCo?.Stop();
        setValCo = StartRoutine(steps);
    }

    /// <summary>
    /// The step is both the fill added and the seconds waited. A bar already past the target skips
    /// the loop and drops back to it.
    /// </summary>
    private IEnumerator<Wait> FillTowards(float target, float step)
    {
        while (ProgressFill.FillAmount < target)
        {
            SetProgress(Math.Min(target, ProgressFill.FillAmount + step));
            yield return Wait.RealSeconds(step);
        }
        SetProgress(target);
    }

    private void StartFakeFill()
    {
        ShowLoadingScreen();
        MoveBar(LoaderData());
    }

    private IEnumerator<Wait> LoaderData()
    {
        while (ProgressFill.FillAmount < 1)
        {
            SetProgress(ProgressFill.FillAmount + Time.Delta * FakeFillRate);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> StartFakeLoading(Routine? work, Action? onCompleteAction)
    {
        // Null work means that the action has already run, so only the bar is waited for.
        yield return Wait.Until(() => work?.IsRunning != true && ProgressVal > FakeFillDone);
        SetProgress(1);
        LoadingCanvas.Hide();
        onCompleteAction?.Invoke();
    }

    /// <summary>Reports a load that outlasts all patience. Time with the window minimised does not count.</summary>
    private IEnumerator<Wait> DownloadCount()
    {
        // Reports once, after 180 waits of a second, about 3 minutes; a hidden screen ends the
        // count at its next tick. The load itself is not stopped.
        for (var loadingTime = 0; loadingTime < StuckAfter; loadingTime++)
        {
            yield return Wait.RealSeconds(1);
            if (!LoadingCanvas.Active)
                yield break;
        }
        StuckReport.Send(AlwaysAliveScript.instance.CurrentTruckIndex, "Loading", CurrentScene.ToString());
    }
}
