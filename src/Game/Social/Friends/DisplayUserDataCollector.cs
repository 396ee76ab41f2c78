using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>
/// The loaded players grouped by the truck they have reached, filled once after the directory has loaded: players who
/// show a drawn avatar other than the first, or the photo of their account when they have one.
/// </summary>
public sealed class DisplayUserDataCollector : Component
{
    public List<List<LBUserDetail>>? truckWiseUsers;

    /// <summary>The first collector made.</summary>
    public static DisplayUserDataCollector? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool isUserLoaded { get; private set; }

    public static Node Create() => new(nameof(DisplayUserDataCollector), new DisplayUserDataCollector());

    public void FetchData()
    {
        if (isUserLoaded || !AllUsers.isUsersLoaded)
            return;
        truckWiseUsers ??= NewLists();
        var own = CurrentUser.User.ID;
        foreach (var user in AllUsers.Users.Values)
        {
            if (user.ID == own)
                continue;
            var hasPhoto =
                !string.IsNullOrWhiteSpace(user.FBProfilePicUrl) || !string.IsNullOrWhiteSpace(user.GoogleProfileUrl);
            if (user.AvtarPic > 1 || hasPhoto && user.AvtarPic == 0)
                AddUserInList(user.ReachTruck, user);
        }
        isUserLoaded = true;
    }

    /// <summary>Adds to the list of a truck counted from 1; a truck out of range or a player already there is ignored.</summary>
    public void AddUserInList(int truck, LBUserDetail user)
    {
        if (truckWiseUsers is null || truck < 1 || truck > truckWiseUsers.Count)
            return;
        var list = truckWiseUsers[truck - 1];
        if (!list.Contains(user))
            list.Add(user);
    }

    /// <summary>The players of a truck counted from 1, or null for none.</summary>
    public List<LBUserDetail>? GetTruckUserByIndex(int truck) =>
        truckWiseUsers is { } lists && truck >= 1 && truck <= lists.Count && lists[truck - 1].Count > 0
            ? lists[truck - 1]
            : null;

    protected override void OnCreated()
    {
        instance ??= this;
        truckWiseUsers = NewLists();
        GameDelegates.onUpdateLeaderBoardUsers += FetchData;
    }

    protected override void OnStart() => FetchData();

    protected override void OnDestroyed() => GameDelegates.onUpdateLeaderBoardUsers -= FetchData;

    private static List<List<LBUserDetail>> NewLists() =>
        [.. TrucksLevelMaintain.instance.TruckNames.Select(_ => new List<LBUserDetail>())];
}
