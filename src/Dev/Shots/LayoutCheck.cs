namespace Brisketvale.Dev;

/// <summary>
/// What a player cannot reach or read as the screen stands: a control off the screen, at its very edge or cut to a
/// sliver by its clip, a control that something drawn above it covers, and a text under a picture, under another text
/// or under a control that it does not belong to. Only what is drawn in front of the frontmost surface that covers the whole screen
/// counts: what lies behind a popup's dimmer is out of play, and a whole-screen area that takes taps is a backdrop. Its
/// texts are no longer to be read, and one that still reads through the dimmer under a text in play is a fault too.
/// </summary>
public static class LayoutCheck
{
    /// <summary>How far a control keeps from the screen's edge.</summary>
    public const float EdgeMargin = 16;

    /// <summary>
    /// What may lie where the check would fault it, and why. A fragment of the path of the control or text below
    /// (or null for any), and of what lies above it (the control itself, for the edge).
    /// </summary>
    private const string TappedBubble =
        "a bubble of rewards, opened by a tap on what it tells of, lies over its neighbours while it shows";

    private static readonly (string? Below, string Above, string Reason)[] Allowed =
    [
        (null, "effects/", "light (a glow, rays, a sparkle) is drawn translucent around what it lights"),
        (null, "spinner/wheel-light", "the wheel's gloss and shade are drawn translucent over its prizes"),
        (null, "LevelTargetInfoDisplayer/", TappedBubble),
        (
            "MembersView/",
            "MembersView/MyRow",
            "the player's own row is pinned over the member list while his place in it is scrolled out of sight"
        ),
        (null, "Managers/TesterTools/", "the tester's tools lie over the game, on testers' devices only"),
        (null, "Managers/ReporterController/", "the tester's log lies over the game, on testers' devices only"),
        (
            "TestModule/Corners/",
            "TestModule/Corners/",
            "the tester's panel opens by taps at the screen's very corners, where no player taps by chance"
        ),
        (
            "TutorialView/",
            "TutorialView/",
            "the tutorial's ring and hand mark the very spot that it asks the player to tap"
        ),
        (null, "TutorialView/Pointing hand/", "the tutorial's hand points at what it asks the player to tap"),
        (null, "TutorialView/Circle", "the tutorial's ring lights what it asks the player to tap, and takes no taps"),
        // The tutorial leads the player through the screen beneath it, which stays in play: it is no backdrop.
        (null, "TutorialView/Blocker", "the tutorial takes every tap until the player does what it asks"),
        (null, "TutorialView/Spotlights", "the tutorial dims the screen beneath it, but for what it lights"),
        (null, "TutorialView/Screen", "a tap anywhere on the tutorial's message goes on with it"),
        (null, "/Pointer/Ring/", "a hint's ring marks what it asks the player to tap"),
        (null, "/CommonRewardPop", TappedBubble),
        (null, "RewardInfoPopUp/", TappedBubble),
        (null, "HarvestRewardInfo/", TappedBubble),
        (
            "WheelArea/Wheel/Slot",
            "WheelArea/Wheel/Slot",
            "the wheel's prizes are written along its spokes: their upright boxes meet where the words do not"
        ),
        (
            "/Gift/Card/Row/Names/",
            "/Gift/Card/Row/Names/GoldenName",
            "a buyer's golden name is drawn over the same name in plain, as the gift's card shows it"
        ),
        (null, "Popups/Toast/", "a toast shows for a few seconds over whatever lies beneath, and goes by itself"),
        (null, "FlyingReward/", "a reward in flight crosses the screen on its way to its counter"),
        (
            null,
            "TutorialView/Message",
            "the tutorial's message keeps clear of what it points at, and may lie over the rest of the dimmed screen"
        ),
        (
            null,
            "SideDiamondCoinPanel/",
            "the counters slide in over the screen's edge while rewards fly to them, and out once they land"
        ),
        (null, "BubbleAdController/AdBubble/", "the ad's bubble drifts across the map, over what it passes, and goes"),
        (
            "MainUI/",
            "AdsMaster/NativeAdCard/Holder/NativeAd/",
            "the network's native ad lies over the map's buttons in the box that it was rendered for, as on a device"
        ),
        (
            "/Tabs/Truck",
            "/UpdateAvailable/Update",
            "a truck's Update button straddles the foot of its own tab, and a tap on either updates the truck"
        ),
        (
            null,
            "/DownloadAlreadyRunningPop",
            "a note, opened by a tap on a truck's tab, lies over the tab for a second and goes by itself"
        ),
        (
            "RedChestGifter/Rewards/",
            "RedChestGifter/Rewards/",
            "the box's rewards burst from it together and spread to their places within a second"
        ),
    ];

