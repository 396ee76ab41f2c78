namespace Brisketvale.Game;

/// <summary>The overlay that an information button opens: a dimmer, an explanation, and corner pointers that bob.</summary>
public sealed class HintInfo : Component
{
    private const float FlyInHeight = 2;
    private const float BobHeight = 0.1f;

    private readonly List<Pointer> pointers = [];
    private Node hintParent = null!;
    private Image blackBg = null!;
    private Canvas canvas = null!;
    private OtherPopup otherPopup = null!;
    private bool waitForClose;

    public Signal OnOpenEvent { get; } = new();
    public bool WantToDestroy { get; set; }
    public bool IsKeyHint { get; set; }
    public float blackBGFadeMax { get; set; } = 0.75f;
    public string StartTime { get; private set; } = "";
    public string EndTime { get; private set; } = "";

    /// <summary>A hidden overlay that any click closes. The pointers are pieces of <paramref name="content"/>.</summary>
    public static HintInfo Create(
        Node content,
        Node? topLeft = null,
        Node? topRight = null,
        Node? bottomLeft = null,
        Node? bottomRight = null
    )
    {
        var hint = new HintInfo();
        (Node? Node, int Side, float Seconds)[] corners =
        [
            (topLeft, 1, 0.5f),
            (topRight, 1, 0.6f),
            (bottomLeft, -1, 0.7f),
            (bottomRight, -1, 0.8f),
        ];
        foreach (var (node, side, seconds) in corners)
            if (node is not null)
                hint.pointers.Add(new(node, node.AnchoredPosition, side, seconds));
        return hint.With(
            new Canvas(Layers.Supreme, order: 210) { Enabled = false }.Into(out hint.canvas),
            new OtherPopup(hint.CloseHint).Into(out hint.otherPopup),
            Backdrop.Create().With(new Button(hint.CloseHint)).Into(out hint.blackBg),
            content.Hidden().Into(out hint.hintParent)
        );
    }

    public void ShowHint(bool wantCalender)
    {
        GameUtilities.HideBannerAD(Node);
        SetDefaultPos();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        Node.Hide();
        Node.Show();
        waitForClose = false;
        hintParent.Show();
        Node.KillTweens();
        var sequence = Tween.Sequence(Node).Append(blackBg.FadeTo(blackBGFadeMax, 0.2f));
        foreach (var pointer in pointers)
            sequence.Join(FlyIn(pointer));
        // Unscaled, or a hint opened over a finished level could never be closed.
        sequence.Unscaled().OnComplete(() => waitForClose = true);
        canvas.Enabled = true;
        otherPopup.AddThisPopup();
        if (wantCalender)
            EventCalenderPopupController.instnace?.ActivateBtn(this);
    }

    public void CloseHint()
    {
        if (!waitForClose)
            return;
        waitForClose = false;
        EventCalenderPopupController.instnace?.DeActivateBtn();
        if (IsKeyHint)
            TopPanelObjects.instance.OrNull()?.CloseKeyHint();
        otherPopup.RemoveThisPopup();
        SetDefaultPos();
        hintParent.Hide();
        blackBg.Alpha = 0;
        canvas.Enabled = false;
        if (WantToDestroy || IsKeyHint)
            Node.Destroy();
    }

    public void SetTime(string start, string end)
    {
        (StartTime, EndTime) = (start, end);
        EventCalenderPopupController.instnace?.SetStartAndEndTime(start, end);
    }

    protected override void OnEnabled() => OnOpenEvent.Raise();

    private static Tween FlyIn(Pointer pointer)
    {
        var node = pointer.Node;
        var place = node.Position;
        node.Position = place with { Y = pointer.Side * FlyInHeight };
        return node.MoveYTo(place.Y, pointer.Seconds)
            .OnComplete(() =>
                node.MoveYTo(place.Y + pointer.Side * BobHeight, 1).Loops(Tween.Forever, Loop.Yoyo).Unscaled()
            );
    }

    private void SetDefaultPos()
    {
        foreach (var pointer in pointers)
            pointer.Node.At(pointer.Place).KillTweens();
    }

    /// <param name="Side">1 for a top corner, -1 for a bottom one.</param>
    private sealed record Pointer(Node Node, Vector2 Place, int Side, float Seconds);
}
