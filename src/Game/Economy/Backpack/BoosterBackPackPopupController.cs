/*
 * Shows the player's boosters in a four-column grid inside a popup, reached through the shared
 * instance that the map button calls. The cells are built once and reused: each opening has them
 * reread their stock and hide the locked ones, and the number left visible then decides the size
 * of the list and whether it scrolls. Opening and closing also open and close the side panel of
 * more apps.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Rewards.RewardType;

namespace Brisketvale.Game.Economy;

/// <summary>The backpack: the unlocked boosters and how many of each the player has.</summary>
public sealed class BoosterBackPackPopupController : Component
{
    private const int Columns = 4;
    private const int CellsInView = 8;
    private const float Gap = 16;
    /// <summary>
    /// The width is exactly four cells of 280 and three gaps: 4 * 280 + 3 * 16 = 1168. The height
    /// is more than two rows (560), so part of a third row shows when the list scrolls.
    /// </summary>
    private static readonly Vector2 View = new(1168, 640);
    private const float GlideSeconds = 0.3f;

    private static readonly RewardType[] boosterInfos =
    [
        NoBurn,
        CandyBooster,
        TwoXCoin,
        InstaServe,
        InstaCook,
        MagicBooster,
        AutoServeBooster,
        ExtraChanceTime,
        ExtraChanceCustomer,
        ExtraChanceThreeConstraint,
    ];

    private readonly BoosterBackPackCell[] cells = [.. boosterInfos.Select(BoosterBackPackCell.Create)];
    private PopOpenCloseAnim panel = null!;
    private ScrollView scrollView = null!;

    public static BoosterBackPackPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var backpack = new BoosterBackPackPopupController();
        backpack.scrollView = ScrollView.Create(Grid(Columns, Gap, backpack.cells)).Sized(View.X, View.Y);
        return Popup(backpack, "Backpack", backpack.ClosePopup, backpack.scrollView).Into(out backpack.panel).Node;
    }

    public static Button CreateButton() =>
        MapButton("icons/backpack", "Backpack", () => instance?.OpenPopup(), "orange");

    public void OpenPopup()
    {
        SetBoosters();
        panel.OpenPanel();
        GameUtilities.ShowBannerAD(Node);
        // SetBoosters has just changed which cells are visible and how tall the list is, so the
        // layout is refreshed before MaxOffset is read from it.
        Layout.Refresh(panel.MyPanel);
        if (scrollView.Enabled)
        {
            // Starts at the far end and glides back to offset 0, which shows the player that the
            // list scrolls.
            scrollView.Offset = scrollView.MaxOffset;
            Tween
                .Value(scrollView.Node, scrollView.Offset, 0, GlideSeconds, offset => scrollView.Offset = offset)
                .Eased(Ease.Linear)
                .Unscaled();
        }
        MoreAppsSidePanel.instance?.OpenMoreAppsPanel();
    }

    public void ClosePopup()
    {
        panel.ClosePanel();
        MoreAppsSidePanel.instance?.CloseMoreAppsPanel();
    }

    protected override void OnCreated() => instance = this;

    private void SetBoosters()
    {
        Array.ForEach(cells, cell => cell.SetInfo());
        // Relies on the SetInfo calls above, which set Node.Active for each cell.
        var shown = cells.Count(cell => cell.Node.Active);
        scrollView.Enabled = shown > CellsInView;
        // A list that does not scroll is as tall as its rows: a new player's one row framed an empty one beneath.
        var rows = Math.Clamp((shown + Columns - 1) / Columns, 1, CellsInView / Columns);
        // Rows are rounded up: 5 visible cells give (5 + 3) / 4 = 2 rows and a height of 2 * 288 -
        // 16 = 560. With none visible the clamp still leaves one row, 272 high.
        scrollView.Node.Size = scrollView.Enabled
            ? View
            : View with
            {
                Y = rows * (BoosterBackPackCell.Height + Gap) - Gap,
            };
    }
}
