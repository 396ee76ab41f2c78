/*
 * Builds a sample screen with a map backdrop, a coin pill and a Play button that opens a level
 * popup. The popup shows a target, a time, a rule and four boosters, all with fixed texts. Its own
 * Play button starts nothing: like the close button, it runs Close, which logs and closes the
 * popup.
 */
namespace Brisketvale.Game;

/// <summary>A screen made of the shared pieces, shown until the title screen takes its place.</summary>
public static class SampleScene
{
    public static Node Create()
    {
        // Declared before it is built because Close, which goes into the popup's own content,
        // refers to it. Close reads the variable only when it runs, and by then it is set.
        PopOpenCloseAnim popup = null!;
        var facts = Column(
            24,
            Row(24, Figure("icons/coin", "Target", "300"), Figure("icons/clock", "Time", "2:30")),
            Fact(
                816,
                Icon("icons/no-burn", 116),
                Readout(Style.Heading.Left(), 600, text: "Special rule"),
                Readout(Style.Body.Left(), 600, text: "Don't burn any food")
            ),
            Readout(Style.Small, 800, text: "Pick your boosters"),
            Row(24, new[] { "no-burn", "insta-cook", "two-x-coin", "auto-serve-booster" }.Select(Booster))
        );
        popup = Popup(
            null,
            Frame(Title().Set(title => title.Text = "Level 7"), Close, facts, GreenButton("Play", Close, 440)),
            Close
        );
        // The popup must exist by now, since popup.OpenPanel binds to the object at once.
        return new Node(
            "Sample",
            OpenPopupContainer.Create(),
            new Node(
                "Screen",
                new Canvas(),
                new Image(Art.Get("scenes/backdrop-map")).Stretched(),
                Pill("icons/coin", 300, out var coins).Anchored(Anchor.Top, 0, -60),
                GreenButton("Play", popup.OpenPanel).Named("Open")
            ),
            popup
        ).Set(_ => coins.Text = "800");

        void Close()
        {
            Log.Info("The sample popup was closed.");
            popup.ClosePanel();
        }
    }

    /// <summary>
    /// Two of these and the gap make 396 + 24 + 396 = 816, the width of the rule below them.
    /// </summary>
    private static Image Figure(string icon, string heading, string value) =>
        Fact(
            396,
            Icon(icon, 108),
            Readout(Style.Heading.Left(), 200, text: heading),
            Readout(Style.BigNumber.Left(), 200, text: value)
        );

    /// <summary>
    /// The name must match a picture under rewards/. The label comes out of Badge while the button
    /// is built, so its text is set afterwards.
    /// </summary>
    private static Image Booster(string name) =>
        Well(186, 176)
            .With(RoundButton($"rewards/{name}", null, 140, "purple").With(Badge("green", out var count).At(48, -48)))
            .Set(_ => count.Text = "3");
}
