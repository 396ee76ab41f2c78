/*
 * Opens and closes a popup by scaling its node or its parts, with an optional dimmer behind.
 * OpenPanelInAnimation puts the parts in their starting pose and starts the StartInEffect routine,
 * which springs them in by turns. Closing goes through ShrinkAway, which fades the opacity group
 * and then hides the popup. When JustInsideAnimation has entries, the popup's own node is never
 * scaled by these two paths, and closing skips the close action.
 */
namespace Brisketvale.Game.UI;

public enum PopUpAnimationType
{
    DEFAULT,
    MILD_SCALE,
}

/// <summary>The second popup animation, of system notices: the panel springs in, then its parts one after another.</summary>
public class IN_OUT_Pop : Component, ICommonPopUp
{
    private const float Shrunk = 0.49f;
    /// <summary>
    /// Each step is a target scale and its seconds: swell to 1.03 in 0.25, then settle at 1 in
    /// 0.10.
    /// </summary>
    private static readonly (float, float)[] ShortPopIn = [(1.03f, 0.25f), (1, 0.10f)];
    private Routine? InEffect;
    private Action? OpenAction;

    public PopUpAnimationType popUpAnimationType { get; set; }
    /// <summary>
    /// In this class it plays no sound. It decides whether the affected objects start from scale 0
    /// and whether closing fades the backdrop out.
    /// </summary>
    public bool PlayPopUpSound { get; set; } = true;
    public Node[] AffectableObject { get; set; } = [];

    /// <summary>These spin in, each with the affected object of the same index.</summary>
    public Node[] RotateObjects { get; set; } = [];
    public Node[] ButtonObjects { get; set; } = [];

    /// <summary>When there are any, these are animated instead of the whole popup.</summary>
    public Node[] JustInsideAnimation { get; set; } = [];
    public Node? OutSideParentObject { get; set; }
    public Image? BlackBG { get; set; }
    public float WaitFactor { get; set; } = 0.05f;
    public float ButtonWaitFactor { get; set; } = 0.05f;
    public float BGEndAplhaValuew { get; set; } = 0.75f;
    public bool IsAutoClose { get; set; } = true;
    public float offsetTest { get; set; } = 0.9f;
    public Ease CustomEase { get; set; } = Ease.Linear;

    /// <summary>
    /// Serves one close: Closed clears it, so it must be set again before the next.
    /// </summary>
    protected Action? CloseAction { get; private set; }
    protected bool IsJustInsideAnimation => JustInsideAnimation.Length > 0;
    private OpacityGroup canvasGroup => Node.Get<OpacityGroup>() ?? Node.Add<OpacityGroup>();

    public void SetCloseAction(Action? action) => CloseAction = action;

    /// <summary>Runs once, when the first affected object has popped in.</summary>
    public void RegisterOpenAction(Action actionToCallToOpen) => OpenAction = actionToCallToOpen;

    public void InAnimation()
    {
        IsAutoClose = false;
        OpenPanelInAnimation();
    }

    public virtual void OutEffectAnim()
    {
        IsAutoClose = false;
        ClosePanelOutAnimation();
    }

    public void OpenPanelInAnimation()
    {
        // A close under way would hide the popup again.
        Node.KillTweens();
        Node.Show();
        foreach (var part in JustInsideAnimation.Concat(PlayPopUpSound ? AffectableObject : []))
            part.Scaled(0);
        foreach (var spinner in RotateObjects)
            spinner.Scaled(0).Rotated(180);
        foreach (var button in ButtonObjects)
            button.Scaled(Shrunk);
        OutSideParentObject?.Scaled(Shrunk);
        // A routine left from an earlier opening would go on springing the same parts beside the
        // new one.
        InEffect?.Stop();
        InEffect = StartRoutine(StartInEffect());
    }

    public void ClosePanelOutAnimation()
    {
        if (IsJustInsideAnimation)
        {
            // Ends with a plain hide: the close action is neither run nor cleared on this path.
            ShrinkAway(Shown(JustInsideAnimation).Select(part => Spring(part, ScaleSteps.PopOut)), Node.Hide);
            return;
        }
        if (OutSideParentObject is { } frame)
            Spring(frame, [(1.03f, 0.10f), (0.3f, 0.10f)]);
        ShrinkAway([Burst(Node, 0.12f)], Closed);
    }

