namespace Brisketvale.Game.UI;

/// <summary>Beside its target, or else above or below it.</summary>
public enum InfoPopUpLayoutType
{
    HORIZONTAL,
    VERTICAL,
}

/// <summary>A bubble whose tail points at a target. It opens towards the screen's free side and stays inside the screen.</summary>
public sealed class SpeechBubble : Component
{
    private const float TailReach = 30;
    private const float ScreenMargin = 24;
    private static readonly Vector2 popUpContentOffset = new(72, 72);

    private Node contentParent = null!;
    private Node imageBgParent = null!;
    private Node mainPopUpTransform = null!;

    /// <summary>Hidden; hang it directly under a canvas. The back key runs <paramref name="onBack"/> while it shows.</summary>
    public static SpeechBubble Create(Node content, Action onBack)
    {
        var bubble = new SpeechBubble { contentParent = content };
        return bubble
            .Hidden()
            .With(
                OtherPopup.ForTooltip(onBack),
                new Node("Body", new Image(Art.Get("ui/panel-bubble")) { CatchesPresses = true }, content).Into(
                    out bubble.imageBgParent
                ),
                new Node("Tail", Tail()).Into(out bubble.mainPopUpTransform)
            );
    }

    /// <summary>Shows the bubble, at full size, with its tail's tip on <paramref name="target"/>.</summary>
    public void PointAt(Node target, InfoPopUpLayoutType layout)
    {
        Node.Scaled(1).Show();
        Node.Position = target.Position;
        Layout.Refresh(contentParent);
        var size = imageBgParent.Size = contentParent.Size + popUpContentOffset;

        var tip = Node.LocalPosition;
        var away =
            layout == InfoPopUpLayoutType.VERTICAL ? new Vector2(tip.X < 0 ? 1 : -1, 0) : new(0, tip.Y < 0 ? 1 : -1);
        mainPopUpTransform.Rotation = float.RadiansToDegrees(float.Atan2(-away.X, away.Y));

        var centre = tip + away * (size / 2 + new Vector2(TailReach));
        var room = Vector2.Max((Node.Parent!.Size - size) / 2 - new Vector2(ScreenMargin), Vector2.Zero);
        imageBgParent.AnchoredPosition = Vector2.Clamp(centre, -room, room) - tip;
    }

    private static Image Tail()
    {
        var picture = Art.Get("ui/bubble-tail");
        return new Image(picture).Sized(picture.Size.X, picture.Size.Y).Pivoted(Anchor.Top).At(0, TailReach + 22);
    }
}
