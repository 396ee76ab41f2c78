/*
 * Builds the community popup's node tree in code and wires its buttons. A single static builder
 * makes the popup, stores its panels, tabs and header nodes in the popup's fields, then selects
 * the opening tabs and adapts the result to the player's sign-in and team. The content panels
 * share one area, and each side tab is tied by its index to the panel it brings up. A side tab
 * press goes through SideTabClick, which switches the panel and, for the two list tabs, also the
 * list shown in it. The fields must be filled before UpdateAccordingToCurrentUser runs, because it
 * silently skips those that are still null.
 */
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

public sealed partial class NewComunityPopup
{
    private const float SideTabWidth = 320;
    private const float SideTabHeight = 96;
    private const float AreaWidth = 1240;
    private const float TopTabHeight = 96;
    private const float ScopeTabHeight = 80;
    private const float ListHeight = 520;
    private const float Gap = 16;
    private const float RandomTeamHeight = 112;
    /// <summary>
    /// Comes to 96 + 80 + 520 + 24 + 32 = 752, exactly the stacked height of the lists column: top
    /// tabs, scope tabs and the well, with two gaps between them. The other panels are sized to
    /// match.
    /// </summary>
    private const float AreaHeight = TopTabHeight + ScopeTabHeight + ListHeight + 2 * Inset + 2 * Gap;

    // Between the list's rows and the edge of its well.
    private const float Inset = 12;

    // By the kind of list they choose.
    private static readonly string[] TopTabNames = ["Daily", "Weekly", "Top Players", "Top Teams"];
    /// <summary>
    /// The order matters: Create takes entry 0 for GlobalClick and entry 1 for LocalClick.
    /// </summary>
    private static readonly string[] ScopeTabNames = ["World", "Country"];