    public void OnlyPanelEffect()
    {
        // The mild version first resets the node to full size, so it only swells a little. The
        // default one springs from the scale the node has, which is 0.3 after a finished Burst.
        if (popUpAnimationType == PopUpAnimationType.MILD_SCALE)
            OnlyPanelMildScaleEffect();
        else
            PlayDefaultPopUpAnimation();
    }

    public void OnlyPanelMildScaleEffect() => Spring(Node.Scaled(1), ScaleSteps.PopIn);

    public void PlayDefaultPopUpAnimation() => Spring(Node, ScaleSteps.PopIn);

    public void DoBlackImageAnimIn() => Dim(true);

    public void DoBlackImageAnimOut() => Dim(false);

    protected static IEnumerable<Node> Shown(Node[] parts) => parts.Where(part => part.IsShown);

    protected static Sequence Burst(Node node, float swellSeconds) =>
        node.ScaleThrough([(1.15f, swellSeconds), (0.3f, 0.08f)], Ease.OutQuad);

    protected virtual IEnumerator<Wait> StartInEffect()
    {
        DoBlackImageAnimIn();
        if (!IsJustInsideAnimation)
            OnlyPanelEffect();
        yield return Wait.RealSeconds(0.01f);
        // ShrinkAway leaves the group at 0, so without this a reopened popup would stay invisible.
        canvasGroup.Alpha = 1;
        // The index is taken before hidden parts are filtered out, so each spinner stays paired
        // with its own object. With the default wait of 0.05, three shown parts start at 0, 0.05
        // and 0.10 seconds, and the buttons follow at 0.15.
        foreach (var (i, part) in AffectableObject.Index().Where(part => part.Item.IsShown))
        {
            // Each part reports here, but Opened clears the action at the first report. If no
            // affected object is shown, the open action stays pending.
            Spring(part, ScaleSteps.PopIn).OnComplete(Opened);
            yield return Wait.RealSeconds(WaitFactor);
            if (RotateObjects.ElementAtOrDefault(i) is { IsShown: true } spinner)
                SpinIn(spinner);
        }
        foreach (var button in Shown(ButtonObjects))
        {
            Spring(button, ScaleSteps.PopIn);
            yield return Wait.RealSeconds(ButtonWaitFactor);
        }
        foreach (var part in Shown(JustInsideAnimation))
        {
            Spring(part, ShortPopIn);
            yield return Wait.RealSeconds(WaitFactor);
        }
        if (OutSideParentObject is { } frame)
        {
            frame.Show();
            Spring(frame, ShortPopIn);
        }
    }

    /// <summary>Fades the popup and its backdrop while the given tweens run.</summary>
    protected void ShrinkAway(IEnumerable<Tween> shrinking, Action then)
    {
        if (PlayPopUpSound)
            DoBlackImageAnimOut();
        // The sequence belongs to the node, so KillTweens on reopening cancels it along with its
        // final step. That step waits for the longest tween: a Burst with a swell of 0.12 ends at
        // 0.20 seconds, though the fade takes 0.08.
        var closing = Tween.Sequence(Node).Append(canvasGroup.FadeTo(0, 0.08f));
        foreach (var tween in shrinking)
            closing.Join(tween);
        closing.OnComplete(then);
    }

    private void Opened()
    {
        var opened = OpenAction;
        OpenAction = null;
        opened?.Invoke();
    }

    private void Closed()
    {
        // Cleared and hidden before the call, so that an action which reopens the popup or sets a
        // new close action isn't undone afterwards.
        var closed = CloseAction;
        CloseAction = null;
        Node.Hide();
        OutSideParentObject?.Hide();
        closed?.Invoke();
    }

    private void SpinIn(Node spinner)
    {
        spinner.RotateTo(0, 0.2f);
        // Only the last two steps scale with offsetTest: at 0.9 they take 0.135 and 0.09 seconds.
        // The swell ends just before the 0.2 second turn does.
        spinner.ScaleThrough([(1.3f, 0.1975f), (0.99f, offsetTest * 0.15f), (1, offsetTest * 0.10f)], CustomEase);
    }

    private void Dim(bool dim)
    {
        // Presses are caught or let through at once, without waiting for the half-second fade.
        BlackBG?.CatchesPresses = dim;
        BlackBG?.FadeBackdrop(dim ? BGEndAplhaValuew : 0, 0.5f);
    }

    private Sequence Spring(Node node, (float, float)[] steps) => node.ScaleThrough(steps, CustomEase, offsetTest);
}
