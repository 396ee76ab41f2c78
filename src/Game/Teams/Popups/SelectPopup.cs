namespace Brisketvale.Game.Teams;

/// <summary>The team module's popups, as <see cref="PopupManager"/> opens them.</summary>
public enum SelectPopup
{
    ChangeTeamPopup = 0,
    EditProfilePopup = 1,
    InfoPopup = 2,
    ChooseStickerPopup = 3,
    AboutJoinTeamPopup = 4,
    AboutLeaveTeamPopup = 5,
    TeamBadgePopup = 6,
    LeaveTeamPopup = 7,
    AboutUserPopup = 8,
    InboxPopup = 9,

    /// <summary>Never opened: the context of leaderboard rows.</summary>
    LeaderBoardCommonPopup = 10,
    ClearChatPopup = 11,

    /// <summary>Opened by <see cref="PopupManager.CommunityPopupClick"/>, never by value.</summary>
    CommunityPopup = 12,
    FindTeamPopup = 13,

    /// <summary>Nothing: asking for it closes them all.</summary>
    None = 14,
}
