/*
 * Builds one list row and fills it for a participant or as a placeholder. Create makes every
 * widget once, including both name labels and the team line; SetData then stores the user and the
 * team and switches the parts on or off to suit them. SetWaiting puts an empty user in their place
 * for a seat not yet taken. The press handlers take no arguments and act on the stored userdetail
 * and teamDetail, so they follow whatever was set last.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// A row of the Spring Season's list: the place, the picture, the name (golden for a Vodu Dedi owner), the team, the
/// springs, and on the first row the preview of what first place wins.
/// </summary>
public sealed class SpringSeason_LbUserDetails : Component
{
    public const float Width = 960;

    // As tall as the other boards' rows, to hold a name, a team and a tester's pace.
    public const float Height = RowLook.Height;
    private const float NameWidth = 380;
    private const float PictureSize = 92;
    /// <summary>
    /// The spring icon of 52 and the gap of 6 take 58 of this, which leaves 92 for the number.
    /// </summary>
    private const float ScoreWidth = 150;

    /// <summary>
    /// Counts from 0; the place shown is this plus 1.
    /// </summary>
    public int index { get; private set; }
    public CompetitionRankBlock rankblock { get; } = new();
    public Label User_name { get; private set; } = null!;
    public Label Golden_User_name { get; private set; } = null!;
    public ProfilePictureController profilePictureController { get; private set; } = null!;
    public Label Team_name { get; private set; } = null!;
    public Image Team_Icon { get; private set; } = null!;
    public Node TeamParent { get; private set; } = null!;
    public Label Score { get; private set; } = null!;
    public Node RewardObject { get; private set; } = null!;
    /// <summary>
    /// Create gives this the same node as RewardObject, so the preview opens at the gift itself.
    /// </summary>
    public Node RewardPopPos { get; private set; } = null!;
    public Button ViewTeamBtn { get; private set; } = null!;
    /// <summary>
    /// Starts as an empty user, so code that reads it before SetData finds an object and not null.
    /// </summary>
    public LBUserDetail userdetail { get; private set; } = new();
    /// <summary>
    /// Null when the user has no team or the team isn't among the loaded ones; the team line is
    /// shown only when this is set.
    /// </summary>
    public TeamDetail? teamDetail { get; private set; }
    public Label? LevelTimeText { get; private set; }
    public ThemeChanger[] ThemeChangeAr { get; private set; } = [];

    /// <summary>
    /// Read through APIHandler.THIS at each use, so the handler must exist before a row is created
    /// or filled.
    /// </summary>
    private static TeamModuleScriptable Pictures => APIHandler.THIS.teamModuleScriptable;

    public static Node Create()
    {
        var row = new SpringSeason_LbUserDetails();
        var backing = RowLook.Backing(out var theme, Width).Sized(Width, Height);
        row.ThemeChangeAr = [theme];
        // The out arguments write straight into the row's rankblock, which SetRank later uses to
        // show the place.
        var rank = RowLook
            .RankBlock(out row.rankblock.highestRankBlock, out var number, out row.rankblock.rankText)
            .Sized(RowLook.RankWidth, Height);
        row.rankblock.rankParent = number;
        // Presses are taken by the Tappable around the picture further down, which leads to
        // AboutClick.
        var picture = ProfilePictureController.Create(PictureSize, isTappable: false);
        row.profilePictureController = picture;
        // Entry 0 is only a first picture until SetData puts in the team's own, but the list needs
        // at least one entry or creating the row fails.
        var team = Row(
            8,
            Icon(Pictures.TeamIconList[0], RowLook.SecondLine).Named("TeamIcon").Into(out var teamIcon),
            Readout(RowLook.SecondLineStyle, NameWidth - 48, RowLook.SecondLine)
                .Named("TeamName")
                .Into(out var teamName)
        );
        (row.Team_Icon, row.Team_name, row.TeamParent) = (teamIcon, teamName, team);
        // The whole team line is the button, so hiding TeamParent takes the button away with it.
        row.ViewTeamBtn = Tappable(team, row.OnClick);
        // Both names stand in the same slot and SetData shows exactly one of them, so the row
        // keeps its layout either way.
        var names = RowLook.Slot(
            Axis.Vertical,
            NameWidth,
            RowLook.FaceHeight,
            Readout(RowLook.NameStyle, NameWidth, RowLook.NameLine).Named("Name").Into(out var name),
            Readout(RowLook.GoldenNameStyle, NameWidth, RowLook.NameLine)
                .Named("GoldenName")
                .Into(out var golden)
                .Hidden(),
            team,
            Readout(RowLook.SecondLineStyle, NameWidth, RowLook.SecondLine).Named("LevelTime").Into(out var levelTime)
        );
        (row.User_name, row.Golden_User_name, row.LevelTimeText) = (name, golden, levelTime);
        var gift = Tappable(Swaying(Icon("rewards/gift-box", 84)), row.GiftInfoClick).Named("FirstPlaceReward");
        (row.RewardObject, row.RewardPopPos) = (gift.Node, gift.Node);
        var score = Row(
            6,
            Icon("rewards/spring", 52),
            Readout(Style.Count.Left(), ScoreWidth - 58).Named("Score").Into(out var springs)
        );
        row.Score = springs;
        backing.Node.Add(
            Row(
                    RowLook.Gap,
                    rank,
                    Tappable(picture, row.AboutClick).Named("Picture"),
                    names,
                    new Node("Reward", gift).Sized(96, Height),
                    new Node("Springs", score).Sized(ScoreWidth, Height)
                )
                .Named("Cells")
        );
        return new Node(nameof(SpringSeason_LbUserDetails), row, backing).Sized(Width, Height);
    }

    /// <param name="SetOldRecordScore">The springs to show: the participant's earned springs.</param>
    /// <param name="levelTime">A bot's pace, shown to testers.</param>
    public void SetData(LBUserDetail user, int index, int SetOldRecordScore, int levelTime)
    {
        (userdetail, this.index) = (user, index);
        var name = CompetitionUser.Shown(user.ID, user.DisplayName);
        // Both labels get the text, and the flag below decides which one is seen; a reused row
        // therefore can't show the name of an earlier user.
        User_name.Text = Golden_User_name.Text = name;
        Golden_User_name.Node.Active = user.IsPurchasedCookPass;
        User_name.Node.Active = !user.IsPurchasedCookPass;
        Score.Text = Numbers.Count(SetOldRecordScore);
        // A blank ID is never looked up, and an unknown one gives null; both hide the team line
        // and switch its button off.
        teamDetail = string.IsNullOrWhiteSpace(user.TeamID) ? null : AllTeams.Teams.GetValueOrDefault(user.TeamID);
        TeamParent.Active = teamDetail is not null;
        ViewTeamBtn.Interactable = teamDetail is not null;
        if (teamDetail is not null)
        {
            RowLook.Show(Team_name, teamDetail.TeamName);
            Team_Icon.Picture = ProfilePictureController.Entry(Pictures.TeamIconList, teamDetail.TeamIcon);
        }
        // Index 0 becomes place 1, which also brings up the gift.
        SetRank(index + 1);
        // Reads the userdetail stored at the top of this method, so it can't come before that
        // step.
        SetCurrentMember();
        Node.Show();
        UpdateProfile();
        if (LevelTimeText is { } label)
        {
            // A bot has a step time of its own, so 45 gives a pace of 45. The player's is 0, which
            // falls back to the group's PlayTimeAtStartTime, or to null when no group is loaded.
            var pace =
                levelTime != 0
                    ? levelTime
                    : SpringSeasonController.instance?.springSeasonUsersClass?.PlayTimeAtStartTime;
            // Anyone but a tester gets an empty text, and the next line hides an empty label so
            // that it takes no room.
            label.Text = CheckZQV_STORE.IsTester() && pace is { } seconds ? $"{Numbers.Count(seconds)} s" : "";
            label.Node.Active = label.Text.Length > 0;
        }
    }

    /// <summary>The place, from 1: the first row always shows what first place wins.</summary>
    public void SetRank(int rank)
    {
        RewardObject.Active = rank == 1;
        rankblock.Show(rank, Pictures.RankSpriteList);
    }

    public void SetCurrentMember()
    {
        // Without the handler the row keeps the theme it had.
        if (!APIHandler.instance.Exists())
            return;
        // The guest ID marks the player's own entry; a signed-in player is also known by the
        // account ID. The blank test keeps an account without an ID from matching a row that has
        // none either.
        var isMine =
            userdetail.ID == StaticGameVariables.GuestID
            || SignInState.IsLoggedIn
                && !string.IsNullOrWhiteSpace(CurrentUser.User.ID)
                && CurrentUser.User.ID == userdetail.ID;
        foreach (var theme in ThemeChangeAr)
            ChangeTheme(isMine ? 1 : 0, theme);
    }

    public void ChangeTheme(int themeIndex)
    {
        foreach (var theme in ThemeChangeAr)
            ChangeTheme(themeIndex, theme);
    }

    public void UpdateProfile()
    {
        // A blank ID leaves the picture as it was.
        if (!string.IsNullOrWhiteSpace(userdetail.ID))
            profilePictureController.SetData(userdetail);
    }

    /// <summary>The team button: the team's view, when the team is loaded.</summary>
    public void OnClick()
    {
        // The team is looked up again at the press, because it may have left the loaded teams
        // since SetData stored it.
        if (!TeamParent.Active || teamDetail is null || !AllTeams.Teams.ContainsKey(userdetail.TeamID))
            return;
        Log.Guard(() => ViewTeamButtonController.instance?.ViewTeamClick(teamDetail, TeamParent));
    }

    public void GiftInfoClick()
    {
        // Without a controller there are no rewards to list, so the press does nothing.
        if (SpringSeasonController.instance is { } controller)
            RewardPopController.instance?.ViewRewardsInfo(
                controller.rewardData.givenRewards,
                RewardPopPos,
                CommonRewardPop.SetAnchor.Top
            );
    }

    /// <summary>The player's own card, or a real player's; bots have none. The play area steps aside meanwhile.</summary>
    public void AboutClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!", true);
            return;
        }
        var isMine =
            userdetail.ID == StaticGameVariables.GuestID
            || SignInState.IsLoggedIn && userdetail.ID == SPrefs.GetString(DBKeys.Login_UserID);
        // The player's own card comes from the loaded account, not from the row, and needs a
        // sign-in. Another participant's card needs an entry in AllUsers; a bot has none, so the
        // result is null and the press ends below.
        LBUserDetail? card =
            isMine && SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded() ? CurrentUser.User
            : !isMine && AllUsers.Users.ContainsKey(userdetail.ID) ? userdetail
            : null;
        // Popup and play area are both checked before either callback is set, so a press that
        // can't open the card changes nothing.
        if (
            card is null
            || NewAboutProfilePopup.instance is not { } popup
            || SpringSeason_PlayAreaPopup.instance is not { } area
        )
            return;
        // Both callbacks are in place before OpenPopup runs, so they already belong to this play
        // area when the card opens.
        popup.CloseCallback = area.ClosePlayAreaPopup;
        popup.OpenCallback = area.OpenPlayAreaPopup;
        popup.OpenPopup(card);
    }

    /// <summary>A row that stands for a participant still to come.</summary>
    public void SetWaiting(int index)
    {
        (userdetail, teamDetail) = (new(), null);
        // The place is known before the participant is, so a waiting first row shows its number
        // and the gift as well.
        SetRank(index + 1);
        User_name.Text = Tr("Waiting...");
        User_name.Node.Show();
        // Only the plain label carries the waiting text; the golden one may still hold the name of
        // an earlier user.
        Golden_User_name.Node.Hide();
        Score.Text = "-";
        TeamParent.Hide();
    }

    private static void ChangeTheme(int themeIndex, ThemeChanger theme) => theme.SetTheme(themeIndex);
}
