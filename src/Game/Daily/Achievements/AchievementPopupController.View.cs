/*
 * Builds the popup and its map button, and draws the achievement cells. Create makes the popup
 * with an empty scroll view, and SetDataInUI fills it whenever onPanelUpdate fires while the popup
 * is subscribed. The button is built separately: its Attachment hands the face and the dot to the
 * popup instance when it starts, and SetBtnSprite and SetNotificantion do nothing before that.
 */
namespace Brisketvale.Game.Daily;

public sealed partial class AchievementPopupController
{
    private const float ViewWidth = AchievementCell.Width + 40;
    private const float ViewHeight = 640;

    private readonly List<AchievementCell> cellList = [];
    private ScrollView scrollView = null!;

    /// <summary>The map button's round face, and its dot; set by the button.</summary>
    public Image? AchievementBtnImg { get; private set; }
    public Node? Notificantion { get; private set; }

    public static Picture LockedSprite => Art.Get("ui/button-round-grey");
    public static Picture UnlockedSprite => Art.Get("ui/button-round-purple");

    public static Node Create()
    {
        var popup = new AchievementPopupController();
        popup.scrollView = ScrollView
            .Create(Column(16).Set(column => column.Require<LineLayout>().Padding = new(0, 12)))
            .Sized(ViewWidth, ViewHeight);
        return Popup(popup, "Achievements", popup.ClosePopup, popup.scrollView).Node;
    }

    /// <summary>The map's way in: a trophy with a dot while a step can be claimed.</summary>
    public static Node CreateButton()
    {
        // The instance is looked up at the press, so the button can be built before the popup
        // exists.
        var button = MapButton("icons/trophy", "Trophies", () => instance?.OpenPopup(), "purple").Named("Trophies");
        var face = button.Node.Below<Image>()!;
        var dot = Icon("ui/badge-red", 40).At(46, 58).Node.Hidden();
        return button.With(dot, new Attachment(face, dot)).Node;
    }

    /// <summary>Draws a cell for each entry: claimable ones first, then by steps claimed, then by progress.</summary>
    public void SetDataInUI()
    {
        if (achievementProgressClass is not { achivementProgressDatas: var entries } || !IsUnlocked())
            return;
        // The sort is stable, so full ties keep the record's order.
        var ordered = entries
            .OrderByDescending(entry => Claimable(entry).Any())
            .ThenByDescending(HighestClaimed)
            .ThenByDescending(ProgressRatio)
            .ToList();
        // Forgets destroyed cells so that the loop below makes new ones; living cells are reused.
        cellList.RemoveAll(cell => !cell.Exists());
        while (cellList.Count < ordered.Count)
        {
            var cell = AchievementCell.Create(this);
            cell.Node.SetParent(scrollView.Content, keepWorld: false);
            cellList.Add(cell);
        }
        foreach (var (position, entry) in ordered.Index())
            cellList[position].SetCell(position, entry);
        Layout.Refresh(scrollView.Node);
        SetScroll();
    }

    public void SetScroll() => scrollView.ScrollTo(1, 0.15f).Eased(Ease.Linear).Unscaled();

    public void SetBtnSprite() => AchievementBtnImg?.Picture = IsUnlocked() ? UnlockedSprite : LockedSprite;

    /// <summary>
    /// With no dot attached, the right side is not evaluated either, so no claim check runs.
    /// </summary>
    public void SetNotificantion() => Notificantion?.Active = HasClaimAvailable();

    /// <summary>
    /// Sort key: -1 puts finished entries behind untouched ones. Otherwise it is the last claimed
    /// index plus one: [true, true, false] gives 2, and no claims give -1 + 1 = 0.
    /// </summary>
    private static int HighestClaimed(AchivementProgressData entry) =>
        entry.HasAllClaimed() ? -1
        : entry.Claimed is { } claimed && Array.LastIndexOf(claimed, true) is var last ? last + 1
        : 0;

    private float ProgressRatio(AchivementProgressData entry)
    {
        if (entry.HasAllClaimed())
            return -1;
        var targets = GetAchievemtCellData(entry.type).achievementTargetDatas;
        // The cast to int? tells "nothing claimable" (null) from "step 0 is claimable"; a plain
        // int would give 0 for both.
        var step = Claimable(entry).Cast<int?>().FirstOrDefault() ?? entry.NextStep;
        if (step >= targets.Count)
            return -1;
        // At least 1, to avoid dividing by zero. Progress 30 of 50 gives 0.6, and 70 of 50 is
        // capped at 1.
        var target = Math.Max(1, targets[step].AchievedTargetAmount);
        return Math.Min(entry.CurrentProgress, target) / (float)target;
    }

    /// <summary>Hands the map button's face and dot to the popup, which keeps them up to date.</summary>
    private sealed class Attachment(Image face, Node dot) : Component
    {
        /// <summary>
        /// Replays the sprite and dot updates that the popup may have made before it had these
        /// nodes. Without a popup instance nothing is attached and the dot stays hidden.
        /// </summary>
        protected override void OnStart()
        {
            if (instance is not { } popup)
                return;
            (popup.AchievementBtnImg, popup.Notificantion) = (face, dot);
            popup.SetBtnSprite();
            popup.SetNotificantion();
        }
    }
}