    public static string[] Faults()
    {
        var all = Pieces(Stage.Current.Visible().ToArray());
        var front = Array.FindLastIndex(all, IsBackdrop) + 1;
        var pieces = all[front..];
        var controls = pieces
            .Where(piece => piece.Control is not null)
            .GroupBy(piece => piece.Control!)
            .ToDictionary(group => group.Key, group => group.Select(piece => piece.HitArea).Aggregate(Union));
        List<string> faults = [];
        HashSet<(Node, Node)> told = [];
        var pictures = pieces
            .Where(piece => piece.Item is { Surface: Image { Picture: not null }, Paints: true })
            .ToDictionary(piece => piece.Item.Surface.Node);
        void Tell(Node below, Piece above, Node cover, string fault)
        {
            if (!IsAllowed(below, above) && told.Add((below, cover)))
                faults.Add(fault);
        }
        for (var i = 0; i < pieces.Length; i++)
        {
            var below = pieces[i];
            if (below.Control is { } control)
            {
                if (below.Item.Surface is not Collider && EdgeFault(below) is { } edge)
                    Tell(control, below, control, $"{control} {edge}");
                if (below.Item.Surface is not Collider && PastFrame(below, control, pieces[..i]) is { } row)
                    Tell(control, below, row, $"{control} runs past {row}");
                foreach (var above in pieces[(i + 1)..])
                    if (Covers(above, below, control, controls) is { } cover)
                        Tell(control, above, cover, $"{control} is covered by {cover}");
            }
            if (OntoRim(below, pictures) is { } rimmed)
                Tell(
                    below.Item.Surface.Node,
                    below,
                    rimmed,
                    $"{below.Item.Surface.Node} runs onto the rim of {rimmed}"
                );
            if (OverRim(below, pictures) is var (list, rim))
                Tell(list, below, rim, $"{list} shows {below.Item.Surface.Node} over the rim of {rim}");
            if (below.Item is { Surface: Label label, Paints: true })
            {
                foreach (var above in pieces[(i + 1)..])
                    if (CoversText(above, below) is { } cover)
                        Tell(label.Node, above, cover, $"\"{TextBlock.Plain(label.Text)}\" is covered by {cover}");
                if (Overrun(below, pictures) is var (frame, fault))
                    Tell(label.Node, below, frame, $"\"{TextBlock.Plain(label.Text)}\" {fault}");
                foreach (var other in pieces)
                    if (Touches(other, below, pieces) is { } near && !IsAllowed(near, below))
                        Tell(label.Node, other, near, $"\"{TextBlock.Plain(label.Text)}\" touches {near}");
            }
        }
        var dimmer = Array.FindLastIndex(all, IsDimmer) + 1;
        foreach (var (below, above, lightness) in ReadThrough(all[..dimmer], all[dimmer..]))
            Tell(
                below.Item.Surface.Node,
                above,
                above.Item.Surface.Node,
                $"\"{TextOf(above)}\" lies over \"{TextOf(below)}\", which reads through the dimmer, {lightness:0} in lightness from what it hides"
            );
        return [.. faults];
    }

    /// <summary>
    /// How far the letters of a text behind the dimmer may differ in lightness (in CIE L*, where 100 is white) from what
    /// they hide, as they show on the screen, before they can be read. On the dark of a dimmer an eye reads letters
    /// whose ratio of luminances to their ground looks small: only next to none is safe.
    /// </summary>
    public const float LegibleLightness = 1;

    // Where fewer of a region's pixels than this share change for the letters beneath, they show only in specks.
    private const float SpeckShare = 0.01f;

