namespace Brisketvale.Game.Teams;

/// <summary>What the tester panel's team buttons run. The store takes their writes from testers' accounts only.</summary>
public static class TeamTesterTools
{
    /// <summary>
    /// Loads the players and teams, makes up players and teams of the tester's sizes and writes them all; answers
    /// whether they were written.
    /// </summary>
    public static async Task<bool> WriteTestPlayers()
    {
        if (APIHandler.instance is not { } hub)
            return false;
        await hub.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: true);
        if (!hub.IsLoadedUsersAndTeams)
            return false;
        var module = hub.teamModuleScriptable;
        module.TestUsersGenerator();
        return await module.LoadUsersAndTeamsOnServer();
    }
}
