namespace Brisketvale.Tests;

/// <summary>The back key answers on every screen that the shots draw: it closes the top popup or does what it offers.</summary>
public class EscapeCheckTests
{
    [Fact]
    public void The_check_finds_an_overlay_that_lets_the_back_key_reach_beneath_it_and_passes_one_that_answers() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                game.SettleOnMap();
                var deaf = Overlay(answers: false);
                Assert.Contains(EscapeCheck.Faults(), fault => fault.Contains("hidden under Overlay/"));
                deaf.Destroy();
                game.Escape().Wait(1.5).DoesNotSee("Leaving already?");

                var answering = Overlay(answers: true);
                Assert.Empty(EscapeCheck.Faults());
                Assert.False(answering.Active);
            }
        );

    // Each of these once stayed as it was at the back key, or let it close or open something hidden beneath, or
    // passed by a bubble to close the popup that it told of.
    [Theory]
    [InlineData("play-time-box", "gr")]
    [InlineData("play-time-box", "fr")]
    [InlineData("free-rewards-gift-box-open", "gr")]
    [InlineData("free-rewards-gift-box-open", "fr")]
    [InlineData("rewards-box-closed")]
    [InlineData("rewards-truck-closed")]
    [InlineData("offers-summary")]
    [InlineData("zuvu-varir-result")]
    [InlineData("save-no-room")]
    [InlineData("car-race-trophy")]
    [InlineData("pickplate-continue")]
    [InlineData("zuvi-zuda-chest-rewards", "gr")]
    [InlineData("zuvi-zuda-chest-rewards", "fr")]
    [InlineData("dish-harvest-cell")]
    [InlineData("rewards-bubbles")]
    public void The_mended_screens_answer_the_back_key(string name, string language = "en")
    {
        var faults = LayoutCheckTests.FaultsOf(name, language, EscapeCheck.Faults);
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    /// <summary>Inside the game: a screen over the map that a tap anywhere puts away, on the popup stack or not.</summary>
    private static Node Overlay(bool answers)
    {
        var overlay = new Node("Overlay", new Canvas(Layers.Popups), Image.Box(Palette.Dimmer).Stretched());
        overlay.With(new Node("Tap", Image.TapArea(), new Button(overlay.Hide)).Stretched());
        if (answers)
            overlay.With(OtherPopup.ForOverlay(overlay.Hide));
        overlay.Spawn();
        HeadlessGame.Inside.Frames(2);
        return overlay;
    }
}
