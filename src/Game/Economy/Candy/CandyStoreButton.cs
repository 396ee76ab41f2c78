/*
 * Builds the map button that opens the candy store. The store's clock event supplies its text, and
 * the red dot follows whether a claim is ready.
 */
namespace Brisketvale.Game.Economy;

/// <summary>The map's way into the candy store, with its clock. It shows once candy is unlocked.</summary>
public sealed class CandyStoreButton : Component
{
    private Label clock = null!;
    private Node dot = null!;

    public static Node Create()
    {
        var entry = new CandyStoreButton();
        var button = MapButton("rewards/candy-booster", "Candy", Open, "purple");
        entry.clock = button.Node.Below<Label>()!;
        return button
            .With(entry, Icon("ui/badge-red", 40).At(46, 58).Node.Into(out entry.dot))
            .Named("CandyButton")
            .Node;
    }

    protected override void OnCreated()
    {
        // The store must have been created by now: without an instance nothing is subscribed, and
        // the clock keeps its first text.
        CandyStore.instance?.ClockChanged += Show;
        Node.Active = CandyStore.IsUnlocked();
    }

    private static void Open() => CandyStore.instance?.OpenLollipopStore();

    private void Show(string text) => (clock.Text, dot.Active) = (text, CandyClock.IsClaimReady);
}
