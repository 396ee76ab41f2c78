namespace Brisketvale.Game.UI;

/// <summary>The base of nearly every popup: springs open over a backdrop, in unscaled time. Build one with <see cref="Ui"/>.</summary>
public partial class PopOpenCloseAnim : PopupOpenCloseManager, ICommonPopUp
{
    public OpacityGroup MyCanvasGroup = null!;

    private Action? actionToCallToOpen;
    private Tween? s1;

    public enum SoundType
    {
        BigPop,
        SmallPop,
    }

    /// <summary>Parts of the panel that pop in one after another.</summary>
    public Node[] PanelObjectsForAnimation { get; set; } = [];

    /// <summary>Figures that vanish as soon as the popup starts to close.</summary>
    public Node[] SpineObjects { get; set; } = [];

    public Ease CustomEase { get; set; } = Ease.Linear;
    public bool byPassAnimaiton { get; set; }
    public SoundType PopOpenCloseSound { get; set; }

    /// <summary>The factor of every panel duration.</summary>
    public float offsetTest { get; set; } = 0.9f;

    /// <summary>Whether it opens and closes through the shared one-at-a-time queue.</summary>
    public bool IsAutoClose { get; set; } = true;

    public bool IsExitPopup { get; set; }

    /// <summary>Runs once, when the popup has finished opening.</summary>
    public Action? OpenAction { get; set; }

    /// <summary>Runs once, when the popup has finished closing, also when another popup covers it.</summary>
    public Action? CloseAction { get; set; }

    public Signal BackCloseEvent { get; } = new();

    /// <summary>From the start of opening to the start of closing.</summary>
    public bool isPopupOn { get; private set; }

    /// <summary>The panel is fading in or out; another open or close is ignored meanwhile.</summary>
    public bool isOpenClose { get; private set; }

    public void OpenPanel()
    {
        // The queue must not hear of a request that the animation would ignore.
        if (!MyPanel.Exists() || isOpenClose)
            return;
        if (IsAutoClose && CommonPopUpOpener.Instance is { } queue)
            queue.AddPopUpInOpenQueue(this);
        else
            OpenPanelInAnimation();
    }

    public void ClosePanel()
    {
        if (isOpenClose && isPopupOn)
            return;
        if (IsAutoClose && CommonPopUpOpener.Instance is { } queue)
            queue.ClosePopUp(this);
        else
            ClosePanelOutAnimation();
    }

    /// <summary>Sets what runs at every start of opening.</summary>
    public void RegisterOpenAction(Action actionToCallToOpen) => this.actionToCallToOpen = actionToCallToOpen;

    public void OpenPanelInAnimation()
    {
        if (isOpenClose)
            return;
        isOpenClose = true;
        PlaySound(AudioClipType.POPUP_IN_OUT_COMMON_2, AudioClipType.SMALL_POPUP_IN);
        MyCanvasGroup.Alpha = 0;
        MyCanvasGroup.CatchesPresses = false;
        TurnOnPanel();
        MyPanel.Scaled(byPassAnimaiton ? 1 : 0);
        OpenPopupContainer.instance?.AddPopup(this, IsExitPopup);

        s1?.Kill();
        Fade(1, 0.22f, () => MyCanvasGroup.CatchesPresses = true);
        s1 = Spring(MyPanel, byPassAnimaiton ? [] : ScaleSteps.PopIn).OnComplete(Opened);
        ScaleFigures(1);
        foreach (var (i, part) in PanelObjectsForAnimation.Index())
            PopInPart(part, delay: i * 0.02f);
        DimBehind();
        isPopupOn = true;
        actionToCallToOpen?.Invoke();
    }

    public void ClosePanelOutAnimation()
    {
        if (isOpenClose)
            return;
        isPopupOn = false;
        if (MyPanel.Parent != PopupParent || !MyPanel.Active)
        {
            DropBackdrop();
            return;
        }
        isOpenClose = true;
        MyCanvasGroup.CatchesPresses = false;
        s1?.Kill();
        PlaySound(AudioClipType.BIG_POPUP_OUT, AudioClipType.SMALL_POPUP_OUT);
        s1 = Spring(MyPanel, ScaleSteps.PopOut).OnComplete(Closed);
        Fade(0, 0.10f);
        BlackBGUsed.OrNull()?.FadeBackdrop(0, 0.3f);
        ScaleFigures(0);
    }

    protected override void OnDestroyed()
    {
        DropBackdrop();
        base.OnDestroyed();
    }

    private void Opened()
    {
        var opened = OpenAction;
        OpenAction = null;
        opened?.Invoke();
    }

    private void Closed()
    {
        ReleaseBackdrop();
        MyPanel.Scaled(0);
        OpenPopupContainer.instance?.RemovePopup(this);
        var closed = CloseAction;
        CloseAction = null;
        Log.Guard(closed);
        if (!isPopupOn)
            TurnOffPanel();
    }

    private void Fade(float alpha, float seconds, Action? then = null) =>
        MyCanvasGroup
            .FadeTo(alpha, offsetTest * seconds)
            .Unscaled()
            .OnComplete(() =>
            {
                isOpenClose = false;
                then?.Invoke();
            });

    private void PopInPart(Node part, float delay)
    {
        var f = offsetTest;
        part.KillTweens();
        part.Scaled(0)
            .ScaleThrough([(1.03f, f * 0.15f + 0.1f), (0.98f, f * 0.09f + 0.1f), (1, f * 0.08f + 0.1f)], CustomEase)
            .Delayed(delay)
            .Unscaled();
    }

    private Tween Spring(Node node, (float, float)[] steps) =>
        node.ScaleThrough(steps, CustomEase, offsetTest).Unscaled();

    private void ScaleFigures(float scale) => Array.ForEach(SpineObjects, figure => figure.Scaled(scale));

    private void PlaySound(AudioClipType big, AudioClipType small) =>
        SoundManager.Play(PopOpenCloseSound == SoundType.BigPop ? big : small);
}
