using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Shows one hint: a dark backdrop, and above it a copy of one piece of interface with a hand on it.</summary>
public sealed class CommonHintController : Component
{
    private const float Darkness = 0.7f;
    private const float FadeSeconds = 0.3f;
    private const float CircleSize = 250;

    // The message's width, the room around its text, and its gap from the lifted copy and the screen's edge.
    private const float MessageWidth = 760;
    private static readonly Vector2 TextRoom = new(100, 60);
    private const float MessageGap = 24;

    private Image HintBlackBG = null!;
    private Node message = null!;
    private Label messageText = null!;
    private Node skipClone = null!;
    private Node? generatedClone;
    private Action? closeCall;
    private bool IsCompulsory;
    private bool isClicked;

    public static CommonHintController? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsHintActivate { get; private set; }

    /// <summary>The player skipped the last hint shown, rather than doing what it asked.</summary>
    public bool IsSkipped { get; private set; }

    public static Node Create()
    {
        var hints = new CommonHintController();
        return new(
            "HintCanvas",
            new Canvas(Layers.Tutorial),
            hints,
            Image
                .Box(Palette.Dimmer.WithAlpha(0))
                .Named("Backdrop")
                .With(new Button(hints.PointDownClick))
                .Stretched()
                .Hidden()
                .Into(out hints.HintBlackBG),
            Ui.Panel("ui/panel-bubble", MessageWidth, 0)
                .Named("Message")
                .With(Ui.Readout(Style.Body, 0).Stretched(50, 24, 50, 36).Into(out hints.messageText))
                .Hidden()
                .Node.Into(out hints.message),
            TutorialSkip.Create(hints.Skip).Hidden().Node.Into(out hints.skipClone)
        );
    }

    /// <param name="onClosed">Runs once the step has faded away.</param>
    public void HintActivate(HintClass step, Action? onClosed)
    {
        (IsCompulsory, closeCall, IsSkipped) = (step.IsCompulsory, onClosed, false);
        BlackBgActivate(true);
        OpenPopupContainer.instance!.IsOpenAnyOtherPopup = true;
        generatedClone = Lift(step);
        var area = PointingHand.AreaOf(generatedClone);
        var ring = step.WantCircle
            ? PointingHand.Ring(CircleSize).Scaled(step.CircleScale.X, step.CircleScale.Y)
            : null;
        var hand = PointingHand.Create();
        new Node("Pointer", ring, hand).Spawn(generatedClone).Scale = Vector2.One / generatedClone.Scale;
        var copy = generatedClone;
        // The glove's whole picture, margin and all, stays off the copy's counts, as it sits beside the copy.
        PointingHand.Orient(hand, Vector2.One, _ => HidesNoCount(hand.Child("Glove")!.WorldRect, copy) ? 0 : 1, area);
        ShowMessage(step.Text, area);
        SkipButton(true);
        // The copy stands where its original stood, so the hand is still from the start.
        TutorialView.LogPrompt("tap", TutorialView.SpotOf(hand));
    }

    public void CloseHint()
    {
        if (isClicked)
            return;
        isClicked = true;
        BlackBgActivate(false);
    }

    private void Skip()
    {
        IsSkipped = !isClicked;
        CloseHint();
    }

    public void PointDownClick()
    {
        if (IsHintActivate && !IsCompulsory)
            CloseHint();
    }

    public void SkipButton(bool isShown)
    {
        skipClone.Active = isShown;
        skipClone.MoveToFront();
    }

    public void BlackBgActivate(bool isOn)
    {
        IsHintActivate = isOn;
        HintBlackBG.KillTweens();
        if (isOn)
            HintBlackBG.Node.Show();
        else
        {
            generatedClone?.Hide();
            message.Hide();
        }
        HintBlackBG.FadeTo(isOn ? Darkness : 0, FadeSeconds).Unscaled().OnComplete(isOn ? null : Closed);
    }

    protected override void OnCreated() => instance = this;

    /// <summary>The step's sentence above the lifted copy, or below it where the screen's top leaves no room.</summary>
    private void ShowMessage(string? text, Rect copy)
    {
        message.Active = text is not null;
        if (text is null)
            return;
        messageText.Text = Translator.Tr(text);
        var size = new Vector2(MessageWidth, messageText.Measure(MessageWidth - TextRoom.X).Y + TextRoom.Y);
        message.Size = size;
        var (low, high) = (Node.ToLocal(copy.Min), Node.ToLocal(copy.Max));
        var (bottom, top) = (Math.Min(low.Y, high.Y), Math.Max(low.Y, high.Y));
        var screen = Node.Rect;
        var half = size / 2 + new Vector2(MessageGap);
        var above = top + half.Y;
        var y = above + half.Y <= screen.Max.Y ? above : bottom - half.Y;
        var x = Math.Clamp((low.X + high.X) / 2, screen.Min.X + half.X, screen.Max.X - half.X);
        message.LocalPosition = new(x, y);
        message.MoveToFront();
    }

    private static Rect ScreenArea =>
        new(Screen.ToWorld(Vector2.Zero), Screen.ToWorld(Screen.Size) - Screen.ToWorld(Vector2.Zero));

    private static bool HidesNoCount(Rect glove, Node copy)
    {
        var screen = ScreenArea;
        return screen.Contains(glove.Min)
            && screen.Contains(glove.Max)
            && !copy.AllBelow<Graphic>()
                .Any(graphic => PointingHand.IsCount(graphic) && graphic.Node.WorldRect.Overlaps(glove));
    }

    private Node Lift(HintClass step)
    {
        // A button goes on working as a copy; anything else is only a picture, tappable as a whole.
        var copy = step.obj.Get<Button>() is null ? step.obj.CopyPicture() : step.obj.Copy();
        copy.Spawn(step.obj.Parent).SetParent(Node);
        if (copy.Get<Button>() is not { } button)
        {
            foreach (var graphic in copy.AllBelow<Graphic>(includeHidden: true))
                graphic.CatchesPresses = false;
            copy.Add(button = new());
        }
        button.Enabled = button.Interactable = true;
        button.Clicked.Add(CloseHint);
        if (step.OnTap is { } onTap)
            button.Clicked.Add(onTap);
        return copy;
    }

    private void Closed()
    {
        isClicked = false;
        HintBlackBG.Node.Hide();
        GameDelegates.RaiseOnHintActivate();
        OpenPopupContainer.instance!.IsOpenAnyOtherPopup = false;
        generatedClone?.Destroy();
        closeCall?.Invoke();
    }
}
