using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.UI;

/// <summary>The overlay that an information button opens: a dimmer, an explanation, and corner pointers that bob.</summary>
public sealed class HintInfo : Component
{
    private const float NarrowSentence = 340;
    private const float WideSentence = 440;

    private HintPointers pointers = null!;
    private Node hintParent = null!;
    private Node body = null!;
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

    /// <summary>
    /// A hidden overlay that any click closes: <paramref name="content"/>, its words on their plate, and the corner
    /// pointers, which keep their places when the words move beside the event calendar.
    /// </summary>
    public static HintInfo Create(
        Node content,
        Node? topLeft = null,
        Node? topRight = null,
        Node? bottomLeft = null,
        Node? bottomRight = null
    )
    {
        var hint = new HintInfo
        {
            pointers = new((topLeft, 0.5f), (topRight, 0.6f), (bottomLeft, 0.7f), (bottomRight, 0.8f)),
            body = Plate(content),
        };
        // It covers the screen from wherever it is spawned, so no layout of its parent may place it.
        return hint.With(
            new IgnoreLayout(),
            new Canvas(Layers.Supreme, order: 210) { Enabled = false }.Into(out hint.canvas),
            new OtherPopup(hint.CloseHint).Into(out hint.otherPopup),
            Backdrop.Create().With(new Button(hint.CloseHint)).Into(out hint.blackBg),
            new Node("Content", hint.body, new Node("Corners", topLeft, topRight, bottomLeft, bottomRight))
                .Hidden()
                .Into(out hint.hintParent)
        );
    }

    /// <summary>
    /// An overlay's words on a plate of their own, which hides what lies beneath them: through a dimmer, however dark,
    /// the texts beneath would still read among them.
    /// </summary>
    public static Node Plate(Node words) =>
        Panel("ui/toast", 0, 0)
            .With(new LineLayout(Axis.Vertical) { Padding = new(48, 40) }, words)
            .Named("Plate")
            .Node;

    /// <summary>Pictured steps joined by arrows, of narrow sentences.</summary>
    public static Node Steps(params (string Icon, string Sentence)[] steps) => Steps(NarrowSentence, steps);

    /// <summary>Pictured steps joined by arrows, whose sentences may take more room.</summary>
    public static Node WideSteps(params (string Icon, string Sentence)[] steps) => Steps(WideSentence, steps);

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
        pointers.JoinFlights(sequence);
        // Unscaled, or a hint opened over a finished level could never be closed.
        sequence.Unscaled().OnComplete(() => waitForClose = true);
        canvas.Enabled = true;
        otherPopup.AddThisPopup();
        if (wantCalender)
            EventCalenderPopupController.instnace?.ActivateBtn(this, canvas, body, Node);
    }

    public void CloseHint()
    {
        if (!waitForClose)
            return;
        waitForClose = false;
        EventCalenderPopupController.DeActivateBeside(this);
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

    private void SetDefaultPos() => pointers.Reset();

    private static Node Steps(float sentenceWidth, (string Icon, string Sentence)[] steps)
    {
        var sentences = steps
            .Select(step => Text(Style.Count.OfSize(44).Wrapping(), step.Sentence, sentenceWidth, 190))
            .ToArray();
        // The steps read as one sentence in three columns: a long one shrinks them all.
        InOneSize(sentences);
        return Row(
            0,
            steps.SelectMany(
                (step, index) =>
                    index == 0 ? [Step(step, sentences[index])] : new[] { Arrow(), Step(step, sentences[index]) }
            )
        );
    }

    private static Node Step((string Icon, string Sentence) step, Label sentence) =>
        Column(0, Icon("effects/glow", 320).With(Icon(step.Icon, 190)), sentence);

    private static Node Arrow() => new Node("Arrow", Icon("icons/arrow-right", 80).At(0, 95)).Sized(80);
}
