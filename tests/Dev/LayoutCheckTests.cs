/*
 * Lays small sheets of nodes over a bare game and checks which layout faults LayoutCheck and
 * ShotsCommand report, then runs the same checks on named screens of the game. A sheet test builds
 * its items with the helpers at the end, hands them to Sheet, which spawns them and lets frames
 * pass, and then calls FindsOnly with the faults it wants and the names that must stay
 * unmentioned. Each sheet sets faulty items beside near misses, so the sizes and positions are the
 * test itself; moving one by a few pixels can turn a fault into a fine case. The screen tests go
 * through FaultsOf, which plays a shot's script in a given language and expects no faults at all.
 */
namespace Brisketvale.Tests;

public class LayoutCheckTests
{
    /// <summary>
    /// Positions are those of an item's middle and a Control is 100 px square, so AtEdge, 58 px
    /// from the left edge, has 58 - 50 = 8 px to spare, the number that its fault names. OffScreen
    /// has its middle on the right edge, which leaves half of it outside.
    /// </summary>
    [Fact]
    public void Controls_at_the_edge_under_others_or_cut_to_a_sliver_are_found_and_texts_under_pictures() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Later items lie over earlier ones, so each cover follows what it covers.
                // OverUnder, 40 px to the side, hides 60 of the 100 px of Under, its middle
                // included. A clear picture hides nothing, but a tap area counts over a control
                // although nothing of it is seen. Sliver reaches from -190 to -90 in a window that
                // ends at -100, so 10 px of it show. The items of List are taller than its view
                // too, yet being cut by a list is no fault.
                Sheet(
                    game,
                    Control("AtEdge").Anchored(Anchor.Left, 58, 300),
                    Control("OffScreen").Anchored(Anchor.Right, 0, 300),
                    Control("Under").At(-600, 0),
                    Picture("OverUnder", 1).At(-560, 0),
                    Control("UnderClear").At(-300, 0),
                    Picture("ClearOverClear", 0).At(-260, 0),
                    Control("UnderTapArea").At(0, 0),
                    new Node("TapAreaOver", Image.TapArea()).Sized(100).At(40, 0),
                    Text("Hidden").At(300, 0),
                    Picture("OverText", 1).At(300, 0),
                    Text("Seen").At(600, 0),
                    Picture("ClearOverText", 0).At(600, 0),
                    Text("Pressed").At(-600, -300),
                    Control("OverPressed").At(-600, -300),
                    Control("Owner", Text("Owned")).At(-300, -300),
                    new Node("Window", new Clip(), Control("Sliver").At(0, -140)).Sized(200).At(0, -300),
                    ScrollView
                        .Create(
                            new Node("Items", Control("First").At(0, 100), Control("Peeking").At(0, -90)).Sized(
                                200,
                                300
                            )
                        )
                        .Node.Named("List")
                        .Sized(200)
                        .At(600, 300),
                    new Node("Lit", new Clip(), Picture("ClippedAway", 1).At(0, -300), Text("Lit up"))
                        .Sized(200)
                        .At(300, -300)
                );
                // A text under a control beside it is a fault, as with Pressed, while Owned lies
                // inside its control and is drawn over it. ClippedAway falls wholly outside its
                // clip, so it must be neither a fault nor a cover.
                FindsOnly(
                    [
                        "Sheet/AtEdge lies 8 px from the screen's edge",
                        "Sheet/OffScreen lies partly off the screen",
                        "Sheet/Under is covered by Sheet/OverUnder",
                        "Sheet/UnderTapArea is covered by Sheet/TapAreaOver",
                        "\"Hidden\" is covered by Sheet/OverText",
                        "\"Pressed\" is covered by Sheet/OverPressed",
                        "Sheet/Window/Sliver shows only a sliver through its clip",
                    ],
                    ["UnderClear", "\"Seen\"", "\"Owned\"", "\"Lit up\"", "ClippedAway", "List/"]
                );
            }
        );

    /// <summary>
    /// A text is judged against the picture that frames it, or against the screen if it has no such
    /// frame. A bare Collider counts as something to press, so it can be covered like a button.
    /// </summary>
    [Fact]
    public void Texts_past_their_frame_or_the_screen_and_stations_under_controls_are_found() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Frames are 100 px square. Tick lies wholly below its track, from -60 down to
                // -120 where the track ends at -50, so it is a text beside the frame and not in
                // it. Coin count sits on an icon within the well and is still held to the well.
                // The 5 stands on a heart that itself hangs over the pill's end, so the pill does
                // not bind it. Onto the rim is 290 px wide in a panel of 300, which leaves 5 px a
                // side, less than the rim takes.
                Sheet(
                    game,
                    Frame("Tile", Text("Spills over").Sized(300, 60)).At(-600, 300),
                    // Its letters keep a fifth of their size from the rim at its sides.
                    Frame("Cell", Text("Fits").Sized(70, 60)).At(-300, 300),
                    Frame("Track", Text("Tick").At(0, -90)).At(0, 300),
                    Frame("Well", Icon("Coin", 80, Text("Coin count").Sized(300, 60))).At(300, 300),
                    Frame("Pill", Icon("Heart", 160, Text("5").Sized(60, 60)).At(-60, 0)).At(-600, 0),
                    Rimmed("Panel", Text("Onto the rim").Sized(290, 60).At(0, 60), Text("On the face").At(0, -60))
                        .At(-250, 0),
                    Text("Past the edge").Sized(400, 60).Anchored(Anchor.Right, 60, 0),
                    Text("Slid away").Anchored(Anchor.Bottom, 0, -400),
                    new Node("Plate", new Collider(new(100, 100))).At(0, -300),
                    Control("OverPlate").At(40, -300)
                );
                // Slid away stands 400 px below the screen's bottom edge, with no part of it in
                // view, and so is left alone; Past the edge is partly in view and is told.
                FindsOnly(
                    [
                        "\"Spills over\" runs past Sheet/Tile",
                        "\"Coin count\" runs past Sheet/Well",
                        "\"Onto the rim\" runs past Sheet/Panel",
                        "\"Past the edge\" runs past the screen's edge in Sheet/Past the edge",
                        "Sheet/Plate is covered by Sheet/OverPlate",
                    ],
                    ["\"Fits\"", "\"Tick\"", "\"5\"", "\"Slid away\"", "\"On the face\""]
                );
            }
        );

    /// <summary>
    /// The wells are 300 px square, so their edges lie 150 from the middle. The box of the text on
    /// the lip runs from 90 to 150, right up to the edge. A list of 300 covers the rim all round,
    /// while one of 276 leaves 12 px a side free.
    /// </summary>
    [Fact]
    public void Texts_on_a_well_lip_and_lists_over_it_are_found() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Sheet(
                    game,
                    Well("Lipped", Text("On the lip").Sized(260, 60).At(0, 120)).At(250, 300),
                    Well("Faced", Text("On the face").Sized(260, 60)).At(600, 300),
                    Well("Brimful", List("Over", 300)).At(-400, -200),
                    Well("Inset", List("Within", 276)).At(200, -200)
                );
                // The list's fault names three things: the list, the item that shows over the rim,
                // and the well. Within proves that a list in a well is no fault by itself.
                FindsOnly(
                    [
                        "\"On the lip\" runs past Sheet/Lipped",
                        "Sheet/Brimful/List shows Sheet/Brimful/List/Items/Over over the rim of Sheet/Brimful",
                    ],
                    ["On the face", "Within"]
                );
            }
        );

    /// <summary>
    /// The pills are 300 px wide and their text shrinks to the width given, so a text of 280 leaves
    /// 10 px at each end and one of 200 leaves 50.
    /// </summary>
    [Fact]
    public void Letters_that_fill_a_pill_to_its_ends_are_found_also_where_a_list_cuts_the_pill() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // In a strip the row is 1000 px wide and the view 400. At the row's start the view
                // ends at -100, while the pill runs from -300 to 0, so its last 100 px are cut.
                // The fault must be found all the same, from the whole pill and not from the part
                // in view.
                Sheet(
                    game,
                    Pill("Filled", 280).At(-400, 300),
                    Pill("Roomy", 200).At(0, 300),
                    Strip("List", Pill("Cut", 280)).At(-300, -200),
                    Strip("Roomy list", Pill("Cut roomy", 200)).At(300, -200)
                );
                FindsOnly(
                    [
                        $"\"{Widest}\" fills Sheet/Filled from end to end",
                        $"\"{Widest}\" fills Sheet/List/Row/Cut from end to end",
                    ],
                    ["Sheet/Roomy", "Cut roomy"]
                );
            }
        );

    /// <summary>
    /// Covers three near relations: a text against an icon beside it, a text against its own tile's
    /// rim, and a control against the picture of the row it stands in. Each has a roomier twin that
    /// must pass.
    /// </summary>
    [Fact]
    public void Texts_that_run_into_an_icon_beside_them_or_their_tile_s_rim_and_controls_past_their_row_are_found() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The row's words run from -300 to 0 and the coin from 0 to 80, so they meet with
                // no gap; in Apart the text ends at 50 and the coin starts at 80. The button past
                // the end reaches to 350, where the well itself ends, leaving nothing for the rim.
                // The caption comes within 2 px of its heart, but above and below, not side by
                // side. Rim to rim leaves 4 px a side of its tile, and the inset label 20.
                Sheet(
                    game,
                    // A row's words, set up to the coin of its reward, and its button, a little past the row's end.
                    new Node("Row")
                        .Sized(700, 120)
                        .With(
                            new Node("Well", new Image(Art.Get("ui/panel-inset"))).Sized(700, 120),
                            Line("Into the coin and on and on").Sized(300, 40).At(-150, 0),
                            Icon("Coin", 80).At(40, 0),
                            Control("Past the end").At(300, 0),
                            Control("On the face").At(120, 0)
                        )
                        .At(-400, 250),
                    new Node("Apart", Text("Clear of it").Sized(300, 60).At(-100, 0), Icon("Far coin", 80).At(120, 0))
                        .Sized(400, 100)
                        .At(450, 250),
                    // A caption stacked under its icon is set with it.
                    new Node("Stack", Icon("Heart", 60).At(0, 40), Text("Caption").Sized(200, 40).At(0, -12))
                        .Sized(200, 120)
                        .At(450, 0),
                    Frame("Tile", Line("Rim to rim").Sized(92, 40)).At(-600, -250),
                    Frame("Roomy tile", new Node("Inset", new Label("ok", Style.Body)).Sized(60, 60)).At(-300, -250)
                );
                // The control is held to the well, the row's picture, though the two are siblings
                // and the well is not its parent.
                FindsOnly(
                    [
                        "\"Into the coin and on and on\" touches Sheet/Row/Coin",
                        "Sheet/Row/Past the end runs past Sheet/Row/Well",
                        "\"Rim to rim\" touches the rim of Sheet/Tile",
                    ],
                    ["Clear of it", "Caption", "On the face", "\"ok\""]
                );
            }
        );

    [Fact]
    public void Icons_that_run_onto_their_panel_s_rim_are_found_but_not_badges_that_hang_over_it() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The panel's face lies 32 px in from its top: 118 above its middle.
                Sheet(
                    game,
                    Rimmed(
                            "Panel",
                            Icon("Shield", 72).At(-80, 95),
                            Icon("Badge", 72).At(80, 140),
                            Icon("Within", 72).At(0, 0)
                        )
                        .At(-200, 0)
                );
                // With the face ending at 118 and the panel at 150, Shield spans 59 to 131: it
                // crosses onto the rim but stays within the panel. Badge spans 104 to 176, past
                // the panel's outer edge, and so passes as hung over it on purpose.
                FindsOnly(["Sheet/Panel/Shield runs onto the rim of Sheet/Panel"], ["Badge", "Within"]);
            }
        );

    [Fact]
    public void A_word_too_wide_for_its_line_is_told_as_broken() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Twelve letters without a space do not fit on one line of 230 px, so the word
                // itself has to break. The same twelve with a space in the middle can wrap there,
                // and their box is high enough for two lines.
                Sheet(
                    game,
                    new Node("Word", new Label(new string('W', 12), Style.Heading.OfSize(30))).Sized(230, 56),
                    new Node("Words", new Label("WWWWWW WWWWWW", Style.Heading.OfSize(30))).Sized(230, 90).At(0, 200)
                );
                // Broken words are told by ShotsCommand.TextFaults and not by LayoutCheck, so
                // FindsOnly cannot serve here.
                var faults = ShotsCommand.TextFaults().Where(fault => fault.Contains("Sheet/")).ToArray();
                Assert.Equal(["\"WWWWWWWWWWWW\" breaks a word in Sheet/Word"], faults);
            }
        );

    [Fact]
    public void The_reasoned_exceptions_let_light_and_the_tutorial_hand_lie_over_a_control() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // An opaque picture at this same offset is reported as a cover in the first test.
                // What spares this one is its name or the node that it lies in, so renaming either
                // would change the case.
                Sheet(game, Control("Lit"), new Node("effects", Picture("glow", 1)).At(40, 0));
                Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("Sheet/"));
            }
        );

    // Each of these screens once had a control or a text under something, or a text past its tile; the gate of the
    // shots now holds them all.
    [Theory]
    [InlineData("tutorial-upgrade-map")]
    [InlineData("tutorial-upgrade-card")]
    [InlineData("shop-store-daily")]
    [InlineData("daily-board")]
    [InlineData("daily-board", "fr")]
    [InlineData("car-race-side-panel", "gr")]
    [InlineData("daily-banner")]
    [InlineData("daily-achievements")]
    [InlineData("pickplate-reveal")]
    [InlineData("ad-native-title")]
    [InlineData("supplies-candy-storage")]
    [InlineData("supplies-lives-tab")]
    [InlineData("supplies-backpack")]
    [InlineData("supplies-backpack", "fr")]
    [InlineData("like-fever-side-start")]
    [InlineData("like-fever-side")]
    [InlineData("spring-season-side-upgrade")]
    [InlineData("spring-season-side-start", "gr")]
    [InlineData("comeback-congrats", "gr")]
    [InlineData("duel-level-won", "gr")]
    [InlineData("comeback-congrats")]
    [InlineData("spring-season-info", "fr")]
    [InlineData("spring-season-info", "gr")]
    [InlineData("shop-store-packs", "gr")]
    [InlineData("shop-purchase-pack-large", "fr")]
    [InlineData("tutorial-mustard", "gr")]
    [InlineData("level-rush-boosted")]
    [InlineData("friend-request-popup")]
    // A tester's rows, whose three lines once stood past them; the tester's figures of memory are no player's words.
    [InlineData("spring-season-ranked-longest", "gr")]
    [InlineData("like-fever-running-longest", "fr")]
    public void The_mended_screens_hold_nothing_under_anything(string name, string language = "en") =>
        Assert.Empty(FaultsOf(name, language, LayoutCheck.Faults));

    // Each of these screens once broke a long name mid-word, filled a pill or a banner to its ends, set a text or a
    // list's messages on a well's lip, shrank the longest name to small print, set a text against a button that it
    // does not belong to, or into a well's round corners or an icon onto its popup's rim; they are judged in
    // full.
    [Theory]
    [InlineData("team-chat-longest", "fr")]
    [InlineData("team-chat-longest", "gr")]
    [InlineData("friend-chat-longest", "fr")]
    [InlineData("global-chat", "gr")]
    [InlineData("global-chat-longest", "fr")]
    [InlineData("team-view-longest", "fr")]
    [InlineData("team-view-longest", "gr")]
    [InlineData("community-my-team", "gr")]
    [InlineData("community-my-team-longest", "fr")]
    [InlineData("community-my-team-longest", "gr")]
    [InlineData("friend-request-popup", "gr")]
    [InlineData("spinner-diamond", "gr")]
    [InlineData("bonus-level-claim", "fr")]
    [InlineData("free-rewards", "fr")]
    [InlineData("team-own", "gr")]
    [InlineData("shop-store-packs", "gr")]
    [InlineData("vip-popup", "fr")]
    [InlineData("like-fever-side", "fr")]
    [InlineData("play-time", "fr")]
    [InlineData("community", "fr")]
    public void The_mended_screens_draw_their_longest_texts_within_their_boxes(string name, string language) =>
        Assert.Empty(FaultsOf(name, language, () => [.. ShotsCommand.TextFaults(), .. LayoutCheck.Faults()]));

    /// <summary>
    /// Plays one shot's script on its own save and returns what the check finds at the script's
    /// end. The check is passed in because it has to run inside the game, through game.Get, where
    /// the screen's nodes can be read.
    /// </summary>
    internal static string[] FaultsOf(string name, string language, Func<string[]> check)
    {
        // Single makes a misspelt name, or one that two features share, fail here instead of
        // passing as a screen without faults.
        var shot = Project.All<IShots>().SelectMany(feature => feature.Shots).Single(shot => shot.Name == name);
        string[] faults = [];
        HeadlessGame.Play(
            shot.Save.InLanguage(language),
            game =>
            {
                shot.Script(game);
                faults = game.Get(check);
            }
        );
        return faults;
    }

    /// <summary>Inside the game: a sheet of the items over the screen, as it stands once drawn.</summary>
    private static void Sheet(HeadlessGame game, params Node[] items)
    {
        // A high order puts the sheet over whatever the bare save shows, so that nothing of the
        // game's own screen covers its items.
        new Node("Sheet", new Canvas(order: 90)).With(items).Spawn();
        // The checks judge what is laid out, so frames have to pass between the spawn and the
        // first check.
        game.Frames(2);
    }

    /// <summary>Inside the game: the check finds these faults of the sheet, and nothing of the fine ones.</summary>
    private static void FindsOnly(string[] found, string[] fine)
    {
        // Faults of the game's own screen beneath are dropped, as they carry no path through the
        // sheet.
        var faults = string.Join('\n', LayoutCheck.Faults().Where(fault => fault.Contains("Sheet/")));
        Assert.All(found, fault => Assert.Contains(fault, faults));
        Assert.All(fine, name => Assert.DoesNotContain(name, faults));
        // The count catches a fault that neither list names. An empty text still splits into one
        // piece, so found has to name at least one fault; a test that expects none asserts on
        // LayoutCheck.Faults itself.
        Assert.Equal(found.Length, faults.Split('\n').Length);
    }

    /// <summary>
    /// The square of 100 px is what the positions in the tests are reckoned from: a control reaches
    /// 50 px each way from its middle.
    /// </summary>
    private static Node Control(string name, params Node[] inside) =>
        new Node(name, Image.Box(Color.White), new Button()).Sized(100).With(inside);

    // A stretched picture, as a well or a tile is drawn.
    private static Node Frame(string name, params Node[] inside) =>
        new Node(name, new Image(Art.Get("ui/panel-inset"))).Sized(100).With(inside);

    // A popup's panel, whose face lies inside a thick rim.
    private static Node Rimmed(string name, params Node[] inside) =>
        new Node(name, new Image(Art.Get("ui/panel-popup"))).Sized(300).With(inside);

    /// <summary>
    /// Has the same picture as Frame but three times the size, so that there is a face to tell from
    /// the rim.
    /// </summary>
    private static Node Well(string name, params Node[] inside) =>
        new Node(name, new Image(Art.Get("ui/panel-inset"))).Sized(300, 300).With(inside);

    // A list of one item as tall as the list's view, which fills the well or keeps within its face.
    private static Node List(string item, float height) =>
        ScrollView
            .Create(new Node("Items", Picture(item, 1).Sized(200, height)).Sized(200, height))
            .Node.Named("List")
            .Sized(200, height);

    // A list that cuts the pill in it at its right edge, through the pill's letters.
    private static Node Strip(string name, Node pill) =>
        ScrollView
            .Create(new Node("Row", pill.At(-150, 0)).Sized(1000, 100), Axis.Horizontal)
            .Node.Named(name)
            .Sized(400, 100);

    // A one-line pill whose text, in the widest letters, is shrunk to the width that it is given.
    private static Node Pill(string name, float textWidth) =>
        new Node(name, new Image(Art.Get("ui/counter-pill")))
            .Sized(300, 60)
            .With(new Node(name, new Label(Widest, Style.Count)).Sized(textWidth, 50));

    /// <summary>
    /// Shared by the pills and the faults expected of them, so the quoted text cannot drift from
    /// the drawn one.
    /// </summary>
    private static readonly string Widest = new('W', 8);

    /// <summary>
    /// KeepsAspect is what tells an icon from the stretched pictures of Frame and Well: a text on
    /// it is not held to its bounds.
    /// </summary>
    private static Node Icon(string name, float size, params Node[] inside) =>
        new Node(name, new Image(Art.Get("icons/coin")) { KeepsAspect = true }).Sized(size).With(inside);

    /// <summary>
    /// Takes no presses. With alpha 1 it hides what lies under it, with 0 it hides nothing.
    /// </summary>
    private static Node Picture(string name, float alpha) =>
        new Node(name, Image.Box(Color.White.WithAlpha(alpha))).Sized(100);

    /// <summary>
    /// The text is also the node's name, so a fault can be matched by either. Its size is a default
    /// that a later Sized replaces.
    /// </summary>
    private static Node Text(string text) => new Node(text, new Label(text, Style.Body)).Sized(200, 60);

    // One line that shrinks to fill the width that it is given.
    private static Node Line(string text) => new Node(text, new Label(text, Style.Caption with { MinSize = 8 }));
}
