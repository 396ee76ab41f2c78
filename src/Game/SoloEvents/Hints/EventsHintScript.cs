using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The how-to-play overlay of an event panel: a dimmer, up to four corner pictures that fly in and then bob, and the
/// event calendar beside it, which closes with it. It can be closed only once it has opened, by its close control or
/// the back key.
/// </summary>
public sealed class EventsHintScript : Component
{
    private const float DimmerAlpha = 0.78f;
    private const float DimmerSeconds = 0.2f;

    private HintPointers pointers = null!;
    private Canvas canvas = null!;
    private Node content = null!;

    public Node hintParent { get; private set; } = null!;
    public Image blackBg { get; private set; } = null!;
    public Node? topLeftObj { get; private init; }
    public Node? topRightObj { get; private init; }
    public Node? bottomLeftObj { get; private init; }
    public Node? bottomRightObj { get; private init; }
    public List<Image> arrows { get; init; } = [];
    public Sequence? sequence { get; private set; }
    public Tween? Tween1 => pointers.Bobs[0];
    public Tween? Tween2 => pointers.Bobs[1];
    public Tween? Tween3 => pointers.Bobs[2];
    public Tween? Tween4 => pointers.Bobs[3];
    public bool waitForClose { get; private set; }
    public OtherPopup? otherPopup { get; private set; }
    public string StartTime { get; private set; } = "";
    public string EndTime { get; private set; } = "";

    /// <summary>Where the overlay is parked, when the panel wants it out of the way.</summary>
    public Node? offParent { get; set; }

    /// <summary>Raised when the hint closes.</summary>
    public Signal ClosePanelEvents { get; } = new();

    /// <summary>
    /// A hidden overlay of <paramref name="content"/>, its words on their plate, closed by a tap on the dimmer; the corner
    /// pictures keep their places when the words move beside the event calendar.
    /// </summary>
    public static Node Create(
        Node content,
        Node? topLeft = null,
        Node? topRight = null,
        Node? bottomLeft = null,
        Node? bottomRight = null
    )
    {
        var hint = new EventsHintScript
        {
            topLeftObj = topLeft,
            topRightObj = topRight,
            bottomLeftObj = bottomLeft,
            bottomRightObj = bottomRight,
            pointers = new((topLeft, 1.5f), (topRight, 0.8f), (bottomLeft, 1.2f), (bottomRight, 1.0f)),
            content = HintInfo.Plate(content),
        };
        var dimmer = Backdrop.Create().With(new Button(hint.CloseHint)).Named("CloseHint");
        hint.blackBg = dimmer;
        var corners = new Node("Corners", topLeft, topRight, bottomLeft, bottomRight);
        hint.hintParent = new Node("Hint", dimmer, hint.content, corners).Stretched().Hidden();
        return new Node(
            nameof(EventsHintScript),
            new Canvas(Layers.Popups, order: 100).Into(out hint.canvas),
            hint,
            hint.hintParent
        );
    }

    public void ShowHint()
    {
        if (Node.Get<OtherPopup>() is not { } entry)
        {
            entry = new OtherPopup();
            entry.BackCloseEvent.Wired = CloseHint;
            Node.Add(entry);
        }
        otherPopup = entry;
        waitForClose = false;
        pointers.Reset();
        hintParent.Show();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        sequence?.Kill();
        sequence = Tween.Sequence(Node).Append(blackBg.FadeTo(DimmerAlpha, DimmerSeconds));
        pointers.JoinFlights(sequence);
        sequence.AppendCallback(() => waitForClose = true).Unscaled();
        otherPopup.AddThisPopup();
        EventCalenderPopupController.instnace?.ActivateBtn(this, canvas, content, Node);
    }

    /// <summary>The start and end of the event, as "dd-MM-yyyy/hh:mm".</summary>
    public void SetTime(string start, string end)
    {
        (StartTime, EndTime) = (start, end);
        EventCalenderPopupController.instnace?.SetStartAndEndTime(start, end);
    }

    public void CloseHint()
    {
        if (!waitForClose)
            return;
        pointers.StopBobbing();
        hintParent.Hide();
        blackBg.Alpha = 0;
        ClosePanelEvents.Raise();
        EventCalenderPopupController.DeActivateBeside(this);
        otherPopup?.RemoveThisPopup();
    }

    public void SetParentToOffTransform()
    {
        if (offParent.Exists())
            Node.SetParent(offParent);
    }
}
