/*
 * Builds one row of the Key League list and fills it with a participant's data. Create lays out
 * the controls once, and the league popup then calls SetData on each refresh, so a row may show a
 * different participant each time. SetData stores the participant and score first, because the
 * rank, reward, theme and tap rules read them back. Rewards come from the popup controller's
 * singleton, and taps lead on to the team view, the player's own profile or the reward bubble.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>One row of the league: place, picture, name, keys won and the place's reward.</summary>
public sealed class Keyleague_LbUserDetails : Component
{
    private const float WordsWidth = RowLook.TextWidth - RowLook.PictureSize - RowLook.Gap;
    private const float ScoreWidth = 200;
    private const float RewardWidth = 200;

    public int index { get; private set; }
    public CompetitionRankBlock rankblock { get; } = new();
    public Label User_name => words.Name;
    public Label Golden_User_name => words.GoldenName;
    public Node TeamParent => words.Team;
    public Image TeamIcon => words.TeamIcon;
    public Label TeamName => words.TeamName;
    public ProfilePictureController profilePictureController { get; private set; } = null!;
    public Label Score { get; private set; } = null!;
    public Node ChestBox { get; private set; } = null!;
    public Node BoosterParent { get; private set; } = null!;
    public Image BoosterImg { get; private set; } = null!;
    public Label BoosterAmountText { get; private set; } = null!;
    public LBUserDetail? userdetail { get; private set; }
    public TeamDetail? teamDetail { get; private set; }
    public Label LevelTimeText { get; private set; } = null!;
    /// <summary>
    /// Keys won in this league, as the popup passes them from LeagueScore();
    /// userdetail.KeyLeagueScore holds the participant's KeyScore instead. SetRank reads this field
    /// to decide whether a place pays.
    /// </summary>
    public int score { get; private set; }
    public ThemeChanger[] ThemeChangeAr { get; private set; } = [];

    private Button about = null!;
    private CompetitionRowWords words = null!;

    private static TeamModuleScriptable Pictures => APIHandler.THIS.teamModuleScriptable;

    /// <summary>
    /// Looked up at each use and may be null; the row then shows no reward and a time of 0.
    /// </summary>
    private static Keyleague_PlayAreaPopupController? League => Keyleague_PlayAreaPopupController.instance;

    /// <summary>
    /// True when the ID matches the guest ID or, while signed in, the saved login ID. A blank saved
    /// ID matches nobody, and before SetData the answer is false.
    /// </summary>
    private bool IsOwnRow =>
        userdetail is { } user
        && (
            user.ID == StaticGameVariables.GuestID
            || SignInState.IsLoggedIn
                && SPrefs.GetString(DBKeys.Login_UserID) is { Length: > 0 } id
                && !string.IsNullOrWhiteSpace(id)
                && id == user.ID
        );

    /// <summary>
    /// Sets the members declared with null!, so a row has to be made here. It holds no participant
    /// until SetData runs.
    /// </summary>
    public static Node Create()
    {
        var row = new Keyleague_LbUserDetails();
        var backing = RowLook.Backing(out var theme);
        row.ThemeChangeAr = [theme];
        row.profilePictureController = ProfilePictureController.Create(RowLook.PictureSize, isTappable: false);
        row.about = Tappable(row.profilePictureController.Node, row.AboutClick);
        // SetCurrentMember disables this button on other participants' rows, and their pictures
        // should not look greyed out for it.
        row.about.GreysOut = false;
        var words = CompetitionRowWords.Create(
            WordsWidth,
            row.OnClick,
            out row.words,
            Readout(RowLook.SecondLineStyle, WordsWidth).Named("LevelTime").Into(out var levelTime)
        );
        row.LevelTimeText = levelTime;
        // The chest and the single reward share one slot and both start hidden; ShowReward turns
        // on one at most.
        var chest = Tappable(Icon("rewards/chest", 96), row.OpenChestClick).Named("Chest").Node.Hidden();
        var booster = new Node(
            "Booster",
            Icon((Picture?)null, 72).At(0, 16).Into(out var boosterImage),
            Readout(Style.Caption, RewardWidth - 20).At(0, -40).Into(out var boosterAmount)
        )
            .Sized(RewardWidth, RowLook.Height)
            .Hidden();
        (row.ChestBox, row.BoosterParent, row.BoosterImg, row.BoosterAmountText) = (
            chest,
            booster,
            boosterImage,
            boosterAmount
        );
        // Attaching the row to the backing node lets the popup find it again with Require on the
        // returned node.
        backing.Node.With(
            row,
            Row(
                RowLook.Gap,
                row.rankblock.Create(),
                row.profilePictureController.Node,
                words,
                Row(8, Icon("icons/key", 56), Readout(Style.Count, ScoreWidth - 64).Named("Score").Into(out var score))
                    .Sized(ScoreWidth, RowLook.Height),
                new Node("Reward", chest, booster).Sized(RewardWidth, RowLook.Height)
            )
        );
        row.Score = score;
        return backing.Node.Named("KeyLeagueRow");
    }

    /// <summary>Shows a participant at list position <paramref name="index"/>, with the keys won in this league.</summary>
    public void SetData(LBUserDetail user, int index, int score, int levelTime)
    {
        (userdetail, this.index, this.score) = (user, index, score);
        teamDetail = words.Show(user, CompetitionUser.Shown(user.ID, user.DisplayName));
        Score.Text = Numbers.Count(score);
        // The list position counts from 0 and the place from 1, so position 0 shows place 1. The
        // score must already be stored, as SetRank tests it.
        SetRank(index + 1);
        SetCurrentMember();
        Node.Show();
        UpdateProfile();
        // The guest ID's row takes its time from the group in memory, 0 if there is none; other
        // rows use the value passed in.
        var seconds =
            user.ID == StaticGameVariables.GuestID ? League?.keyLeagueUsersClass?.PlayTimeAtStartTime ?? 0 : levelTime;
        // Only testers see the time. For anyone else the text is empty, which hides the label on
        // the next line.
        LevelTimeText.Text = CheckZQV_STORE.IsTester() ? Tr("{0} s", seconds) : "";
        LevelTimeText.Node.Active = LevelTimeText.Text.Length > 0;
    }

    /// <summary>The place's badge, and its reward for a participant who has won keys on a paid place.</summary>
    public void SetRank(int rank)
    {
        rankblock.Show(rank, Pictures.RankSpriteList);
        // Place 2 with 0 keys gets an empty list, so chest and booster both hide. With 1 key it
        // gets whatever RewardsOf(2) returns, which is empty beyond the paid places.
        ShowReward(
            rank < 1 || score < 1 ? [] : League?.RewardsOf(rank) ?? [],
            ChestBox,
            BoosterParent,
            BoosterImg,
            BoosterAmountText
        );
    }

    /// <summary>A place's reward: a chest for several, the picture and amount of a single one, nothing for none.</summary>
    public static void ShowReward(List<RewardDataType> rewards, Node chest, Node single, Image picture, Label amount)
    {
        chest.Active = rewards.Count > 1;
        single.Active = rewards.Count == 1;
        // Leaves the old picture and amount in place, as their node is hidden, and keeps
        // rewards[0] from being read on an empty list.
        if (rewards.Count != 1)
            return;
        picture.Picture = RewardSpriteController.GetRewardSprite(rewards[0].rewardType);
        amount.Text = rewards[0].GetAmountString();
    }

    /// <summary>The player's own row stands out.</summary>
    public void SetCurrentMember()
    {
        // Without the API handler the row keeps its current theme and button state.
        if (!APIHandler.instance.Exists())
            return;
        ChangeTheme(IsOwnRow);
        // Only the player's own card opens, and only for a player who is signed in.
        about.Interactable = IsOwnRow && SignInState.IsLoggedIn;
    }

    public void UpdateProfile()
    {
        // A missing or blank ID leaves the previous picture showing.
        if (!string.IsNullOrWhiteSpace(userdetail?.ID))
            profilePictureController.SetData(userdetail);
    }

    public void ChangeTheme(bool themeIndex)
    {
        // Theme 1 marks the player's own row and theme 0 the others; a reused row needs the reset
        // to 0.
        foreach (var changer in ThemeChangeAr)
            changer.SetTheme(themeIndex ? 1 : 0);
    }

    /// <summary>Opens the team of the row's player, when the row shows one.</summary>
    public void OnClick()
    {
        try
        {
            // Opens only a team that the row shows and AllTeams knows; otherwise the tap does
            // nothing.
            if (TeamParent.Active && teamDetail is { } team && AllTeams.Teams.ContainsKey(team.TeamID))
                ViewTeamButtonController.instance?.ViewTeamClick(team, TeamParent);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("KeyLeague Error: " + failure.Message);
        }
    }

    /// <summary>The player's own profile card, for a signed-in player.</summary>
    public void AboutClick()
    {
        // Checked again at the tap, since the button's state dates from the last SetCurrentMember
        // and the sign-in may have changed.
        if (!IsOwnRow || !SignInState.IsLoggedIn)
            return;
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        // Opens the loaded account's data, not the row's userdetail; until that is loaded the tap
        // has no effect.
        if (CurrentUser.IsCurrentUserLoaded())
            NewAboutProfilePopup.instance?.OpenPopup(CurrentUser.User);
    }

    /// <summary>What the row's place pays, in a bubble below its chest.</summary>
    public void OpenChestClick() =>
        RewardPopController.instance?.ViewRewardsInfo(
            League?.RewardsOf(rankblock.rank) ?? [],
            ChestBox,
            CommonRewardPop.SetAnchor.Bottom
        );
}
