using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>Suggestions of new friends near the player's level, and small helpers of the friends screens.</summary>
public static class HelperFunctions
{
    private const int LevelWindow = 100;

    /// <summary>
    /// Up to <paramref name="maxCount"/> ids of players near the level, shuffled, who are not the player, not friends or
    /// asked already, nor left out; null before the players and teams are loaded. The window of levels starts at 100
    /// and widens by 100 while the result is short and the window stays below the number of profiles.
    /// </summary>
    public static List<string>? GetNearerUsers(int reachLevel, int maxCount, List<string> leaveOut)
    {
        if (!APIHandler.THIS.IsLoadedUsersAndTeams)
            return null;
        List<string> result = [];
        var own = CurrentUser.User.ID;
        // A small directory must be searched too: the first window is always tried.
        for (var window = LevelWindow; result.Count < maxCount; window += LevelWindow)
        {
            foreach (var (id, user) in AllUsers.Users)
            {
                if (result.Count >= maxCount)
                    break;
                if (
                    string.IsNullOrEmpty(id)
                    || user is null
                    || id == own
                    || !IsNearer(reachLevel, user.ReachLevel, window)
                    || result.Contains(id)
                    || leaveOut.Contains(id)
                    || IsFriendWithUser(id)
                )
                    continue;
                result.Add(id);
            }
            if (window + LevelWindow >= AllUsers.Users.Count)
                break;
        }
        result.Shuffle();
        return result;
    }

    /// <summary>A friend, a request either way, or a friend of the platform.</summary>
    public static bool IsFriendWithUser(string userId)
    {
        if (GameFriendsManager.Instance?.userGameFriendsData is { } record)
        {
            if (GameFriendsUtilities.DoesGameFriendExist(record, userId))
                return true;
            if (
                record.gameFriendRequests.Exists(request =>
                    request.sentToUser == userId || request.sentFromUser == userId
                )
            )
                return true;
        }
        return facebookLoginScript.instance.OrNull()?.IsFbFriend(userId) == true;
    }

    /// <summary>Equal levels, or levels less than the range apart.</summary>
    public static bool IsNearer(int currentLevel, int opponentLevel, int range) =>
        currentLevel == opponentLevel || opponentLevel - range < currentLevel && currentLevel < opponentLevel + range;

    /// <summary>Best score first; equal scores keep their order.</summary>
    public static List<TeamDetail> SortingccordingToReachLevel(List<TeamDetail> teams) =>
        [.. teams.OrderByDescending(team => team.TeamScore)];

    public static Sprite GetSpriteFromTexcture(Picture texture) => new(texture, pixelsPerUnit: 100);

    public static string ShowDictionary<T>(IDictionary<string, T> dictionary) =>
        string.Join("\n", dictionary.Select(entry => $"{entry.Key}: {entry.Value}"));
}