    /// <summary>
    /// Needs APIHandler.THIS to be set already, since the side tabs and the team badge read their
    /// icons from its teamModuleScriptable without a null check.
    /// </summary>
    public static Node Create()
    {
        var community = new NewComunityPopup { IsAutoClose = false };
        var list = LeaderBoardScroller.Create(LeaderBoardType.TopPlayers, AreaWidth - 2 * Inset, ListHeight);
        // One scroller serves all four top tabs, so changing tab changes what it lists rather than
        // which node is visible.
        community.scrollers = [list.Require<LeaderBoardScroller>()];

        // The position of a name becomes the kind handed to TopTabClick, so TopTabNames must keep
        // the order of the LeaderBoardType values.
        community.tabs = [.. TopTabNames.Select((name, kind) => community.TextTab(name, "green", kind, TopTabHeight))];
        community.tabs_GL =
        [
            community.TextTab(ScopeTabNames[0], "blue", -1, ScopeTabHeight, community.GlobalClick),
            community.TextTab(ScopeTabNames[1], "blue", -1, ScopeTabHeight, community.LocalClick),
        ];
        var scopes = Row(Gap, community.tabs_GL.Select(tab => tab.button)).Pivoted(Anchor.Left).Anchored(Anchor.Left);
        var lists = Column(
                Gap,
                Row(Gap, community.tabs.Select(tab => tab.button)),
                new Node("Scopes", scopes).Sized(AreaWidth, ScopeTabHeight),
                Well(AreaWidth, ListHeight + 2 * Inset).With(list)
            )
            .Named("Lists");

        // Starts hidden; ConnectInsteadOfTeamPanels brings it up when a signed-out player would
        // otherwise be looking at a team panel.
        community.ConnectPanel = Column(
                40,
                Text(Style.Body.Wrapping(), "Sign in to make a team or join one.", AreaWidth - 200, 160),
                GreenButton("Sign In", community.SignInWithGoogleClick)
            )
            .Named(nameof(ConnectPanel))
            .Hidden();
        // The team panels tell their forms each time they come up; the chat panels are filled by the chat.
        community.CreatePanel = TeamPanel(nameof(CreatePanel), CreateTeamPanel.Create(), ShowCreateForm);
        // Takes what the button and the gap leave: 752 - 112 - 16 = 624, so the column fills the
        // area exactly.
        var search = FindTeamScroller.Create(AreaWidth, AreaHeight - RandomTeamHeight - Gap);
        var random = OrangeButton("Random Team", community.RandomButtonClick, 480, RandomTeamHeight);
        community.JoinPanel = TeamPanel(nameof(JoinPanel), Column(Gap, search, random), ListJoinableTeams);
        var teamChat = TeamChatPage.Create(AreaWidth, AreaHeight, out community.ChatScrollView);
        community.ChatPanel = new Node(nameof(ChatPanel), teamChat)
            .Sized(AreaWidth, AreaHeight)
            .Hidden()
            .With(new ObjectEnableEvent(() => CurrentTeam_ChatManager.Instance?.ChatPanelActive()));
        community.MyTeamPanel = OwnTeamPanel.Create(AreaWidth, AreaHeight).Named(nameof(MyTeamPanel)).Hidden();
        var globalChat = GlobalTabContent.Create(AreaWidth, AreaHeight);
        // Indexed by the value of SelectSideType, so a new value needs its panel at the matching
        // place here, or SideTab picks the wrong one or runs out of range. The lists node stands
        // twice because the top players and top teams tabs share it.
        Node[] panels =
        [
            community.CreatePanel,
            community.JoinPanel,
            lists,
            lists,
            community.ChatPanel,
            community.MyTeamPanel,
            globalChat,
        ];
        // The playmates tab is appended after the enum's tabs, so its index is the number of
        // panels, 7. This holds only while the enum has one value per entry above.
        var playmatesTab = panels.Length;
        var playmates = GamePlayMatesPopupController.Create(AreaHeight).Hidden();
        // Must stay in enum order with playmates last, as the tabs are looked up below by casting
        // SelectSideType to an index.
        community.Sidetabs =
        [
            .. Enums.Values<SelectSideType>().Select(type => community.SideTab(type, panels)),
            GamePlayMatesPopupController.SideTab(
                playmates,
                () => community.UpdateSideButtons(playmatesTab),
                SideTabWidth,
                SideTabHeight
            ),
        ];
        (community.CreateTab, community.Join, community.Chat, community.MyTeam) = (
            community.Sidetabs[(int)SelectSideType.CreateTeam].button.Node,
            community.Sidetabs[(int)SelectSideType.Teams].button.Node,
            community.Sidetabs[(int)SelectSideType.Chat].button.Node,
            community.Sidetabs[(int)SelectSideType.MyTeam].button.Node
        );

        // The lists node is added once, though two side tabs point to it.
        var area = new Node("Area", lists, community.CreatePanel, community.JoinPanel)
            .With(community.ChatPanel, community.MyTeamPanel, globalChat, community.ConnectPanel, playmates)
            .Sized(AreaWidth, AreaHeight);
        // The side tabs hang from the top, as some of them come and go with the player's team.
        var sideTabs = Column(8, community.Sidetabs.Select(tab => tab.button)).Pivoted(Anchor.Top).Anchored(Anchor.Top);
        var content = Row(24, new Node("SideTabs", sideTabs).Sized(SideTabWidth, area.Size.Y), area);

        // Opens on the world's top players.
        TopTabClass.Select(community.tabs, (int)LeaderBoardType.TopPlayers);
        // Index 0 is "World", the first tab put into tabs_GL.
        TopTabClass.Select(community.tabs_GL, 0);
        TopTabClass.Select(community.Sidetabs, (int)SelectSideType.TopPlayers);
        // Built before the update below, which writes the team's badge and name into the nodes
        // this call stores.
        var header = TeamHeader(community);
        community.UpdateAccordingToCurrentUser();

        var frame = Frame(Title("Community"), community.ClosePopup, content).With(header);
        return Popup(community, Lowered(frame), community.ClosePopup).Node;
    }

