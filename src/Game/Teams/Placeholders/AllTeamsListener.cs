using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Teams;

/// <summary>Listens to the teams: on the map it answers at once, as it does for a store that holds none.</summary>
[Placeholder]
public static class AllTeamsListener
{
    /// <summary>The teams changed; the team lists sort them again and clear it.</summary>
    public static bool IsNeedTeamsUpdate { get; set; }

    /// <summary>True on the map, false elsewhere, offline or while teams are closed.</summary>
    public static void WaitTeamListenig(float time, Action<bool>? AfterUserAndTeamDataUpdated)
    {
        var isOnMap =
            !APIHandler.IsCommingSoon && !InternetConnection.IsInternetOff && Scenes.ActiveName == LevelScene.Name;
        if (isOnMap)
            AllTeams.isTeamsLoaded = true;
        AfterUserAndTeamDataUpdated?.Invoke(isOnMap);
    }
}
