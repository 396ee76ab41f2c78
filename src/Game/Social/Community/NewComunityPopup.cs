using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Chat;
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

    /// <summary>A loading period runs; true when the screen is made.</summary>
    public bool isLoading => Loading.isLoading;

    public static bool CheckLoadingActive => LoadingPeriod.IsSpinnerOn;

    private LoadingPeriod Loading => field ??= new(this, () => IsInitilized);

    /// <summary>Waits for the players and teams, behind the loading screen the first time, then opens.</summary>
    /// <summary>An opening waits for the players and teams, or behind the loading screen, before the popup shows.</summary>
    public bool IsOpening { get; private set; }

    public void OpenPopup() => Opening().Forget();

    private async Task Opening()
    {
        IsOpening = true;
        try
        {
            await Open();
        }
        finally
        {
            IsOpening = false;
        }
    }

    private async Task Open()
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
        // Without the players and teams nothing could be listed: the popup stays closed and says why, and the next
        // opening waits behind the loading screen again.
        if (!APIHandler.THIS.IsLoadedUsersAndTeams)
        {
            ads?.OffAdLoadingScreen();
            Toast(ListStatus.UnloadedSentence);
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
        // What reached the player's profile while the popup was closed shows as it opens.
        UpdateAccordingToCurrentUser();
        OpenPanel();
        IsLoadingOnce = true;
    }

    public void ClosePopup()
    {
        IsOpen = false;
        ChatTeamPanel.THIS?.CloseChatKeyboard();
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
    public void LoadingActivate(float timer) => Loading.Activate(timer);

    public void CheckLoadingTimeOver() => Loading.CheckTimeOver();

    public void CheckLoadingDeActivate(float timer) => Loading.CheckDeActivate(timer);

    public void LoadingDeActivate() => Loading.DeActivate();

    protected override void OnCreated()
    {
        Instance = this;
        team = new();
        LeaderBoardUserDelegates.onUpdateUser += OwnProfileChanged;
    }

    protected override void OnDestroyed()
    {
        LeaderBoardUserDelegates.onUpdateUser -= OwnProfileChanged;
        base.OnDestroyed();
    }

    /// <summary>Another player's game may write the player's team (a leader's yes, a kick): the team area follows.</summary>
    private void OwnProfileChanged(LBUserDetail own) => UpdateAccordingToCurrentUser();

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
