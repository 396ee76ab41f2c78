using Brisketvale.Game.Shop;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Vodu Dedi leaderboard, opened from the pass screen: it waits for the players and teams (behind a loader over
/// the pass screen when they are not loaded yet), opens, and shows its list a moment later, which builds it.
/// </summary>
public sealed class CookPass_LBPopupController : PopOpenCloseAnim
{
    private const float ListWidth = RowLook.Width;

    // Four whole rows.
    private const float ListHeight = 4 * CookPass_LbUserDetails.Height + 3 * CookPass_LbUserDetails.Gap;

    // Between the list's rows and the edge of its well.
    private const float Inset = 12;
    private const float ListDelay = 0.4f;

    public static CookPass_LBPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public SeasonPassController? m_seasonPassController { get; private set; }
    public Node leaderBoard { get; private set; } = null!;
    public Node Loader { get; private set; } = null!;
    public Node MainLoader { get; private set; } = null!;

    /// <summary>An opening is under way; another tap waits for it.</summary>
    private bool isOpening;

    public static Node Create()
    {
        var popup = new CookPass_LBPopupController { IsAutoClose = false };
        popup.leaderBoard = RecyclableScroller_CookPassLeaderBoard.Create(ListWidth, ListHeight);
        popup.Loader = Spinner(120).Named("Loader").Node.Hidden();
        var well = Well(ListWidth + 2 * Inset, ListHeight + 2 * Inset)
            .Named("PassLeaderboard")
            .With(popup.leaderBoard, popup.Loader);
        var frame = Frame(Title("Leaderboard"), popup.ClosePopup, well);
        // It shields the pass screen while the players load, and so lies in front of it.
        popup.MainLoader = new Node(
            "MainLoader",
            new Image { Color = Palette.Dimmer with { A = 0.5f }, CatchesPresses = true }.Stretched(),
            Spinner(160)
        )
            .Stretched()
            .Hidden();
        return Popup(popup, Lowered(frame), popup.ClosePopup).Node.With(popup.MainLoader);
    }

    /// <summary>Opens the board once the players and teams are loaded, or as far as they load.</summary>
    public void WaitForOn()
    {
        if (isOpening || isPopupOn)
            return;
        isOpening = true;
        StartRoutine(Opening());
    }

    public void ClosePopup() => ClosePanel();

    /// <summary>Kept for the pass screen's bindings: the board opens by <see cref="WaitForOn"/>.</summary>
    public void OpenPopup() { }

    /// <summary>Kept for the pass screen's bindings: the board asks nothing to confirm.</summary>
    public void ConfirmationPopClose() { }

    protected override void OnCreated()
    {
        instance = this;
        SeasonPassUIPanel.OpenLeaderboard = WaitForOn;
    }

    protected override void OnStart()
    {
        m_seasonPassController = SeasonPassControllerHandler.Instance?.defaultSeasonPassController;
        // The pass screen opens on the popup layer, so the loader waits there.
        MainLoader.SetParent(PopupParent, keepWorld: false);
    }

    protected override void OnDestroyed()
    {
        if (SeasonPassUIPanel.OpenLeaderboard == WaitForOn)
            SeasonPassUIPanel.OpenLeaderboard = null;
        MainLoader.Destroy();
        base.OnDestroyed();
    }

    private IEnumerator<Wait> Opening()
    {
        try
        {
            if (APIHandler.instance is { } hub)
            {
                if (!hub.IsLoadedUsersAndTeams && MainLoader.Exists())
                {
                    MainLoader.MoveToFront();
                    MainLoader.Show();
                }
                yield return Wait.For(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: true));
            }
            MainLoader.Hide();
            leaderBoard.Hide();
            OpenPanel();
            Loader.Show();
            yield return Wait.RealSeconds(ListDelay);
            leaderBoard.Show();
            Loader.Hide();
        }
        finally
        {
            isOpening = false;
        }
    }
}
