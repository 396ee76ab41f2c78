using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>The pieces that every leaderboard row is made of, so that player and team rows line up.</summary>
public static class RowLook
{
    public const float Width = 1180;
    public const float Height = 136;
    public const float Gap = 12;
    public const float RankWidth = 120;
    public const float PictureSize = 112;
    public const float TextWidth = 620;
    public const float RightWidth = 220;

    /// <summary>How a cook-pass owner's name is drawn.</summary>
    public static readonly TextStyle GoldenNameStyle = Style.Count.OfSize(44).Left().Coloured(Palette.Gold);

    public static readonly TextStyle NameStyle = Style.Body.OfSize(44).Left() with { Wraps = false };
    public static readonly TextStyle SecondLineStyle = Style.Small.OfSize(30).Left() with { Wraps = false };

    /// <summary>
    /// How tall a competition row's lines stand, so that its name, its team and a third line, as a tester's pace, all
    /// keep to the face of a row <see cref="Height"/> high.
    /// </summary>
    public const float NameLine = 48;

    public const float SecondLine = 32;

    /// <summary>The height of a row's face, inside its rim, where its lines stand.</summary>
    public const float FaceHeight = Height - 18;

    /// <summary>The row's backing, with the own-row look as theme 1.</summary>
    public static Image Backing(out ThemeChanger theme, float width = Width)
    {
        var backing = Panel("ui/panel-inset", width, Height).Named("Row");
        theme = new ThemeChanger(new(Art.Get("ui/panel-inset")), new(Art.Get("ui/panel-inset-green")))
        {
            ImageComponent = backing,
        };
        backing.Node.With(theme);
        return backing;
    }

    /// <summary>The medal of ranks 1 to 3, and the number block of the others.</summary>
    public static Node RankBlock(out Image medal, out Node numberBlock, out Label number) =>
        new Node(
            "Rank",
            new Image().Sized(96).Named("Medal").Into(out medal).Set(image => image.KeepsAspect = true),
            new Node("Number", Readout(Style.Count, RankWidth).Into(out number))
                .Sized(RankWidth, 60)
                .Into(out numberBlock)
        ).Sized(RankWidth, Height);

    /// <summary>A box of a fixed size whose items line up from its left, so that every row's texts start alike.</summary>
    public static Node Slot(Axis axis, float width, float height, params IEnumerable<SceneObject?> items) =>
        new Node(
            "Slot",
            new LineLayout(axis, axis == Axis.Vertical ? 4 : 8) { FitsContent = false, Alignment = Anchor.Left }
        )
            .Sized(width, height)
            .With(items);

    /// <summary>Shows the rank's medal when the list has one for it, else its number: ranks count from 1.</summary>
    public static void ShowRank(
        int index,
        IReadOnlyList<Picture> medals,
        Image medal,
        Node numberBlock,
        params Label?[] numbers
    )
    {
        foreach (var label in numbers)
            label?.Text = Numbers.Count(index + 1);
        var hasMedal = index >= 0 && index < medals.Count;
        medal.Node.Active = hasMedal;
        numberBlock.Active = !hasMedal;
        if (hasMedal)
            medal.Picture = medals[index];
    }

    /// <summary>"{0}/{1}" members: the count held to 1..50, out of 30 until it passes 30, then of 50.</summary>
    public static string MembersText(int members)
    {
        var shown = Math.Clamp(members, 1, 50);
        return $"{Numbers.Count(shown)}/{Numbers.Count(shown <= 30 ? 30 : 50)}";
    }

    /// <summary>A player's or a team's own words, shown as typed: no tag in them is read.</summary>
    public static string Literal(string? text) => Markup.Literal(text ?? "");

    /// <summary>
    /// Shows a player's or a team's own words as <see cref="Literal"/> does, cut short with an ellipsis where even at
    /// the label's smallest size they would run out of its box: a slogan may be as long as a row is wide. Words that
    /// are being typed keep their end instead, where the next key shows.
    /// </summary>
    public static void Show(Label label, string? text, bool keepsEnd = false)
    {
        text ??= "";
        label.Text = Literal(text);
        // A label that grows to its words, or has no box yet, has nothing to cut them to.
        if (label.Grows is not null || label.Node.Size.X <= 0 || label.Node.Size.Y <= 0 || !label.Overflows)
            return;
        // The most of the words that fits with the ellipsis, found by halves.
        var (fits, fails) = (0, text.Length);
        while (fails - fits > 1)
        {
            var middle = (fits + fails) / 2;
            label.Text = Cut(text, middle, keepsEnd);
            (fits, fails) = label.Overflows ? (fits, middle) : (middle, fails);
        }
        label.Text = Cut(text, fits, keepsEnd);
    }

    private static string Cut(string text, int length, bool keepsEnd) =>
        Literal(keepsEnd ? "…" + text[^length..].TrimStart() : text[..length].TrimEnd() + "…");
}