    /// <summary>The player's team badge and name, which open the own team, and the button that tells how teams work.</summary>
    private static Node TeamHeader(NewComunityPopup community)
    {
        // Shared by badge and name; a press does nothing while there is no popup manager.
        static void OwnTeam() => PopupManager.THIS.OrNull()?.TeamIconClick();
        var badge = Icon((Picture?)null, 72).Named("TeamBadge");
        // One line, shrunk to fit, so that a long name neither breaks nor rises onto the frame's rim.
        var name = Readout(Style.Heading.OfSize(28).Left() with { Wraps = false }, 290, 56).Named("TeamName");
        (community.TeamIcon, community.TeamName) = (badge, name);
        var info = Tappable(Icon("icons/info", 60), () => PopupManager.THIS.OrNull()?.i_BtnClick()).Named("Info");
        // Beside the title ribbon, out of the frame's column, and below its rim: the shield that stands for a team
        // not yet founded is as tall as a badge.
        return Row(12, Tappable(badge, OwnTeam), Tappable(name, OwnTeam), info)
            .With(new IgnoreLayout())
            .Named("TeamHeader")
            .Pivoted(Anchor.TopLeft)
            .Anchored(Anchor.TopLeft, 70, -34);
    }

    /// <summary>
    /// The callback is attached to the panel itself, so it follows the panel's visibility whichever
    /// code shows it, a side tab or GiveWay.
    /// </summary>
    private static Node TeamPanel(string name, Node form, Action onShown) =>
        new Node(name, new ObjectEnableEvent(onShown), form).Sized(AreaWidth, AreaHeight).Hidden();

    /// <summary>
    /// THIS is read when the panel comes up, not when it is built, and a missing form is skipped.
    /// </summary>
    private static void ShowCreateForm() => CreateTeamPanel.THIS?.Show();

    private static void ListJoinableTeams() => FindTeamScroller.THIS?.OnActive(true);

    /// <summary>
    /// The kind is used only by the default click handler; the scope tabs pass their own handler,
    /// so their -1 never reaches TopTabClick.
    /// </summary>
    private TopTabClass TextTab(string name, string colour, int kind, float height, Action? onClick = null)
    {
        // Four tabs and three gaps fill the row: (1240 - 48) / 4 = 298. The 4 has to follow the
        // number of top tabs. The scope tabs use the same width and so line up under the first
        // two.
        var width = (AreaWidth - 3 * Gap) / 4;
        var (button, look) = ThemeChangerButton.WithName(
            name,
            colour,
            width,
            height,
            onClick ?? (() => TopTabClick(kind))
        );
        // Selected is left unset, unlike for side tabs, because these tabs have no panel of their
        // own.
        return new() { button = button, themeChangers = [look] };
    }

    private TopTabClass SideTab(SelectSideType type, Node[] panels)
    {
        // The icon and caption come from the team module's data for this type, not from the enum's
        // name, which only names the button node.
        var side = APIHandler.THIS.teamModuleScriptable.GetSideTabClass(type);
        var index = (int)type;
        var (button, look) = ThemeChangerButton.Face(
            "orange",
            SideTabWidth,
            SideTabHeight,
            () => SideTabClick(index),
            Icon(side.icon, 68).Anchored(Anchor.Left, 52, 4),
            Text(Style.Button.OfSize(34).WrappingLast(), side.name, SideTabWidth - 112, SideTabHeight - 12)
                .Anchored(Anchor.Left, 200, 6)
        );
        return new()
        {
            button = button.Named(type.ToString()),
            themeChangers = [look],
            Selected = [panels[index]],
        };
    }

    // The two list tabs show the list of their name.
    private void SideTabClick(int index)
    {
        // Switches the panel first. Both list tabs lead to the same panel, so without the
        // TopTabClick that follows it would keep the list chosen before.
        UpdateSideButtons(index);
        if (index == (int)SelectSideType.TopTeams)
            TopTabClick((int)LeaderBoardType.TopTeams);
        else if (index == (int)SelectSideType.TopPlayers)
            TopTabClick((int)LeaderBoardType.TopPlayers);
    }
}
