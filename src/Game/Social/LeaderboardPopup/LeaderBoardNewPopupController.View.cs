/*
 * Builds the leaderboard popup's node tree in code and wires its tabs. Create makes two boards,
 * each with its tab, panel and pair of blocks, then the two scope tabs, and sets them all in a
 * frame with the community link and the rope offer. The tab arrays it fills are what the click
 * methods of the class's other half work on, by index, so the order of their elements matters. Its
 * last steps choose the first tab of each row and wrap the frame as a popup.
 */
using Brisketvale.Game.Shop;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

public sealed partial class LeaderBoardNewPopupController
{
    private const float ListWidth = 1200;

    // Four whole rows.
    private const float ListHeight = 4 * RowLook.Height + 3 * RowLook.Gap;
    /// <summary>
    /// Four tabs take 1120 and the gaps inside the two pairs 32, which leaves 72 of the well's 1224
    /// between the pairs.
    /// </summary>
    private const float TabWidth = 280;
    private const float Gap = 16;

    // Between the lists' rows and the edge of their well.
    private const float Inset = 12;

    public static Node Create()
    {
        var leaderboard = new LeaderBoardNewPopupController { IsAutoClose = false };
        var players = Board(
            "Players",
            RecyclableScroller_LBUserDetails.Create(isLocal: false, ListWidth, ListHeight),
            RecyclableScroller_LBUserDetails.Create(isLocal: true, ListWidth, ListHeight)
        );
        var teams = Board(
            "Teams",
            RecyclableScroller_TeamDetails.Create(isLocal: false, isJoinedTeam: false, ListWidth, ListHeight),
            RecyclableScroller_TeamDetails.Create(isLocal: true, isJoinedTeam: false, ListWidth, ListHeight)
        );
        // Players must stay at index 0, since closing the popup and showing the banner both choose
        // that index.
        leaderboard.Topbar1Btns = [players, teams];
        leaderboard.Topbar2Btns =
        [
            Tab<ThemeChangerButton>("World", "blue", 96),
            Tab<ThemeChangerButton>("Country", "blue", 96),
        ];
        // Each pass has its own index, so each handler keeps the number of its own tab.
        foreach (var (i, board) in leaderboard.Topbar1Btns.Index())
            board.button.Clicked.Wired = () => leaderboard.Topbar1BtnClick(i);
        foreach (var (i, scope) in leaderboard.Topbar2Btns.Index())
            scope.button.Clicked.Wired = () => leaderboard.Topbar2BtnClick(i);

        // The boards on the left, the scopes on the right, over the lists.
        var content = Column(
            Gap,
            Row(
                ListWidth + 2 * Inset - 4 * TabWidth - 2 * Gap,
                Row(Gap, leaderboard.Topbar1Btns.Select(tab => tab.button)),
                Row(Gap, leaderboard.Topbar2Btns.Select(tab => tab.button))
            ),
            Well(ListWidth + 2 * Inset, ListHeight + 2 * Inset).Named("Boards").With(players.Panel, teams.Panel)
        );
        var frame = Frame(Title("Leaderboard"), leaderboard.ClosePopup, content);
        // The way to the community's chat server hangs off the left edge, as the offer does off the right.
        var link = Tappable(
            new Node(
                "CommunityLink",
                Icon("ui/button-round-purple", 128).At(0, 14).With(Icon("icons/customer", 76).At(0, 4)),
                Plaque(Text(Style.Caption, "Community", 176)).At(0, -54)
            ).Sized(200, 156),
            leaderboard.DiscordLink
        );
        // Kept so that each opening can show the link only when there is an address to open.
        leaderboard.linkButton = link.Node;
        leaderboard.panelRopePackButtonController = PanelRopePackButtonController.Create(
            LevelPanelButtonType.STARTER_PACK,
            LevelPanelButtonType.COOK_PASS,
            LevelPanelButtonType.VIP,
            LevelPanelButtonType.CHEF_FORTUNE
        );
        frame.With(
            link.With(new IgnoreLayout()).Anchored(Anchor.Left, -100),
            leaderboard.panelRopePackButtonController.With(new IgnoreLayout()).Anchored(Anchor.Right, 140)
        );
        // Sets the looks and shows the players panel without going through the click handlers, so
        // CurrentActivateBlock stays -1 until a board is chosen.
        SetGivenTopBarByIndex(leaderboard.Topbar1Btns, 0);
        SetGivenTopBarByIndex(leaderboard.Topbar2Btns, 0);
        return Popup(leaderboard, Lowered(frame), leaderboard.ClosePopup).Node;
    }

    /// <summary>The map's button that opens the popup.</summary>
    public static Button CreateButton() =>
        MapButton("icons/trophy", "Top 100", () => instance?.OpenPopup(), "orange").Named("LeaderboardButton");

    /// <summary>A board's tab, its panel and its world and country blocks, the country one hidden.</summary>
    private static LeaderBoardTopbar Board(string name, Node world, Node country)
    {
        var board = Tab<LeaderBoardTopbar>(name, "green", 96);
        // Both panels lie in the same well, so each starts hidden and choosing its tab shows it.
        board.Panel = new Node($"{name}Board", world.Named("World"), country.Named("Country").Hidden())
            .Sized(ListWidth, ListHeight)
            .Hidden();
        // The order must match the scope tabs: Topbar2BtnClick shows the block whose index equals
        // the tab's.
        board.ToggleBlocks = [world, country];
        return board;
    }

    private static T Tab<T>(string name, string colour, float height)
        where T : ThemeChangerButton, new()
    {
        // No click action is given here, because Create wires it once the tab's index is known.
        var (button, look) = ThemeChangerButton.WithName(name, colour, TabWidth, height, null);
        return new T { button = button, themeChangers = [look] };
    }
}
