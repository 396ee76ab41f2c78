/*
 * Builds and animates the shared frame of the event's full-screen shows: a backdrop that catches
 * presses, a content node that starts hidden, and a tap hint. A subclass calls Build first and
 * fills myPlayerProfile and the two lists of pieces. To play, it calls ShowAll, then Reset, which
 * shrinks the pieces to nothing and starts the backdrop fade, and then times its own Pop calls.
 * Reset also turns input off, so the subclass's timeline must end in PopTapToContinue, which turns
 * it on again.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The full-screen shows of Zuvu Varir, over a dimmed map: pieces pop in one after another, then a tap goes on.
/// </summary>
public abstract class FrozenQuestOverlay : Component
{
    protected const float Dim = Backdrop.UnderWords;

    protected Image bgImage = null!;
    protected Node content = null!;
    protected Node tapToContinueObject = null!;
    protected ImageFadeInAnimation imageFadeInAnimation = new();
    protected List<Node> scaleUpAnimationObjects { get; } = [];
    protected List<FrozenQuestPlayerUI> botsPlayersProfiles { get; } = [];
    protected FrozenQuestPlayerUI myPlayerProfile = null!;

    public Vector3 scaleUpTargetObjects { get; init; } = new(1.15f, 0.95f, 1);
    public Vector3 scaleUpTargetPlayerProfile { get; init; } = new(1.3f, 1.1f, 1.2f);
    public float timeDelayBetweenObjects { get; init; } = 0.15f;
    public float scaleUpTime { get; init; } = 0.2f;
    public float scaleTimeController { get; init; } = 0.6f;

    protected static FrozenQuestEvent? Event => FrozenQuestController.Instance?.FrozenQuestEvent;

    public bool IsUIActive() => content.Active;

    public void OnHidePanel()
    {
        content.Active = false;
        bgImage.Node.Active = false;
    }

    protected Node Build(string name, params SceneObject[] pieces)
    {
        bgImage = Backdrop.Create();
        bgImage.CatchesPresses = true;
        tapToContinueObject = Text(Style.Count, "Tap to continue", 900).Node;
        content = new Node("Content", [.. pieces, tapToContinueObject.At(0, -440)]).Stretched().Hidden();
        return new Node(
            name,
            this,
            imageFadeInAnimation,
            new Canvas(Layers.Popups, 300),
            bgImage.Node.Hidden(),
            content
        ).Stretched();
    }

    /// <summary>
    /// Activates the direct children one by one as well as their parent, so a piece that was
    /// switched off on its own comes back too.
    /// </summary>
    protected void ShowAll()
    {
        bgImage.Node.Active = true;
        content.Active = true;
        foreach (var child in content.Children)
            child.Active = true;
    }

    /// <summary>
    /// Scales alone hide the pieces here, so each node passed in or listed must later be given a
    /// Pop, or it stays active but invisible.
    /// </summary>
    protected void Reset(IEnumerable<Node> alsoHidden)
    {
        MyInputController.DisableInputs();
        bgImage.Color = Palette.Dimmer.WithAlpha(0);
        foreach (
            var node in scaleUpAnimationObjects.Concat(botsPlayersProfiles.Select(bot => bot.Node)).Concat(alsoHidden)
        )
            node.Scale = Vector2.Zero;
        myPlayerProfile.Node.Scale = Vector2.Zero;
        tapToContinueObject.Scale = Vector2.Zero;
        imageFadeInAnimation.OnPlayImageFadeAnimation(bgImage, 0, Dim);
    }

    /// <summary>
    /// X, Y and Z are three uniform sizes reached in turn, not axes. With a time of 0.2 and the
    /// default 0.6 factor the steps last 0.2, 0.12 and 0.12, or 0.44 in all.
    /// </summary>
    protected Sequence Pop(Node node, Vector3 scales, float time) =>
        Tween
            .Sequence(node)
            .Append(node.ScaleTo(scales.X, time).Eased(Ease.OutQuad))
            .Append(node.ScaleTo(scales.Y, time * scaleTimeController).Eased(Ease.OutQuad))
            .Append(node.ScaleTo(scales.Z, time * scaleTimeController).Eased(Ease.OutQuad));

    protected Sequence PopTapToContinue(float time) =>
        Tween
            .Sequence(tapToContinueObject)
            .Append(tapToContinueObject.ScaleTo(1.2f, time))
            .Append(tapToContinueObject.ScaleTo(1, time * scaleTimeController))
            .AppendCallback(MyInputController.EnableInputs);

    protected static Node Crowd(string name, int count, List<FrozenQuestPlayerUI> into, float width)
    {
        var row = new Node(name).Sized(width, 120);
        for (var i = 0; i < count; i++)
        {
            var bot = FrozenQuestPlayerUI.Create($"{name}{i}", isSelf: false);
            into.Add(bot);
            // Spreads the avatars evenly with 60 kept free at both ends: a width of 1400 and 7
            // avatars give -640 to 640 in steps of about 213. Math.Max avoids a division by zero
            // for a single avatar, which then sits at the left end.
            row.Add(bot.Node.At(-width / 2 + 60 + i * (width - 120) / Math.Max(1, count - 1), 0));
        }
        return row;
    }
}
