/*
 * Turns the group's members into list rows and keeps lookups by row and by user ID. Enabling the
 * list starts Fill, which after a short wait calls SetData; that rebuilds the lookups, inserts one
 * cell per row and starts the centring. A cell carries just its row number, so the lookups must be
 * complete before the cells go in. Disabling clears the cells once a first fill is done, while the
 * lookups stay until the next SetData.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Competitions;

/// <summary>The list's data item: a row's index.</summary>
public sealed class TeamTreasureCellData : InfiniteScrollData
{
    /// <summary>
    /// Counts the strip as a row too, so it is a key of TreasureUsers and not a member's position.
    /// </summary>
    public int index;
}

/// <summary>
/// The team mates by treasure score, highest first, with a strip before the first member below the score that lets a
/// member claim; the list opens centred on that strip.
/// </summary>
public sealed class TeamTreasureScroller()
    : InfiniteScroll(
        TeamTreasure_LBUserDetails.Create,
        TeamTreasure_LBUserDetails.Height,
        TeamTreasure_LBUserDetails.Gap
    )
{
    private const int StripScore = TeamTreasurePopupController.RequiredScoreForClaimReward;

    public static TeamTreasureScroller? instance
    {
        get => field.OrNull();
        private set;
    }

    public ScrollView scrollBar => Scroll;
    public bool isSetOnce { get; private set; }

    /// <summary>The strip's row, −1 without one.</summary>
    public int NotGetingRewardStripIndex { get; private set; } = -1;

    public int lastInsetedCount { get; private set; } = -1;

    /// <summary>Members by row; the strip's row holds none.</summary>
    public Dictionary<int, TeamTreasureUser?> TreasureUsers { get; } = [];

    public Dictionary<string, LBUserDetail> LBUSerDict { get; } = [];
    public Dictionary<string, int> TreasureScoreDict { get; } = [];
    public Dictionary<string, int> TreasureUserIndexDict { get; } = [];

    public static TeamTreasureScroller Create(float width, float height) =>
        Create(() => new TeamTreasureScroller(), width, height);

    public void TestOn() => Fill().Forget();

    /// <summary>Builds the rows from the group's members, ordered by score.</summary>
    public void SetData(bool isupdate)
    {
        var members = TeamTreasurePopupController.instance?.GetSortedParticipantDatas() ?? [];
        TreasureUsers.Clear();
        LBUSerDict.Clear();
        TreasureScoreDict.Clear();
        TreasureUserIndexDict.Clear();
        var strip = -1;
        foreach (var (position, member) in members.Index())
        {
            var score = member.Score;
            // Needs members in falling order of score. With a threshold of 10 and scores 25, 12,
            // 4, 0 the strip takes row 2, the last two members move to rows 3 and 4, and five
            // cells result. If nobody is below, there is no strip.
            if (strip < 0 && score < StripScore)
                strip = position;
            // A member without a loaded profile still gets a row, but GetLBUserFromIndex then
            // returns null.
            if (AllUsers.Users.GetValueOrDefault(member.UserID) is { } profile)
                LBUSerDict.TryAdd(member.UserID, profile);
            TreasureScoreDict.TryAdd(member.UserID, score);
            // The position among the members from 0, without the strip, so below the strip it is
            // one less than the row.
            TreasureUserIndexDict.TryAdd(member.UserID, position);
            TreasureUsers.TryAdd(strip < 0 ? position : position + 1, member);
        }
        if (strip >= 0)
            TreasureUsers[strip] = null;
        NotGetingRewardStripIndex = strip;
        ClearData();
        for (var row = 0; row < members.Count + (strip >= 0 ? 1 : 0); row++)
            SetCell(row);
        ReloadOnActive();
    }

    /// <summary>
    /// Members without the strip's row; −1 when there is no controller or group.
    /// </summary>
    public int GetItemCount() =>
        TeamTreasurePopupController.instance?.teamTreasureUsersClass?.eventGrpUsers.Count ?? -1;

    public void SetCell(int index)
    {
        InsertData(new TeamTreasureCellData { index = index });
        lastInsetedCount++;
    }

    /// <summary>
    /// Null both for the strip and for a row that does not exist; NotGetingRewardStripIndex tells
    /// them apart.
    /// </summary>
    public TeamTreasureUser? GetTreasureUserFromIndex(int index) => TreasureUsers.GetValueOrDefault(index);

    public LBUserDetail? GetLBUserFromIndex(string userId) => LBUSerDict.GetValueOrDefault(userId);

    public int GetUserScoreFromIndex(string userID) => TreasureScoreDict.GetValueOrDefault(userID);

    /// <summary>
    /// An unknown ID gives 0, which is also the first member's position.
    /// </summary>
    public int GetUserIndex(string userID) => TreasureUserIndexDict.GetValueOrDefault(userID);

    /// <summary>Centres the list on the strip, a moment after the rows are laid out.</summary>
    public void ReloadOnActive() => CentreOnStrip().Forget();

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnEnabled() => Fill().Forget();

    protected override void OnDisabled()
    {
        if (isSetOnce)
            ClearData();
    }

    private async Task Fill()
    {
        await Delay.Milliseconds(10);
        // The popup may have been destroyed during the wait, or no group may be in memory yet.
        if (!Node.Exists() || TeamTreasurePopupController.instance?.teamTreasureUsersClass is null)
            return;
        SetData(false);
        await Delay.Milliseconds(1);
        isSetOnce = true;
    }

    private async Task CentreOnStrip()
    {
        // Scrolling is held off until the rows are laid out, since MaxOffset depends on them.
        scrollBar.Enabled = false;
        await Delay.Milliseconds(20);
        if (!Node.Exists())
            return;
        scrollBar.Enabled = true;
        if (NotGetingRewardStripIndex < 0)
            return;
        var rowMiddle =
            NotGetingRewardStripIndex * (TeamTreasure_LBUserDetails.Height + TeamTreasure_LBUserDetails.Gap)
            + TeamTreasure_LBUserDetails.Height / 2;
        // Puts the strip's middle at half the visible height. The clamp keeps a strip near either
        // end from scrolling past the list.
        scrollBar.Offset = Math.Clamp(rowMiddle - scrollBar.Node.Size.Y / 2, 0, scrollBar.MaxOffset);
    }
}
