using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

public sealed partial class LoadTeamUsersFromFirebase
{
    /// <summary>
    /// Reads into the user directory the profile of every id that is not empty and not there yet, all at once. Answers
    /// once each id is parsed (a missing or unreadable profile is left out): true when every one was read, found or
    /// missing, and false when a read failed or could not be made, or when the load cannot start: offline, or while the
    /// team features are closed.
    /// </summary>
    public static void LoadUsersData(List<string> userIds, Action<bool>? actionToCallOnOperationCompleted)
    {
        if (APIHandler.IsCommingSoon || InternetConnection.IsInternetOff)
        {
            actionToCallOnOperationCompleted?.Invoke(false);
            return;
        }
        try
        {
            if (!AllUsers.IsInitialized())
                AllUsers.Initialize();
            var load = new Load(userIds.Count, actionToCallOnOperationCompleted);
            var isReading = false;
            foreach (var id in userIds)
            {
                if (string.IsNullOrEmpty(id) || AllUsers.Users.ContainsKey(id))
                    load.Parsed++;
                else if (FirebaseDocumentPaths.GetLBUserData(id) is not { } document)
                {
                    load.IsFailed = true;
                    load.Parsed++;
                }
                else
                {
                    isReading = true;
                    Read(document, load).Forget();
                }
            }
            if (!isReading && load.Parsed >= load.Count)
                load.Complete();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"The players could not be loaded: {failure.Message}");
            actionToCallOnOperationCompleted?.Invoke(false);
        }
    }

    private static async Task Read(DocumentReference document, Load load)
    {
        try
        {
            var stored = await document.GetAsync();
            DBKeys.readCount++;
            if (stored.Exists)
            {
                var user = new LBUserDetail(stored.ToDictionary(), stored.Id);
                if (string.IsNullOrWhiteSpace(user.DisplayName))
                    user.DisplayName = $"User{Dice.Range(100, 999)}";
                AllUsers.AddOrUpdateUserToAllUser(user);
            }
        }
        catch (ServiceException failure)
        {
            load.IsFailed = true;
            DebugClass.DebugErrorMessage($"A player's profile could not be read: {failure.Message}");
        }
        if (++load.Parsed == load.Count)
            load.Complete();
    }

    private sealed class Load(int count, Action<bool>? completion)
    {
        public readonly int Count = count;
        public int Parsed;

        /// <summary>A profile was neither found nor known to be missing.</summary>
        public bool IsFailed;

        public void Complete() => completion?.Invoke(!IsFailed);
    }
}
