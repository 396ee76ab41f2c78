namespace Brisketvale.Dev;

/// <summary>The competitions' boards at their fullest, where the player's own row holds three lines.</summary>
public static class CompetitionVerbs
{
    /// <summary>A signed-in player on a tester's device, whose rows tell each one's pace under the name and the team.</summary>
    public static Save AtLongest(this Save save) => save.AsTester().With(AccountVerbs.SignedInAs1001);

    extension(HeadlessGame game)
    {
        /// <summary>Settles on the map with the player under the longest name, in a team of the longest name.</summary>
        public HeadlessGame InLongestTeam() =>
            game.Run(() =>
            {
                game.InTeams("1001", AccountVerbs.Email, isNew: true);
                game.FoundTeam("7320500", LongestTexts.TeamName);
                CurrentUser.User.DisplayName = LongestTexts.Name;
            });
    }
}
