namespace Brisketvale.Game.UI;

public static partial class Ui
{
    private const float FrameSide = 72;
    private const float FrameTop = 128;
    private const float FrameBottom = 76;
    private const float FrameBottomWithButtons = 124;
    private const float NarrowestFrame = 860;
    private const float RibbonHeight = 176;
    private const float RibbonDrop = 18;

    /// <summary>
    /// The common popup, closed: a framed panel around <paramref name="content"/>. Its node stays shown
    /// and carries <paramref name="owner"/>, so the owner is created with its scene.
    /// </summary>
    /// <param name="onClose">Bound to the close button and the back key; null leaves out both.</param>
    /// <param name="buttons">A row that straddles the lower edge.</param>
    public static PopOpenCloseAnim Popup(
        Component? owner,
        string title,
        Action? onClose,
        SceneObject content,
        params SceneObject[] buttons
    ) => Popup(owner, Frame(Title(title), onClose, content, buttons), onClose);

    /// <summary>A closed popup that shows any panel: a <see cref="Frame"/> with a changing title, or no frame at all.</summary>
    public static PopOpenCloseAnim Popup(Component? owner, Node panel, Action? onBack)
    {
        var popup = owner as PopOpenCloseAnim ?? new PopOpenCloseAnim();
        var holder = new Node(owner?.GetType().Name ?? "Popup", popup, owner == popup ? null : owner, panel.Hidden());
        popup.MyPanel = panel;
        popup.MyCanvasGroup = panel.Add<OpacityGroup>();
        popup.UnsusedParentTransform = holder;
        popup.BackCloseEvent.Wired = onBack;
        return popup;
    }

    /// <summary>The label for a frame's ribbon; without a title, code fills it in. It spans the ribbon's face.</summary>
    public static Label Title(string? title = null, float width = 580) =>
        title is null ? Readout(Style.Title, width) : Text(Style.Title, title, width);

    /// <summary>
    /// A frame nearly as tall as the screen, lowered so that the frame and its ribbon, which rises above it, are
    /// centred together and both fit. It is lowered inside a holder, since a popup is centred as it opens.
    /// </summary>
    public static Node Lowered(Node frame) => new("Lowered", frame.At(0, -(RibbonHeight / 2 - RibbonDrop) / 2));

    /// <summary>The teal frame with its ribbon, as large as its content.</summary>
    public static Node Frame(Label title, Action? onClose, SceneObject content, params SceneObject[] buttons)
    {
        var margins = new Vector2(FrameTop, buttons.Length > 0 ? FrameBottomWithButtons : FrameBottom);
        return new Node(
            "Panel",
            new Image(Art.Get("ui/panel-popup")) { CatchesPresses = true },
            new LineLayout(Axis.Vertical) { Padding = new(FrameSide, 0) },
            new Node("Top").Sized(NarrowestFrame - 2 * FrameSide, margins.X),
            content,
            new Node("Bottom").Sized(0, margins.Y),
            OnEdge(Panel("ui/ribbon-title", 760, RibbonHeight).With(title.At(0, 24)), Anchor.Top, 0, -RibbonDrop),
            onClose is null ? null : OnEdge(CloseButton(onClose), Anchor.TopRight, -22, -28),
            buttons.Length == 0 ? null : OnEdge(Row(32, buttons), Anchor.Bottom, 0, 20)
        );

        static SceneObject OnEdge(SceneObject piece, Vector2 anchor, float x, float y) =>
            piece.With(new IgnoreLayout()).Anchored(anchor, x, y);
    }
}
