namespace Brisketvale.Dev;

/// <summary>The lists of other players' profiles, away from the popups that hold them.</summary>
public static class LeaderboardVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>Fills the user directory as the map does, and waits until it has loaded.</summary>
        public void LoadDirectory()
        {
            var answered = false;
            AllUsersListener.WaitUserListenig(0, _ => answered = true);
            game.Until(() => answered && AllUsers.isUsersLoaded, seconds: 10);
        }
    }

    /// <summary>Puts a list on a canvas of its own, in the middle of the screen.</summary>
    public static Node Host(Node list) => new Node("Host", new Canvas(Layers.Popups), list).Spawn();
}
