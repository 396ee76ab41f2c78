/*
 * Builds the node tree of the level selection and fixes where its buttons stand. The same page
 * nodes are given to the board, which shows them inside a clipped area, and to the pager, which
 * slides them. The level buttons all start under the hidden Unused node, from which LayOut moves
 * them onto pages and back.
 */
namespace Brisketvale.Game.Startup;

public sealed partial class LevelsInitializer
{
    /// <summary>Where the board stands, beside the parked truck.</summary>
    public const float BoardX = 366;

    private const float ColumnPitch = 162;
    private const float RowPitch = 178;

    // Rows of three, four and three.
    private static readonly Vector2[] Slots = [.. RowOf(3, RowPitch), .. RowOf(4, 0), .. RowOf(3, -RowPitch)];

    private readonly AllLevelButtonsContainer LevelsContainer = new();
    /// <summary>
    /// Whole division: a pool size that is not a multiple of LevelsPerPage would leave its last
    /// buttons without a page.
    /// </summary>
    private readonly Node[] containers =
    [
        .. Enumerable
            .Range(1, AllLevelButtonsContainer.PoolSize / LevelsPerPage)
            .Select(page => new Node($"Page{page}")),
    ];

    private Node UnusedLevelParent = null!;
    private Canvas canvas = null!;
    private LevelGridController LevelGridController = null!;
    private LevelNextPreviousController pager = null!;

    public static Node Create()
    {
        var levels = new LevelsInitializer { canvas = new Canvas() };
        var board = Panel("ui/panel-popup", 790, 716)
            .At(0, 6)
            .With(
                new Node("Pages", new Clip())
                    .Stretched(36, 60, 36, 52)
                    .With(new Node("Centre").At(0, -22).With(levels.containers)),
                Panel("ui/ribbon-title", 660, 153).Anchored(Anchor.Top, 0, -18).With(TruckNameSetter.Create().At(0, 21))
            );
        // The controller needs the canvas, so that is made first. It sits on the Grid node and
        // therefore scales the board but not the pager beneath it.
        levels.LevelGridController = new LevelGridController(levels.canvas);
        return new Node(
            "LevelSelection",
            levels.canvas,
            levels,
            levels.LevelsContainer,
            new Node("Grid", levels.LevelGridController, board).Sized(790, 800).At(BoardX, 0),
            LevelNextPreviousController
                .Create(levels.containers)
                .Into(out levels.pager)
                .Anchored(Anchor.Bottom, BoardX, 100),
            LevelButtonGlowController.Create(),
            new Node("Unused").Hidden().With(levels.LevelsContainer.AllLevelButton).Into(out levels.UnusedLevelParent)
        );
    }

    /// <summary>
    /// Centres the row on zero: four buttons stand at -243, -81, 81 and 243, three at -162, 0 and
    /// 162.
    /// </summary>
    private static IEnumerable<Vector2> RowOf(int count, float y) =>
        Enumerable.Range(0, count).Select(i => new Vector2((i - (count - 1) / 2f) * ColumnPitch, y));
}