    private static readonly float[] Linear = [.. Enumerable.Range(0, 256).Select(ToLinear)];

    /// <summary>
    /// The texts behind the frontmost dimmer that still read through it, wherever they lie, with how far their letters
    /// stand out in lightness from what they hide. An overlay whose own words stand on its dimmer leaves none.
    /// </summary>
    public static (string Text, float Lightness)[] ReadBeneath()
    {
        var all = Pieces(Stage.Current.Visible().ToArray());
        var beneath = all[..(Array.FindLastIndex(all, IsDimmer) + 1)].Where(IsText).ToArray();
        return
        [
            .. beneath
                .Zip(StandingOut([.. beneath.Select(text => (text, text.Marks))]))
                .Where(text => text.Second >= LegibleLightness)
                .Select(text => (TextOf(text.First), text.Second)),
        ];
    }

    /// <summary>Each text in play that lies over a text behind the dimmer, with the lightness that the one beneath keeps there.</summary>
    private static IEnumerable<(Piece Below, Piece Above, float Lightness)> ReadThrough(Piece[] beneath, Piece[] inPlay)
    {
        var pairs = (
            from above in inPlay.Where(IsText)
            from below in beneath.Where(IsText)
            where Shared(above.Marks, below.Marks)
            select (Below: below, Above: above)
        ).ToArray();
        var changes = StandingOut([
            .. pairs.Select(pair => (pair.Below, pair.Below.Marks.Intersect(pair.Above.Marks))),
        ]);
        return pairs
            .Zip(changes)
            .Where(pair => pair.Second >= LegibleLightness)
            .Select(pair => (pair.First.Below, pair.First.Above, pair.Second));
    }

    /// <summary>
    /// How far each text's letters stand out in its region from what they hide, as the screen shows them: the screen
    /// drawn against the screen drawn without them, pixel by pixel.
    /// </summary>
    private static float[] StandingOut((Piece Text, Rect Region)[] texts)
    {
        if (texts.Length == 0)
            return [];
        var leftOut = texts.Select(text => text.Text.Item.Surface).ToHashSet();
        var drawn = Snapshot.Rgba(Screen.Size, Stage.Current.Draw);
        var without = Snapshot.Rgba(Screen.Size, painter => Stage.Current.Draw(painter, leftOut.Contains));
        return [.. texts.Select(text => StandsOut(drawn, without, text.Region.Intersect(Screen.Rect)))];
    }

    // The frontmost surface that shades the whole screen, rather than an area that only takes its taps.
    private static bool IsDimmer(Piece piece) =>
        IsBackdrop(piece)
        && piece.Item.Paints
        && Screen.Rect.Intersect(piece.Marks) is { Width: var width, Height: var height }
        && width >= Screen.Size.X - 1
        && height >= Screen.Size.Y - 1;

    private static bool IsText(Piece piece) =>
        piece.Item is { Surface: Label, Paints: true } && piece.Marks is { Width: >= 1, Height: >= 1 };

    /// <summary>
    /// How strongly the pixels that the letters beneath change in <paramref name="region"/> stand out from what they
    /// cover, as a difference of lightness: nine in ten of them show less. 0 where they show only in specks.
    /// </summary>
    private static float StandsOut(byte[] drawn, byte[] without, Rect region)
    {
        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        var (left, right) = ((int)MathF.Floor(region.X), (int)MathF.Ceiling(region.Max.X));
        // The screen's origin is its lower left, the pixels' their upper left.
        var (top, bottom) = (height - (int)MathF.Ceiling(region.Max.Y), height - (int)MathF.Floor(region.Y));
        List<float> changes = [];
        for (var row = Math.Max(0, top); row < Math.Min(height, bottom); row++)
        for (var column = Math.Max(0, left); column < Math.Min(width, right); column++)
        {
            var at = 4 * (row * width + column);
            var change = MathF.Abs(Lightness(drawn, at) - Lightness(without, at));
            if (change > 0.1f)
                changes.Add(change);
        }
        if (changes.Count == 0 || changes.Count < SpeckShare * (right - left) * (bottom - top))
            return 0;
        changes.Sort();
        return changes[(int)(0.9f * (changes.Count - 1))];
    }

