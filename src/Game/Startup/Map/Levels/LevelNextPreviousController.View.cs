/*
 * Builds the pager's buttons and stores them in its fields through Into, so the pager can be used
 * once Create has returned. A page arrow and a truck arrow share the same spot on each side, and
 * CheckButtonsCondition picks which of the two is active.
 */
namespace Brisketvale.Game.Startup;

public sealed partial class LevelNextPreviousController
{
    private const float ArrowX = 312;

    private Node leftButton = null!;
    private Node rightButton = null!;
    private Node previousTruckBtn = null!;
    private Node nextTruckBtn = null!;

    /// <summary>Never seen: a download is always started through a truck's tab.</summary>
    private MyTruckButton TruckButton = null!;

    /// <summary>The buttons on either side of the play button.</summary>
    public static LevelNextPreviousController Create(Node[] pages)
    {
        var pager = new LevelNextPreviousController();
        // These are the same nodes that LevelsInitializer fills with buttons, so a page moved here
        // carries its levels along.
        pager.InitializeContainers(pages);
        return pager
            .Named("Pager")
            .With(
                RoundButton("icons/arrow-left", pager.LeftClick).At(-ArrowX, 0).Node.Into(out pager.leftButton),
                RoundButton("icons/arrow-right", pager.RightClick).At(ArrowX, 0).Node.Into(out pager.rightButton),
                ToTruck("PreviousTruck", -1, pager.PrevTruckClicked).Into(out pager.previousTruckBtn),
                ToTruck("NextTruck", 1, pager.NextTruckClicked).Into(out pager.nextTruckBtn),
                new Node("Downloads", MyTruckButton.Create().Into(out pager.TruckButton)).Scaled(0)
            );
    }

    /// <summary>
    /// The side is -1 or 1 and sets both position and direction: -1 puts the button at -312, with a
    /// small left arrow 42 further left.
    /// </summary>
    private static Node ToTruck(string name, int side, Action onClick) =>
        RoundButton("icons/truck", onClick, colour: "orange")
            .With(Icon(side < 0 ? "icons/arrow-left" : "icons/arrow-right", 48).At(side * 42, -36))
            .Named(name)
            .At(side * ArrowX, 0)
            .Node;
}
