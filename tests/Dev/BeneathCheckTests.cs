namespace Brisketvale.Tests;

/// <summary>Nothing beneath the frontmost dimmer answers a tap, wherever it is drawn.</summary>
public class BeneathCheckTests
{
    [Fact]
    public void The_check_finds_a_control_drawn_over_a_dimmer_that_it_lies_beneath_and_passes_one_of_the_overlay() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                game.SettleOnMap();
                var overlay = Overlay();
                var beside = Stray(new Node("Stray", new Canvas(Layers.Popups, order: 1)).Spawn());
                Assert.Contains(BeneathCheck.Faults(), fault => fault.Contains("Stray/Button lies beneath the dimmer"));
                beside.Destroy();
                Stray(overlay);
                Assert.Empty(BeneathCheck.Faults());
            }
        );

    // A panel's info dims its companions too: what the overlay holds behind the info's dimmer is beneath it.
    [Fact]
    public void The_check_finds_a_control_that_the_overlay_holds_behind_a_dimmer_of_its_own_that_lets_taps_through() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                game.SettleOnMap();
                var shade = new Node("Shade", Catching(Image.Box(Palette.Dimmer))).Stretched();
                var panel = Stray(new Node("Panel", new Canvas(Layers.Popups), OtherPopup.ForOverlay(), shade).Spawn());
                panel.With(new Node("Info", Image.Box(Palette.Dimmer)).Stretched());
                game.Frames(2);
                Assert.Contains(BeneathCheck.Faults(), fault => fault.Contains("Panel/Button lies beneath the dimmer"));
            }
        );

    // Each of these once let a tap through the dimmer: a competition's strip beside the start panel over the
    // boosters' info, the help after a lost level and the gift box; what the Zuvu Varir tutorial lifts to be read;
    // Spring Season's board, hung beside the popups' layer over every popup that opens after it; the kitchen
    // under the level's intro card; and the help board on the map, which the start panel that opened again left
    // above its boosters' info.
    [Theory]
    [InlineData("car-race-side-boosters", "fr")]
    [InlineData("car-race-side-boosters", "gr")]
    [InlineData("spring-season-side-help", "gr")]
    [InlineData("spring-season-side-help", "fr")]
    [InlineData("spring-season-side-gift-box", "fr")]
    [InlineData("zuvu-varir-tutorial", "gr")]
    [InlineData("spring-season-list", "fr")]
    [InlineData("level-intro", "gr")]
    [InlineData("comeback-congrats-map-boosters", "fr")]
    [InlineData("comeback-congrats-map-boosters", "gr")]
    public void Nothing_beneath_the_dimmer_answers_on_the_mended_screens(string name, string language)
    {
        var faults = LayoutCheckTests.FaultsOf(name, language, BeneathCheck.Faults);
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    /// <summary>Inside the game: a dimmed overlay on the popups' canvas that a tap anywhere puts away.</summary>
    private static Node Overlay()
    {
        var overlay = new Node("Overlay", new Canvas(Layers.Popups), OtherPopup.ForOverlay());
        overlay.With(new Node("Dimmer", Catching(Image.Box(Palette.Dimmer)), new Button(overlay.Hide)).Stretched());
        overlay.Spawn();
        return overlay;
    }

    /// <summary>Inside the game: a button that opens a toast, drawn at the top of <paramref name="parent"/>.</summary>
    private static Node Stray(Node parent)
    {
        var button = new Node(
            "Button",
            Catching(Image.Box(Palette.Tomato)),
            new Button(() => ToastMessageController.THIS!.ShowToastMessage("Please wait!"))
        ).Sized(200, 120);
        parent.With(button);
        HeadlessGame.Inside.Frames(2);
        return parent;
    }

    private static Image Catching(Image image)
    {
        image.CatchesPresses = true;
        return image;
    }
}