    private static float Lightness(byte[] pixels, int at)
    {
        var luminance =
            0.2126f * Linear[pixels[at]] + 0.7152f * Linear[pixels[at + 1]] + 0.0722f * Linear[pixels[at + 2]];
        return luminance > 216f / 24389 ? 116 * MathF.Cbrt(luminance) - 16 : luminance * 24389 / 27;
    }

    private static float ToLinear(int level)
    {
        var share = level / 255f;
        return share <= 0.04045f ? share / 12.92f : MathF.Pow((share + 0.055f) / 1.055f, 2.4f);
    }

    private static string TextOf(Piece text) => TextBlock.Plain(((Label)text.Item.Surface).Text);

    /// <summary>
    /// Where a text runs past what it stands on: the screen, or its frame, the nearest stretched picture above it
    /// (a well, a button, a cell, a tile) as far as its face inside the rim shows, where the text is set on it. A text set beside its
    /// frame, as a tick under a bar, stands on none; one on an icon, as a count on a coin, stands on the icon's frame
    /// as long as the icon lies within it, and on none where the icon hangs over the frame's edge as a badge.
    /// </summary>
    private static (Node, string)? Overrun(Piece text, Dictionary<Node, Piece> pictures)
    {
        var node = text.Item.Surface.Node;
        // A text wholly off the screen, as a bar slid away, is out of sight rather than cut.
        if (Shared(text.Marks, Screen.Rect) && !Inside(text.Marks, Screen.Rect))
            return (node, $"runs past the screen's edge in {node}");
        List<Rect> icons = [];
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (pictures.TryGetValue(above, out var picture))
            {
                if (picture.Item.Surface is Image { KeepsAspect: true })
                {
                    icons.Add(picture.Marks);
                    continue;
                }
                var frame = FaceOf(picture.Item);
                if (!frame.Contains(text.Item.Bounds.Centre) || !icons.All(icon => Inside(icon, frame)))
                    return null;
                if (!Inside(text.Marks, frame) || !WithinCorners(text.Marks, picture.Item))
                    return (above, $"runs past {above}");
                // Letters that fill a pill from end to end read as cut off by its round ends, however well they fit,
                // and letters that meet a tile's rim at its sides read as running into it. A pill or a tile that a
                // list cuts at its edge is judged whole, as it shows once scrolled into sight.
                var (face, letters) = (FaceOf(picture.Item, clipped: false), text.Item.Painted);
                var size = FontSizeOf(text);
                var margin = SideMargin * size;
                return letters.X - face.X < margin - 0.5f || face.Max.X - letters.Max.X < margin - 0.5f
                    ? (
                        above,
                        face.Height < PillHeight * size
                            ? $"fills {above} from end to end"
                            : $"touches the rim of {above}"
                    )
                    : null;
            }
        return null;
    }

    /// <summary>
    /// The row or tile that a control is set on, when the control runs a little past the side of its face, as a
    /// button past the end of its row: the frontmost well beneath it, behind the control or its parents, whose face
    /// holds the control's middle. A control that straddles its frame's edge lies across the rim by design.
    /// </summary>
    private static Node? PastFrame(Piece piece, Node control, Piece[] beneath)
    {
        var (node, area) = (piece.Item.Surface.Node, piece.HitArea);
        if (area is not { Width: >= 1, Height: >= 1 })
            return null;
        var frame = beneath.LastOrDefault(under =>
            under.Item is { Surface: Image { KeepsAspect: false, Picture: not null } image, Paints: true }
            && Names(under, "ui/panel-inset")
            && !image.Node.IsWithin(control)
            && (node.IsWithin(image.Node) || image.Node.Parent is { } parent && node.IsWithin(parent))
            && FaceOf(under.Item).Contains(area.Centre)
        );
        if (frame.Item.Surface is null)
            return null;
        var face = FaceOf(frame.Item);
        // Across the rows' ends, where a row's lip above and below is drawn to be overlapped by what stands on it.
        var over = Math.Max(face.X - area.X, area.Max.X - face.Max.X);
        return over > 1.5f && over < area.Width / 4 ? frame.Item.Surface.Node : null;
    }

