namespace Brisketvale.Game.UI;

/// <summary>
/// The pieces that every screen is made of, measured in design pixels. A parameter named
/// <c>sentence</c> or <c>title</c> is English and is translated by the piece.
/// </summary>
public static partial class Ui
{
    /// <summary>A square picture that keeps its shape.</summary>
    public static Image Icon(string picture, float size) => Icon(Art.Get(picture), size);

    /// <inheritdoc cref="Icon(string, float)"/>
    public static Image Icon(Picture? picture, float size) =>
        new Image(picture) { KeepsAspect = true }
            .Named(picture?.Name ?? "Icon")
            .Sized(size);

    /// <summary>Makes a picture rock gently, also while the game stands still.</summary>
    public static Image Swaying(Image picture)
    {
        var sway = new AnimationClip("Sway").Rotate("", (0, -4), (0.9f, 4), (1.8f, -4)).Eased(Ease.InOutSine);
        return picture.With(new Animator(sway.Looping()) { IsUnscaled = true });
    }

    /// <summary>A picture stretched to a size; a sliced one keeps its corners.</summary>
    public static Image Panel(string picture, float width, float height) =>
        new Image(Art.Get(picture)).Named(picture).Sized(width, height);

    /// <summary>A sunken area of a popup.</summary>
    public static Image Well(float width, float height) => Panel("ui/panel-inset", width, height);

    /// <summary>A fixed text, which follows the player's language.</summary>
    public static Label Text(TextStyle style, string sentence, float width, float? height = null) =>
        Readout(style, width, height, Tr(sentence)).Named(sentence).With(new TranslatedLabel(sentence));

    /// <summary>A label that code fills in: a number, a name, or a text passed through <see cref="Tr(string)"/>.</summary>
    public static Label Readout(TextStyle style, float width, float? height = null, string text = "") =>
        new Label(text, style).Sized(width, height ?? style.Size * 1.35f);

    /// <summary>
    /// Sets texts that stand side by side, as a list's names or a hint's steps, in one size: the smallest that any of
    /// them shrinks to in its box, so that none reads smaller than the others.
    /// </summary>
    public static void InOneSize(IReadOnlyCollection<Label> labels)
    {
        if (labels.Count == 0)
            return;
        var size = labels.Min(label => label.Fitted * label.Style.Size);
        foreach (var label in labels)
            label.Style = label.Style.OfSize(size);
    }

    public static Node Row(float gap, params IEnumerable<SceneObject?> items) =>
        new Node("Row", new LineLayout(Axis.Horizontal, gap)).With(items);

    public static Node Column(float gap, params IEnumerable<SceneObject?> items) =>
        new Node("Column", new LineLayout(Axis.Vertical, gap)).With(items);

    public static Node Grid(int columns, float gap, params IEnumerable<SceneObject?> items) =>
        new Node("Grid", new GridLayout(columns, new(gap)) { CentresRows = true }).With(items);

    /// <summary>A well with an icon on the left and a heading over a value.</summary>
    public static Image Fact(float width, Image icon, Label heading, Label value)
    {
        const float Indent = 168;
        const float Room = 20;
        // The texts keep to the well, however wide they were made: a long one shrinks to fit it.
        var room = width - Indent - Room;
        return Well(width, 148)
            .With(
                icon.Anchored(Anchor.Left, 90, -2),
                heading
                    .Sized(Math.Min(room, heading.Node.Size.X), heading.Node.Size.Y)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, Indent, 34),
                value
                    .Sized(Math.Min(room, value.Node.Size.X), value.Node.Size.Y)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, Indent, -22)
            );
    }

    /// <summary>
    /// A good's tile: its picture above its amount, both inside the tile, which is wide enough for "x12 000".
    /// </summary>
    public static Image GoodTile(Picture? picture, out Label amount, string frame = "ui/panel-inset")
    {
        const float Width = 124;
        const float Height = 100;
        return Panel(frame, Width, Height)
            .With(
                Icon(picture, 62).At(0, 16),
                // Low in the tile, where its round corners narrow it: the amount keeps clear of them.
                Readout(Style.Count.OfSize(34), Width - 28, 44).At(0, -26).Into(out amount)
            );
    }

    /// <summary>How far a pill's icon hangs over its left end: a pill's place beside others holds it too.</summary>
    public const float PillIconOverhang = 36;

    /// <summary>A dark capsule with a count, and an icon over its left end.</summary>
    public static Image Pill(string icon, float width, out Label count) =>
        Panel("ui/counter-pill", width, 72)
            .With(
                Readout(Style.Count, width - 84).At(16, 2).Into(out count),
                Icon(icon, 92).Anchored(Anchor.Left, 10, 2)
            );

    /// <summary>A small dark capsule for a caption under a round button.</summary>
    public static Image Plaque(Label caption) =>
        Panel("ui/counter-pill", caption.Node.Size.X + 28, 50).With(caption.At(0, 1));

    /// <summary>A progress bar; set the fill's <see cref="PictureGraphic.FillAmount"/>.</summary>
    public static Image Bar(float width, out Image fill, float height = 56)
    {
        fill = new Image(Art.Get("ui/progress-fill")) { FillKind = FillKind.FromLeft, FillAmount = 0 };
        return Panel("ui/progress-track", width, height).With(fill.Named("Fill").Stretched(height / 7));
    }

    /// <summary>A round count on the corner of a button: "green" for stock, "red" for news.</summary>
    public static Image Badge(string colour, out Label count) =>
        Icon($"ui/badge-{colour}", 54).With(Readout(Style.Caption.OfSize(32), 48).At(0, 1).Into(out count));
}
