/*
 * Builds and fills one row of the Like Fever list. Create lays out the node tree once and keeps
 * references to its labels, images and buttons; SetData then writes a participant into them and
 * may be called again with another. It stores the user first, because SetCurrentMember,
 * UpdateProfile and the click handlers read that stored user rather than take one. Clicks lead
 * from the row to the team view, the prize bubble or a profile card, and the card's callbacks open
 * and close the play area popup.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>One row of Like Fever's list: the place, the picture, the name and team, and the likes won.</summary>
public sealed class LikeFever_LbUserDetails : Component
{
    private const float Width = 960;

    // As tall as the other boards' rows, to hold a name, a team and a tester's pace.
    private const float Height = RowLook.Height;

    /// <summary>
    /// Position in the list from 0, so the place shown is this plus 1.
    /// </summary>
    public int index { get; private set; }
    public CompetitionRankBlock rankblock { get; } = new();
    public Label User_name { get; private set; } = null!;
    public Label Golden_User_name { get; private set; } = null!;
    public ProfilePictureController profilePictureController { get; private set; } = null!;
    public Label Team_name { get; private set; } = null!;
    public Image Team_Icon { get; private set; } = null!;
    public Node TeamParent { get; private set; } = null!;
    public Image ScoreBackImg { get; private set; } = null!;
    public Label Score { get; private set; } = null!;
    public Node RewardObject { get; private set; } = null!;
    public Node RewardPopPos { get; private set; } = null!;
    public Button ViewTeamBtn { get; private set; } = null!;
    public LBUserDetail? userdetail { get; private set; }
    public TeamDetail? teamDetail { get; private set; }
    public Label? LevelTimeText { get; private set; }
    /// <summary>
    /// The looks that ChangeTheme switches together; Create gives one, for the row's backing.
    /// </summary>
    public ThemeChanger[] ThemeChangeAr { get; private set; } = [];

    public static Node Create()
    {
        // The component is made before its nodes, since the buttons bind to its methods and the
        // out arguments fill its rank block.
        var row = new LikeFever_LbUserDetails();
        var backing = Panel("ui/panel-inset", Width, Height).Named("Row");
        // The order sets the theme indexes: 0 is the plain inset, 1 the green one that marks the
        // player's row.
        var theme = new ThemeChanger(new(Art.Get("ui/panel-inset")), new(Art.Get("ui/panel-inset-green")))
        {
            ImageComponent = backing,
        };
        backing.Node.With(theme);
        row.ThemeChangeAr = [theme];
        // Medal and numbered badge share this space; SetRank shows one and hides the other.
        var rank = new Node(
            "Rank",
            new Image().Sized(72).Named("Medal").Into(out row.rankblock.highestRankBlock),
            Icon("ui/counter-pill", 80)
                .Named("Badge")
                .With(Readout(Style.Count, 80).Into(out row.rankblock.rankText))
                .Node.Into(out row.rankblock.rankParent)
        ).Sized(110, Height);
        row.profilePictureController = ProfilePictureController.Create(76);
        var levelTime = Readout(RowLook.SecondLineStyle, 420, RowLook.SecondLine).Named("LevelTime");
        row.LevelTimeText = levelTime;
        // The plain and golden names lie in one node, as only one is active at a time, while name,
        // team and pace stack vertically.
        var words = new Node(
            "Words",
            new LineLayout(Axis.Vertical, 2) { FitsContent = false, Alignment = Anchor.Left },
            new Node(
                "Name",
                Readout(RowLook.NameStyle, 420, RowLook.NameLine).Into(out var name),
                Readout(RowLook.GoldenNameStyle, 420, RowLook.NameLine)
                    .Named("GoldenName")
                    .Into(out var golden)
                    .Hidden()
            ).Sized(420, RowLook.NameLine),
            new Node(
                "Team",
                new LineLayout(Axis.Horizontal, 8) { FitsContent = false, Alignment = Anchor.Left },
                Icon((Picture?)null, RowLook.SecondLine).Named("TeamIcon").Into(out var teamIcon),
                Readout(RowLook.SecondLineStyle, 360, RowLook.SecondLine).Named("TeamName").Into(out var teamName)
            )
                .Sized(420, RowLook.SecondLine)
                .Into(out var team),
            levelTime
        ).Sized(420, RowLook.FaceHeight);
        (row.User_name, row.Golden_User_name, row.Team_Icon, row.Team_name) = (name, golden, teamIcon, teamName);
        row.TeamParent = team;
        row.ViewTeamBtn = new Button(row.OnClick);
        team.Add(row.ViewTeamBtn);
        row.ScoreBackImg = Panel("ui/counter-pill", 180, 70).Named("ScoreBack");
        var score = row.ScoreBackImg.With(
            Row(6, Icon("rewards/like", 48), Readout(Style.Count, 100).Named("Score").Into(out var likes))
        );
        row.Score = likes;
        // An empty node under the gift, used only as the point where the reward bubble is
        // anchored.
        row.RewardPopPos = new Node("RewardPopPos");
        row.RewardObject = Tappable(Icon("rewards/gift-box", 72), row.GiftInfoClick)
            .Named("Reward")
            .With(row.RewardPopPos)
            .Node.Hidden();
        var node = new Node(
            nameof(LikeFever_LbUserDetails),
            row,
            backing.With(
                Row(
                    14,
                    rank,
                    Tappable(row.profilePictureController.Node, row.AboutClick).Named("Picture"),
                    words,
                    score,
                    new Node("Right", row.RewardObject).Sized(100, Height)
                )
            )
        ).Sized(Width, Height);
        return node;
    }

    /// <summary>
    /// Fills the row from a user, a position from 0, the likes to show and a pace in seconds per
    /// point, which is 0 for the player.
    /// </summary>
    public void SetData(LBUserDetail user, int index, int SetOldRecordScore, int levelTime)
    {
        (userdetail, this.index) = (user, index);
        // Only the label about to show gets the text; both active flags are set below, so a row
        // refilled with another user swaps labels correctly.
        var isGolden = user.IsPurchasedCookPass;
        (isGolden ? Golden_User_name : User_name).Text = CompetitionUser.Shown(user.ID, user.DisplayName);
        Golden_User_name.Node.Active = isGolden;
        User_name.Node.Active = !isGolden;
        Score.Text = Numbers.Count(SetOldRecordScore);
        // A team id that is blank or not in the loaded teams counts as no team.
        if (string.IsNullOrWhiteSpace(user.TeamID) || !AllTeams.Teams.TryGetValue(user.TeamID, out var team))
        {
            // teamDetail keeps its former value here, so hiding this node matters: OnClick takes a
            // hidden team line as no team.
            TeamParent.Hide();
            ViewTeamBtn.Interactable = false;
        }
        else
        {
            teamDetail = team;
            TeamParent.Show();
            RowLook.Show(Team_name, team.TeamName);
            var badges = APIHandler.THIS.teamModuleScriptable.TeamIconList;
            // An icon number outside the list, such as -1, hides the badge but leaves the team's
            // name.
            Team_Icon.Node.Active = team.TeamIcon >= 0 && team.TeamIcon < badges.Count;
            if (Team_Icon.Node.Active)
                Team_Icon.Picture = badges[team.TeamIcon];
            ViewTeamBtn.Interactable = true;
        }
        SetRank(index + 1);
        SetCurrentMember();
        Node.Show();
        UpdateProfile();
        if (LevelTimeText is { } label)
        {
            // A bot's pace of 150 reads "150 s"; the player's 0 falls back to the group's
            // PlayTimeAtStartTime, or to 0 without a group.
            label.Text = CheckZQV_STORE.IsTester()
                ? Tr("{0} s", levelTime != 0 ? levelTime : Group?.PlayTimeAtStartTime ?? 0)
                : "";
            // Only a tester's row holds the line, so that a player's name stands in the middle of the row.
            label.Node.Active = label.Text.Length > 0;
        }
    }

    /// <summary>Every row has a place, 1 to 5; the first places show their medal, and first place its prize.</summary>
    public void SetRank(int rank)
    {
        rankblock.rankText.Text = Numbers.Count(rank);
        RewardObject.Active = rank == 1;
        var medals = APIHandler.THIS.teamModuleScriptable.RankSpriteList;
        // With three medals, place 3 takes medals[2] and place 4 shows its number in the badge.
        // The place must be at least 1, or the index below would be negative.
        var hasMedal = medals.Count >= rank;
        rankblock.highestRankBlock.Node.Active = hasMedal;
        rankblock.rankParent.Active = !hasMedal;
        if (hasMedal)
            rankblock.highestRankBlock.Picture = medals[rank - 1];
    }

    /// <summary>The player's own row wears the green look.</summary>
    public void SetCurrentMember()
    {
        if (APIHandler.instance is null || userdetail is not { } user)
            return;
        // The player may be listed under the guest id or, when signed in, under the account id; a
        // blank account id is not compared.
        var isMine =
            user.ID == StaticGameVariables.GuestID
            || (
                SignInState.IsLoggedIn
                && !string.IsNullOrWhiteSpace(CurrentUser.User.ID)
                && CurrentUser.User.ID == user.ID
            );
        // Index 0 is set as well, so a row refilled with somebody else loses the green.
        ChangeTheme(isMine ? 1 : 0);
    }

    /// <summary>A profile card opened from the picture closes the play area while it shows.</summary>
    public void UpdateProfile()
    {
        // Without an id the picture and its callbacks stay as they were.
        if (userdetail is not { ID: { } id } user || string.IsNullOrWhiteSpace(id))
            return;
        profilePictureController.SetData(user);
        // The callbacks are named for the play area, not for the card: OpenCallback opens it and
        // CloseCallback closes it. AboutClick pairs them alike.
        profilePictureController.OpenCallback = OpenPlayArea;
        profilePictureController.CloseCallback = ClosePlayArea;
    }

    public void ChangeTheme(int themeIndex)
    {
        foreach (var theme in ThemeChangeAr)
            theme.SetTheme(themeIndex);
    }

    public void OnClick()
    {
        // The team is looked up again at the click, since the loaded teams can differ from those
        // at the time of SetData.
        if (!TeamParent.Active || teamDetail is not { } team || !AllTeams.Teams.ContainsKey(team.TeamID))
            return;
        try
        {
            ViewTeamButtonController.instance?.ViewTeamClick(team, TeamParent);
        }
        catch (Exception failure)
        {
            // The team view is only a shortcut: the list goes on without it.
            DebugClass.DebugErrorMessage(failure.Message);
        }
    }

    /// <summary>
    /// Shows the same list that the controller holds as its win reward, or an empty one when there
    /// is no controller.
    /// </summary>
    public void GiftInfoClick() =>
        RewardPopController.instance?.ViewRewardsInfo(
            LikeFeverController.instance?.rewardData.givenRewards ?? [],
            RewardPopPos,
            CommonRewardPop.SetAnchor.Top
        );

    public void AboutClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        // Only users in AllUsers have a card, and it opens with that entry rather than the row's
        // own copy; for others the tap does nothing.
        if (
            userdetail is not { } user
            || !AllUsers.Users.ContainsKey(user.ID)
            || NewAboutProfilePopup.instance is not { } card
        )
            return;
        // Both callbacks are set before the card opens, so that it already has them when it shows.
        card.OpenCallback = OpenPlayArea;
        card.CloseCallback = ClosePlayArea;
        card.OpenPopup(AllUsers.Users[user.ID]);
    }

    /// <summary>
    /// Read from the controller at each use, so a new group is picked up without refreshing a
    /// stored reference.
    /// </summary>
    private static LikeFeverUsersClass? Group => LikeFeverController.instance?.likeFeverUsersClass;

    private static void OpenPlayArea() => LikeFever_PlayAreaPopup.instance?.OpenPlayAreaPopup();

    private static void ClosePlayArea() => LikeFever_PlayAreaPopup.instance?.ClosePlayAreaPopup();
}