    /// <summary>
    /// The popup's panel whose thick rim an icon set on its face runs onto, as a badge in its corner: the nearest
    /// stretched picture above the icon, whose face holds the icon's middle. An icon that straddles the frame's edge
    /// by a quarter of its size or more hangs over it by design, and one on another icon goes with that one.
    /// </summary>
    private static Node? OntoRim(Piece icon, Dictionary<Node, Piece> pictures)
    {
        var node = icon.Item.Surface.Node;
        if (
            icon.Item is not { Surface: Image { KeepsAspect: true, Picture: not null }, Paints: true }
            || icon.Marks is not { Width: >= 1, Height: >= 1 } marks
        )
            return null;
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (pictures.TryGetValue(above, out var picture))
            {
                // A list between them scrolls its items past the frame's face, which the rule for lists judges.
                if (
                    picture.Item.Surface is Image { KeepsAspect: true }
                    || node.Above<ScrollView>() is { } list && list.Node.IsWithin(above)
                )
                    return null;
                var face = FaceOf(picture.Item, clipped: false);
                if (
                    !((Image)picture.Item.Surface).Picture!.Name.Contains("ui/panel-popup")
                    || !face.Contains(marks.Centre)
                )
                    return null;
                var over = Math.Max(
                    Math.Max(face.X - marks.X, marks.Max.X - face.Max.X),
                    Math.Max(face.Y - marks.Y, marks.Max.Y - face.Max.Y)
                );
                return over > 1.5f && over < Math.Min(marks.Width, marks.Height) / 4 ? above : null;
            }
        return null;
    }

    /// <summary>
    /// Where a list draws an item onto the rim of the well that it is set in, as a message onto the well's lip: a list
    /// shows its items within the well's face, where they scroll out of sight.
    /// </summary>
    private static (Node, Node)? OverRim(Piece item, Dictionary<Node, Piece> pictures)
    {
        if (
            item.Marks is not { Width: >= 1, Height: >= 1 }
            || item.Item.Surface.Node.Above<ScrollView>() is not { } list
        )
            return null;
        for (var above = list.Node.Parent; above is not null; above = above.Parent)
            if (pictures.TryGetValue(above, out var picture) && picture.Item.Surface is Image { KeepsAspect: false })
                return !Names(picture, "ui/panel-inset") || Inside(item.Marks, FaceOf(picture.Item))
                    ? null
                    : (list.Node, above);
        return null;
    }

    /// <summary>How far a text keeps from the ends of a pill and the sides of a tile, in shares of its letters' size.</summary>
    public const float SideMargin = 0.2f;

    /// <summary>How far a text keeps from a control or an icon that it does not belong to, in shares of its letters' size.</summary>
    public const float TouchMargin = 0.1f;

    /// <summary>A frame whose face is lower than this many times its text's size holds one line, as a pill.</summary>
    private const float PillHeight = 1.5f;

    private static float FontSizeOf(Piece text)
    {
        var label = (Label)text.Item.Surface;
        return label.Fitted * label.Style.Size * new Vector2(text.Item.ToScreen.M21, text.Item.ToScreen.M22).Length();
    }

    // What stands on a frame belongs on its face, inside the rim.
    private static Rect FaceOf(Drawn frame, bool clipped = true)
    {
        var face = ((Image)frame.Surface).Picture!.FaceIn(frame.Area).Transformed(frame.ToScreen);
        return clipped && frame.Clip is { } clip ? face.Intersect(clip) : face;
    }

    // A text and an icon set side by side on one well, as a task's words and its reward's coin on a row: a count that
    // hangs as a badge by an icon, with no row beneath them, is set with it.
    private static bool OnOneRow(Piece text, Piece icon, Piece[] pieces) =>
        pieces.Any(row =>
            row.Item is { Surface: Image { KeepsAspect: false, Picture: not null } well, Paints: true }
            && Names(row, "ui/panel-inset")
            && (
                text.Item.Surface.Node.IsWithin(well.Node)
                || well.Node.Parent is { } parent && text.Item.Surface.Node.IsWithin(parent)
            )
            && FaceOf(row.Item) is var face
            && face.Contains(text.Marks.Centre)
            && face.Contains(icon.Marks.Centre)
        );

