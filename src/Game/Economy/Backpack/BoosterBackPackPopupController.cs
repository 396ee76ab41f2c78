using static Brisketvale.Game.RewardType;

namespace Brisketvale.Game;

/// <summary>The backpack: the unlocked boosters and how many of each the player has.</summary>
public sealed class BoosterBackPackPopupController : Component
{
    private const int Columns = 4;
    private const int CellsInView = 8;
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
        backpack.scrollView = ScrollView.Create(Grid(Columns, 16, backpack.cells)).Sized(1168, 640);
        return Popup(backpack, "Backpack", backpack.ClosePopup, backpack.scrollView).Into(out backpack.panel).Node;
    }

    public static Button CreateButton() =>
        MapButton("icons/backpack", "Backpack", () => instance?.OpenPopup(), "orange");

    public void OpenPopup()
    {
        SetBoosters();
        panel.OpenPanel();
        GameUtilities.ShowBannerAD(Node);
        Layout.Refresh(scrollView.Node);
        if (scrollView.Enabled)
        {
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
        scrollView.Enabled = cells.Count(cell => cell.Node.Active) > CellsInView;
    }
}
