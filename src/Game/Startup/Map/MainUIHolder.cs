/*
 * Builds the map's fixed interface as one node tree and shows or hides its edge menus together.
 * Create makes the component first, so that the nodes can be stored in its fields while the tree
 * is put together, and then gives each menu an OpacityGroup. UpdatePanelStatus works on those
 * groups, and GetSideUIPixelSize measures how much of the view the menus take. The top bar and the
 * event buttons are built outside the menu list, so UpdatePanelStatus doesn't touch them itself.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The frame of the map: the top bar, and the menus around the edges.</summary>
public sealed class MainUIHolder : Component
{
    private const float SideWidth = 184;

    // Four whole buttons and their gaps, so that the next shows no sliver until the column is scrolled.
    private const float SideHeight = 704;
    private const float BottomHeight = 156;
    private const float Margin = 24;
    /// <summary>
    /// Negative is downwards: the side columns hang 176 below the top corners, while the bottom
    /// corners stand Margin above the lower edge.
    /// </summary>
    private const float MenuTop = -176;

    public Action<bool>? onUIHideShow;
    public Canvas canvas = null!;
    public Node TopPanel = null!;
    public Node LeftSideMenu = null!;
    public Node RightSideMenu = null!;
    public Node LeftBottom = null!;
    public Node RightBottom = null!;

    public ScrollMaintainer? scrollMaintainer;

    private Canvas sideButtons = null!;
    /// <summary>
    /// Holds one group for each entry of the menus array in Create, so a menu added there is hidden
    /// and shown with the rest.
    /// </summary>
    private List<OpacityGroup> SideMenus = [];

    public static MainUIHolder? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var ui = new MainUIHolder();
        Node[] menus =
        [
            Side("LeftSideMenu", Anchor.TopLeft, LevelScene.LeftButtons()).Into(out ui.LeftSideMenu),
            Side("RightSideMenu", Anchor.TopRight, LevelScene.RightButtons()).Into(out ui.RightSideMenu),
            Corner(
                    "LeftBottom",
                    Anchor.BottomLeft,
                    Margin,
                    [BackToTruckScene.Create(), LevelSceneMenuAnimation.Create(LevelScene.MenuButtons())]
                )
                .Into(out ui.LeftBottom),
            Corner("RightBottom", Anchor.BottomRight, -Margin, LevelScene.CornerButtons()).Into(out ui.RightBottom),
            SettingsPanelController.CreateButton().Node,
            TeamChatGenerator.CreateButton(),
            TeamChatGenerator.CreateMailButton(),
            LeaderBoardNewPopupController.CreateButton().Node,
            AutoOpenLevelPanel.Create(),
        ];
        ui.SideMenus = [.. menus.Select(menu => menu.Add<OpacityGroup>())];
        return new Node(
            "MainUI",
            new Canvas(order: 2).Into(out ui.canvas),
            ui,
            new Node("SideButtons", new Canvas(order: 2).Into(out ui.sideButtons)).Stretched().With(menus),
            EventButtonContainer.Create(),
            TopPanelObjects.Create(LevelScene.TopBar()).Into(out ui.TopPanel)
        );
    }

    /// <summary>
    /// Listeners hear of the change before the menus do. Hiding sets alpha 0 and stops presses but
    /// leaves the nodes active, so both parts of the pair are needed: alpha alone would leave
    /// unseen buttons that still take presses.
    /// </summary>
    public void UpdatePanelStatus(bool value)
    {
        onUIHideShow?.Invoke(value);
        foreach (var menu in SideMenus)
            (menu.Alpha, menu.CatchesPresses) = (value ? 1 : 0, value);
        if (value)
            scrollMaintainer?.UpdateScroll();
    }

    /// <summary>The width and the height that the menus take from the view, in world units.</summary>
    public Vector2 GetSideUIPixelSize() =>
        canvas.Node.Scale
        * new Vector2(LeftSideMenu.Size.X + RightSideMenu.Size.X, TopPanel.Size.Y + RightBottom.Size.Y);

    protected override void OnCreated()
    {
        instance ??= this;
        // The popup container has to exist by now to receive the canvas; without one, the
        // assignment is skipped.
        OpenPopupContainer.instance?.SideButtonCanvas = sideButtons;
    }

    /// <summary>
    /// The corner serves as pivot and anchor alike, so the same code hangs a column from the left
    /// or the right edge.
    /// </summary>
    private static Node Side(string name, Vector2 corner, SceneObject[] buttons) =>
        ScrollView
            .Create(Column(20, buttons).Set(column => column.Require<LineLayout>().Padding = new(0, 12)))
            .Named(name)
            .Node.Sized(SideWidth, SideHeight)
            .Pivoted(corner)
            .Anchored(corner, 0, MenuTop);

    private static Node Corner(string name, Vector2 corner, float x, SceneObject[] buttons)
    {
        // Keeps the corner's X but sits at half height, so a row wider than SideWidth grows
        // inwards from its side of the screen instead of spreading both ways from the middle.
        var edge = corner with { Y = 0.5f };
        return new Node(name, Row(20, buttons).Pivoted(edge).Anchored(edge))
            .Sized(SideWidth, BottomHeight)
            .Pivoted(corner)
            .Anchored(corner, x, Margin);
    }
}
