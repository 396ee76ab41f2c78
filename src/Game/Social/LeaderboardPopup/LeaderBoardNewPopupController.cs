using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The leaderboard popup: a board of players and one of teams, each in a world block and a country block, with an
/// offer on a rope and the link to the community's chat server.
/// </summary>
public sealed partial class LeaderBoardNewPopupController : PopOpenCloseAnim
{
    private const float FirstOpeningExtraSeconds = 0.1f;
    private const float FirstOpeningSettleSeconds = 0.01f;

    public static LeaderBoardNewPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The boards: 0 players, 1 teams.</summary>
    public LeaderBoardTopbar[] Topbar1Btns = [];

    /// <summary>The blocks of a board: 0 the world, 1 the player's country.</summary>
    public ThemeChangerButton[] Topbar2Btns = [];

    public PanelRopePackButtonController? panelRopePackButtonController;

    public int CurrentActivateBlock { get; private set; } = -1;

    /// <summary>Open and ready.</summary>
    public bool isActive { get; private set; }

    public bool IsLoadingOnce { get; private set; }

    private Node? linkButton;

    public void OpenPopup()
    {
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else
            Opening().Forget();
    }

    public void ClosePopup()
    {
        isActive = false;
        Topbar1BtnClick(0);
        ClosePanel();
    }

    public void Topbar1BtnClick(int index)
    {
        LoaderController.THIS.OrNull()?.Off();
        CurrentActivateBlock = index;
        SetGivenTopBarByIndex(Topbar1Btns, index);
        Topbar2BtnClick(0);
    }

    public void Topbar2BtnClick(int index)
    {
        SetGivenTopBarByIndex(Topbar2Btns, index);
        if (Topbar1Btns.ElementAtOrDefault(CurrentActivateBlock) is not { } board)
            return;
        foreach (var (i, block) in board.ToggleBlocks.Index())
            block.Active = i == index;
    }

    /// <summary>
    /// Chooses the tab at <paramref name="index"/>. Its panel is switched off and on again, so that the lists in it
    /// fill anew.
    /// </summary>
    public static void SetGivenTopBarByIndex(ThemeChangerButton[] row, int index)
    {
        foreach (var (i, tab) in row.Index())
        {
            var chosen = i == index;
            tab.button.Interactable = !chosen;
            foreach (var shown in (Node?[])[tab.Panel, tab.HasChildTopbar])
            {
                shown?.Hide();
                shown?.Active = chosen;
            }
            foreach (var theme in tab.themeChangers)
                theme.SetTheme(chosen ? 1 : 0);
        }
    }

    public void ShowBanner()
    {
        GameUtilities.ShowBannerAD(Node);
        Topbar1BtnClick(0);
    }

    public void OpenRopePanel()
    {
        try
        {
            panelRopePackButtonController?.SetButton(ClosePopup);
        }
        catch (Exception failure)
        {
            Log.Error($"The leaderboard's offer could not be shown: {failure.Message}");
        }
    }

    /// <summary>A blank address opens nothing.</summary>
    public void DiscordLink() => DiscordPopController.OpenCommunity();

    protected override void OnCreated() => instance = this;

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus || !isActive || !InternetConnection.IsInternetOff)
            return;
        InternetConnection.OpenNoInternetConnectionPanel(null);
        ClosePopup();
    }

    private async Task Opening()
    {
        var first = !IsLoadingOnce;
        if (first)
            LoaderController.THIS.OrNull()?.On();
        if (AsyncLeaderboardLoader.Instance is not { } loader || !await loader.LoadLeaderboardDataOptimized(first))
            await APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(true);
        if (first)
        {
            LoaderController.THIS.OrNull()?.On();
            await Delay.Seconds(FirstOpeningExtraSeconds);
        }
        if (!Node.Exists())
            return;
        linkButton?.Active = DiscordPopController.HasLink;
        OpenAction = ShowBanner;
        OpenPanel();
        if (first)
            await Delay.Seconds(FirstOpeningSettleSeconds);
        OpenRopePanel();
        isActive = true;
        IsLoadingOnce = true;
    }
}