    // An icon of the button that a text belongs to, or of the pill that both stand on, as a clock beside a countdown.
    private static bool IsCompany(Node icon, Node text) =>
        text.Above<Button>() is { } button && icon.IsWithin(button.Node)
        || icon.Parent is { } pill && pill.Get<Image>() is not null && text.IsWithin(pill);

    /// <summary>
    /// The control or the icon that a text comes within a tenth of its letters' size of, without belonging to it or
    /// standing wholly on it: letters that touch a button read as part of it, and letters that touch a coin beside
    /// them run into it.
    /// </summary>
    private static Node? Touches(Piece other, Piece text, Piece[] pieces)
    {
        var textNode = text.Item.Surface.Node;
        var (owner, area) = other switch
        {
            { Control: { } control } => (control, other.HitArea),
            { Item: { Surface: Image { KeepsAspect: true, Picture: not null } icon, Paints: true } }
                when !IsCompany(icon.Node, textNode) && OnOneRow(text, other, pieces) => (icon.Node, other.Marks),
            _ => (null, default),
        };
        if (
            owner is null
            || text.Marks is not { Width: >= 1, Height: >= 1 }
            || textNode.IsWithin(owner)
            || owner.IsWithin(textNode)
        )
            return null;
        var size = FontSizeOf(text);
        // A caption stacked under its icon, as "Helps" under a heart, is set with it; beside it, it runs into it.
        var margin = new Vector2(TouchMargin * size, owner == other.Control ? TouchMargin * size : 0);
        var near = new Rect(text.Marks.Min - margin, text.Marks.Size + 2 * margin);
        // Where the letters lie on the control or the icon, the rules for what covers what judge them.
        return Shared(near, area) && !Shared(text.Marks, area) ? owner : null;
    }

    // Letters in a corner of a face that the rim curves into cross the rim there, though they lie within its square.
    private static bool WithinCorners(Rect letters, Drawn frame)
    {
        var face = FaceOf(frame, clipped: false);
        var round = ((Image)frame.Surface).Picture!.FaceRoundIn(frame.Area) * frame.ToScreen.M11;
        if (round < 1 || letters.Width < 1 || letters.Height < 1 || frame.Clip is { } clip && !Inside(face, clip))
            return true;
        Vector2[] corners = [letters.Min, letters.Max, new(letters.X, letters.Max.Y), new(letters.Max.X, letters.Y)];
        return corners.All(corner =>
        {
            var centre = Vector2.Clamp(corner, face.Min + new Vector2(round), face.Max - new Vector2(round));
            return Vector2.Distance(corner, centre) <= round + 1.5f;
        });
    }

    // A frame's edge is drawn soft: a letter that only touches it stays on it.
    private static bool Inside(Rect inner, Rect outer) =>
        inner.Width < 1
        || inner.Height < 1
        || inner.X >= outer.X - 1.5f
            && inner.Y >= outer.Y - 1.5f
            && inner.Max.X <= outer.Max.X + 1.5f
            && inner.Max.Y <= outer.Max.Y + 1.5f;

    /// <summary>Whether an exception covers the case: <paramref name="above"/> is named by its path or its picture.</summary>
    private static bool IsAllowed(Node below, Piece above) =>
        Allowed.Any(allowed =>
            (allowed.Below is null || below.Path.Contains(allowed.Below)) && Names(above, allowed.Above)
        );

    private static bool Names(Piece piece, string fragment) =>
        piece.Item.Surface.Node.Path.Contains(fragment)
        || piece.Item.Graphic is PictureGraphic { Picture.Name: var picture } && picture.Contains(fragment);

    private readonly record struct Piece(Drawn Item, Node? Control, bool Catches, Rect HitArea, Rect Marks);

