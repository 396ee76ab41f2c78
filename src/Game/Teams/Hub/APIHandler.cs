using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The team module's hub, alive for the whole run: its switches and busy flags, the player's country, and the load
/// queue that every team screen runs before it trusts the players and teams it holds.
/// </summary>
public sealed partial class APIHandler : Component
{
    public const int MaxPlayersCountForTeam_New = 30;
    public const int MaxPlayersCountForTeam = WrittenBounds.LargestTeam;
    public const int LocalLeaderBoardUsersCount = 100;
    public const int GlobalLeaderBoardUsersCount = 100;
    public const int LocalLeaderBoardTeamCount = 100;
    public const int GlobalLeaderBoardTeamCount = 100;
    public const int LocalWeeklyLeaderBoardUsersCount = 100;
    public const int GlobalWeeklyLeaderBoardUsersCount = 100;
    public const int LocalDailyLeaderBoardUsersCount = 100;
    public const int GlobalDailyLeaderBoardUsersCount = 100;

    private static APIHandler hub = null!;

    // Holds the settings for the screens that draw their pictures before the hub has been created.
    private static readonly APIHandler Unplaced = new();

    public enum LoginState
    {
        Login = 0,
        Logout = 1,
        Active = 2,
        Deactive = 3,
    }

    /// <summary>The hub once it has been created; before that, one that holds only the settings.</summary>
    public static APIHandler THIS => instance ?? Unplaced;

    /// <summary>Null until the hub has been created.</summary>
    public static APIHandler? instance => hub.OrNull();

    /// <summary>Closes every team feature: the listeners report failure and no team read or write is made.</summary>
    public static bool IsCommingSoon { get; set; }

    /// <summary>The device is a tester's; the profile manager reads it.</summary>
    public static bool isdebugTest { get; set; } = true;

    /// <summary>Set while a team operation rewrites players' profiles.</summary>
    public static bool isUpdateUsers { get; set; }

    /// <summary>Set while team documents or team chats are being deleted.</summary>
    public static bool isUpdateTeams { get; set; }

    /// <summary>From joining or leaving a team until a profile is fetched or made, or a team made.</summary>
    public static bool IsUserLeaveTeam { get; set; }

    /// <summary>The country once it is known.</summary>
    public static string CountryName { get; set; } = "";

    public static bool isFetching => isUpdateUsers || isUpdateTeams;

    /// <summary>Both the players and the teams have been delivered by their listeners.</summary>
    public bool IsLoadedUsersAndTeams => AllUsers.isUsersLoaded && AllTeams.isTeamsLoaded;

    public TeamModuleScriptable teamModuleScriptable
    {
        get => field ??= TeamModuleScriptable.Load();
        set;
    }

    /// <summary>The template that the start-up creates the hub from.</summary>
    public static Node Create() => new(nameof(APIHandler), new APIHandler(), new LoadTeamUsersFromFirebase());

    /// <summary>The country from the region service once it knows one, else "India", asked again next time.</summary>
    public static string GetCurrentCountry()
    {
        if (CountryName.Length > 0)
            return CountryName;
        if (GeoCountry.THIS is { CountryName: { Length: > 0 } country })
            return CountryName = country;
        return "India";
    }

    /// <summary>Signed in when the keys are in today's format, an id is saved and an account is.</summary>
    public static void UpdateSignState(Task startUp) => SignInState.UpdateFromKeys();

    protected override void OnCreated() => Singleton.KeepAlive(ref hub, this);

    protected override void OnStart()
    {
        if (CurrentUser.IsInitialize())
            CurrentUser.Initialize();
        CurrentTeam.Initialize();
        isdebugTest = CheckZQV_STORE.IsTester();
        SignInState.UpdateFromKeys();
        GameDelegates.onFirebaseInitialized += UpdateSignState;
    }

    // A second copy, which destroys itself, must not take the first one's subscription with it.
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(hub, this))
            GameDelegates.onFirebaseInitialized -= UpdateSignState;
    }

    protected override void OnQuit()
    {
        Services.CrashReporter.IsCollectionEnabled = false;
        StopAllRoutines();
    }
}
