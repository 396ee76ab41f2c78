using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The community hub of the map: the lists of today's, this week's and all-time players and of the top teams, world
/// or country, behind a column of side tabs whose team panels the team features fill.
/// </summary>
public sealed partial class NewComunityPopup : PopOpenCloseAnim
{
    private const float FirstOpeningExtraSeconds = 0.5f;
    private const float OfflineCheckSeconds = 1;

    /// <summary>The first opening of the run has completed: later ones show no loading screen.</summary>
    public static bool IsLoadingOnce { get; private set; }

    public static NewComunityPopup? Instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsInitilized { get; private set; }
    public bool IsOpen { get; private set; }

    public List<CommunityScroller> scrollers = [];
    public int CurrentScrollIndex;

    /// <summary>One per kind of list, by its number.</summary>
    public TopTabClass[] tabs = [];

    /// <summary>0 the world, 1 the player's country.</summary>
    public TopTabClass[] tabs_GL = [];

    /// <summary>In the order of <see cref="SelectSideType"/>.</summary>
    public TopTabClass[] Sidetabs = [];

    public Node? SearchButton;

    /// <summary>The team the my-team button shows.</summary>
    public TeamDetail team = new();

    /// <summary>The team chat's messages, which the chat hides while it reloads.</summary>
    public ScrollView? ChatScrollView;

    private float NextCheck;
    public bool isLoading { get; private set; } = true;

    public static bool CheckLoadingActive => CommonLoadingObject.Instance?.IsLoadingActivate == true;

    /// <summary>Waits for the players and teams, behind the loading screen the first time, then opens.</summary>
    public void OpenPopup() => Opening().Forget();

    private async Task Opening()
    {
        var first = !IsLoadingOnce;
        var ads = AdsMaster.instance.OrNull();
        if (first)
            ads?.OnAdLoadingScreen(AdsMaster.LeaderBoard);
        try
        {
            await APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(false);
        }
        catch (Exception failure)
        {
            Log.Error($"The community's players and teams could not be waited for: {failure.Message}");
        }
        // Without the players and teams nothing could be listed: the popup stays closed, and the next opening waits
        // behind the loading screen again.
        if (!APIHandler.THIS.IsLoadedUsersAndTeams)
        {
            ads?.OffAdLoadingScreen();
            return;
        }
        if (first)
        {
            ads?.OnAdLoadingScreen(AdsMaster.LeaderBoard);
            await Delay.Seconds(FirstOpeningExtraSeconds);
        }
        ads?.OffAdLoadingScreen();
        if (!Node.Exists())
            return;
        IsInitilized = true;
        IsOpen = true;
        OpenPanel();
        IsLoadingOnce = true;
    }

    public void ClosePopup()
    {
        IsOpen = false;
        ClosePanel();
    }

    /// <param name="panel">The kind of list, by its number.</param>
    public void TopTabClick(int panel)
    {
        if (scrollers.ElementAtOrDefault(CurrentScrollIndex) is { } slot)
            slot.leaderBoardType = (LeaderBoardType)panel;
        UpdateTopButtons(panel);
        GlobalClick();
        SearchButton?.Active = panel == (int)LeaderBoardType.TopTeams;
    }

    public void GlobalClick() => ScopeClick(0);

    public void LocalClick() => ScopeClick(1);

    public void UpdateSideButtons(int index)
    {
        // The connect panel stands in for a team panel only; the team area puts it back when one is chosen.
        ConnectPanel?.Hide();
        TopTabClass.Select(Sidetabs, index);
        UpdateAccordingToCurrentUser();
    }

    /// <summary>Shows the team-details side tab; bound to the objects of the team panel that needs it.</summary>
    public void UpdateOnSecondTimeOpen()
    {
        if (!IsOpen)
            return;
        UpdateSideButtons((int)SelectSideType.MyTeam);
        GlobalClick();
    }

    public void HideMsg()
    {
        if (ChatScrollView is { } messages)
            foreach (var row in messages.Content.Children)
                row.Hide();
    }

    /// <summary>Shows the busy spinner for <paramref name="timer"/> seconds at least, and as long as the chat is busy.</summary>
    public void LoadingActivate(float timer)
    {
        if (!IsInitilized || CheckLoadingActive)
            return;
        isLoading = true;
        CommonLoadingObject.Instance?.SetLoading(true);
        CallAfter(timer, LoadingDeActivate);
        CheckLoadingTimeOver();
    }

    public void CheckLoadingTimeOver()
    {
        if (!IsInitilized)
            return;
        if (isLoading)
            CallAfter(3, CheckLoadingTimeOver);
        else
            LoadingDeActivate();
    }

    public void CheckLoadingDeActivate(float timer)
    {
        if (!IsInitilized || !CheckLoadingActive)
            return;
        isLoading = true;
        CallAfter(timer, LoadingDeActivate);
    }

    public void LoadingDeActivate()
    {
        if (!IsInitilized)
            return;
        isLoading = false;
        if (CheckLoadingActive)
            CommonLoadingObject.Instance?.SetLoading(false);
    }

    protected override void OnCreated()
    {
        Instance = this;
        team = new();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (Time.Real < NextCheck || !InternetConnection.IsInternetOff || !IsOpen)
            return;
        IsOpen = false;
        NextCheck = Time.Real + OfflineCheckSeconds;
        ClosePanel();
        PopupManager.THIS.OrNull()?.OffAllPopups();
    }

    private void ScopeClick(int scope)
    {
        if (scrollers.ElementAtOrDefault(CurrentScrollIndex) is { } slot)
        {
            if (scope == 0)
                slot.GlobalClick();
            else
                slot.LocalClick();
        }
        UpdateGlobalLocalButtons(scope);
    }

    public void UpdateTopButtons(int index) => TopTabClass.Select(tabs, index);

    public void UpdateGlobalLocalButtons(int index)
    {
        TopTabClass.Select(tabs_GL, index);
        UpdateAccordingToCurrentUser();
    }
}