    /// <summary>The frontmost picture that covers the whole screen, if any, and the controls and texts in front of it.</summary>
    public static (Node? Cover, Node[] Controls, Label[] Texts) InPlay()
    {
        var pieces = Pieces(Stage.Current.Visible().ToArray());
        // A clear area that takes a tap anywhere lies over what it is there for, which stays in sight.
        var cover = Array.FindLastIndex(pieces, piece => IsBackdrop(piece) && piece.Item.Paints);
        var front = pieces[(cover + 1)..];
        return (
            cover < 0 ? null : pieces[cover].Item.Surface.Node,
            [.. front.Select(piece => piece.Control).OfType<Node>().Distinct()],
            [.. front.Where(piece => piece.Item.Paints).Select(piece => piece.Item.Surface).OfType<Label>()]
        );
    }

    /// <summary>The bubbles that a tap opened, where they show.</summary>
    public static Node[] Bubbles() =>
        [
            .. Stage
                .Current.Visible()
                .ToArray()
                .Where(item =>
                    item.IsInSight
                    && Allowed.Any(allowed =>
                        allowed.Reason == TappedBubble && item.Surface.Node.Path.Contains(allowed.Above)
                    )
                )
                .Select(item => item.Surface.Node),
        ];

    /// <summary>
    /// The frontmost dimmer, if one shows, and every control that lies beneath it, wherever it is drawn: any but what
    /// the dimmer's overlay holds in front of it, as a popup's panel, and what may lie over anything (a toast, the
    /// tutorial, the counters). What the overlay holds behind it, as the companions of a panel under an info of its
    /// own, is beneath it too.
    /// </summary>
    public static (Node? Dimmer, Node[] Beneath) UnderDimmer()
    {
        var pieces = Pieces(Stage.Current.Visible().ToArray());
        // A shade, rather than a picture of the scene itself, as a kitchen's wall.
        if (
            Array.FindLastIndex(pieces, piece => IsDimmer(piece) && piece.Item.Surface is Image { Picture: null })
                is var at
            && at < 0
        )
            return (null, []);
        var dimmer = pieces[at].Item.Surface.Node;
        var overlay = OverlayOf(dimmer);
        var inPlay = pieces[at..]
            .Select(piece => piece.Control)
            .OfType<Node>()
            .Where(control => control.IsWithin(overlay))
            .ToHashSet();
        return (
            dimmer,
            [
                .. pieces
                    .Where(piece => piece.Control is { } control && !inPlay.Contains(control))
                    .Where(piece => !Allowed.Any(allowed => allowed.Below is null && Names(piece, allowed.Above)))
                    .Select(piece => piece.Control!)
                    .Distinct(),
            ]
        );
    }

    /// <summary>
    /// The overlay that a dimmer shades the screen for: the popup that holds it, as the popups' stack knows them, or
    /// else its parent. The popups' shared dimmers are each lent to the panel drawn right above it.
    /// </summary>
    private static Node OverlayOf(Node dimmer)
    {
        var layer = OpenPopupContainer.instance?.popupParent;
        if (dimmer.Parent is { } parent && parent == layer)
            return parent.Children.SkipWhile(child => child != dimmer).Skip(1).FirstOrDefault(child => child.IsShown)
                ?? dimmer;
        var panels = Scenes.All<PopOpenCloseAnim>().Select(popup => popup.MyPanel).ToHashSet();
        for (var above = dimmer.Parent; above is not null && above != layer; above = above.Parent)
            if (
                above.Get<OtherPopup>() is not null
                || above.Get<PopOpenCloseAnim>() is not null
                || panels.Contains(above)
            )
                return above;
        return dimmer.Parent ?? dimmer;
    }

    /// <summary>Every surface, from back to front.</summary>
    private static Piece[] Pieces(Drawn[] drawn)
    {
        var input = Stage.Current.Input;
        return drawn
            .Select(item =>
            {
                // A station of the kitchen takes the taps that no control above it catches.
                var station = item.Surface is Collider;
                var catches = station || item is { Graphic.CatchesPresses: true, GroupCatchesPresses: true };
                var inClip = (Rect area) => item.Clip is { } clip ? area.Intersect(clip) : area;
                return new Piece(
                    item,
                    station ? item.Surface.Node
                        : catches ? input.TakerOf(item.Graphic!)
                        : null,
                    catches,
                    inClip(item.Bounds),
                    item.Paints && item.Surface is not Particles ? inClip(item.Painted) : default
                );
            })
            .ToArray();
    }

    // Something that may lie over anything is no backdrop: what lies beneath it is still in play.
    private static bool IsBackdrop(Piece piece) =>
        piece.Item.Surface is not Collider
        && !Allowed.Any(allowed => allowed.Below is null && Names(piece, allowed.Above))
        && (piece.Catches || piece.Item.Paints)
        && Screen.Rect.Intersect(piece.Catches ? piece.HitArea : piece.Marks) is var shown
        && shown.Width >= Screen.Size.X - 1
        && shown.Height >= Screen.Size.Y - 1;

    private static string? EdgeFault(Piece piece)
    {
        var (area, screen) = (piece.HitArea, Screen.Rect);
        if (!Shared(area, screen))
            return null;
        var gap = Math.Min(
            Math.Min(area.X - screen.X, screen.Max.X - area.Max.X),
            Math.Min(area.Y - screen.Y, screen.Max.Y - area.Max.Y)
        );
        var whole = piece.Item.Bounds;
        return gap < -0.5f ? "lies partly off the screen"
            : gap < EdgeMargin - 0.5f ? $"lies {gap:0} px from the screen's edge"
            // A list scrolls the rest of a control into sight: what shows of it at its edge tells that there is more.
            : piece.Item.Surface.Node.Above<ScrollView>() is null
            && (area.Width < whole.Width / 4 || area.Height < whole.Height / 4)
                ? "shows only a sliver through its clip"
            : null;
    }

    /// <summary>What covers a control, if this does: another control, an area that takes presses, a text or a picture.</summary>
    private static Node? Covers(Piece above, Piece below, Node control, Dictionary<Node, Rect> controls)
    {
        var node = above.Item.Surface.Node;
        if (node.IsWithin(control) || above.Control == control || IsOn(OwnerOf(above, controls), below))
            return null;
        // An invisible area that takes taps lies behind what it is there for: only another taker covers it.
        var hides =
            (above.Catches && Shared(above.HitArea, below.HitArea))
            || (below.Item.Paints || below.Item.Opacity > 0) && Shared(above.Marks, below.HitArea);
        return hides ? above.Control ?? node : null;
    }

    /// <summary>What covers a text, if this does: a picture, another text, or a control that the text does not belong to.</summary>
    private static Node? CoversText(Piece above, Piece text)
    {
        var node = above.Item.Surface.Node;
        if (node.IsWithin(text.Item.Surface.Node))
            return null;
        if ((above.Item.Surface is not Label || above.Item.Paints) && Shared(above.Marks, text.Marks))
            return node;
        var owns = above.Control is { } control && text.Item.Surface.Node.IsWithin(control);
        return above.Catches && !owns && Shared(above.HitArea, text.Marks) ? above.Control ?? node : null;
    }

    /// <summary>Where the control that a surface belongs to takes taps, if it belongs to one on the screen.</summary>
    private static Rect? OwnerOf(Piece piece, Dictionary<Node, Rect> controls) =>
        (piece.Control ?? (piece.Item.Surface.Node.Above<IPressHandler>() as Component)?.Node) is { } owner
        && controls.TryGetValue(owner, out var area)
            ? area
            : null;

    // A control wholly inside the one below it stands on it, as a button on a card: both are there to be tapped.
    private static bool IsOn(Rect? above, Piece below) =>
        above is { } area
        && below.HitArea.Intersect(area) is var shared
        && shared.Width >= area.Width - 1
        && shared.Height >= area.Height - 1;

    private static Rect Union(Rect one, Rect other)
    {
        var min = Vector2.Min(one.Min, other.Min);
        return new(min, Vector2.Max(one.Max, other.Max) - min);
    }

    // A touch along an edge is no cover.
    private static bool Shared(Rect one, Rect other) =>
        one.Intersect(other).Intersect(Screen.Rect) is { Width: >= 1, Height: >= 1 };
}
