/*
 * Builds and fills one row of the Bonus Level's board. Create lays out the widgets once; SetData
 * then stores a member and its score, fills the picture, name and team, and goes on to SetRank for
 * the badge and reward and to SetCurrentMember for the colours. The stored member, score and
 * reward are what the later steps, the tap on the team and GetReward read. The signed-in player's
 * row also reports its reward to the board.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>One row of the Bonus Level's board: place, picture, name and team, rounds won and the place's reward.</summary>
public sealed class BonusLevel_LbUserDetails : Component
{
    public const float Width = 970;
    private const float ScoreWidth = 190;
    private const float RewardWidth = 170;
    /// <summary>
    /// What the other four columns leave for the name and team: 970 - 190 - 170 = 610, less the
    /// rank, the picture and five gaps. Widening any other column narrows this one.
    /// </summary>
    private const float WordsWidth =
        Width - RowLook.RankWidth - RowLook.PictureSize - ScoreWidth - RewardWidth - 5 * RowLook.Gap;

    public int index { get; private set; }
    public CompetitionRankBlock rankblock { get; } = new();
    public Label User_name => words.Name;
    public Label Golden_User_name => words.GoldenName;
    public ProfilePictureController profilePictureController { get; private set; } = null!;
    public Node TeamParent => words.Team;
    public Image TeamIcon => words.TeamIcon;
    public Label TeamName => words.TeamName;
    public Image ScoreBackImg { get; private set; } = null!;
    public Label Score { get; private set; } = null!;
    public Node RewardParent { get; private set; } = null!;
    public Label RewardAmountText { get; private set; } = null!;
    public Image BoosterParent { get; private set; } = null!;
    public Label BoosterAmountText { get; private set; } = null!;
    /// <summary>
    /// Holds the whole reward, amount included, not just its type; null when the place pays nothing
    /// or the score is 0.
    /// </summary>
    public RewardDataType? currentRewardType { get; private set; }
    public LBUserDetail? userdetail { get; private set; }
    public TeamDetail? teamDetail { get; private set; }
    public int score { get; private set; }
    public ThemeChanger[] ThemeChangeAr { get; private set; } = [];

    /// <summary>
    /// Filled by Create through an out argument. The name and team properties above forward to it,
    /// so they throw on a row made in any other way.
    /// </summary>
    private CompetitionRowWords words = null!;

    private static TeamModuleScriptable Settings => APIHandler.THIS.teamModuleScriptable;

    /// <summary>
    /// Reading this makes the controller if there is none yet, so a row can always look up the paid
    /// places.
    /// </summary>
    private static BonusLevelRankData[] Rows =>
        BonusLevelController.Ensure().bonusLevel_Scriptable.BonusLevelRankDataList;

    /// <summary>
    /// A blank account ID matches no row, so a member whose own ID is blank is not taken for the
    /// player.
    /// </summary>
    private bool IsOwnRow =>
        userdetail is { } user && !string.IsNullOrWhiteSpace(CurrentUser.User.ID) && CurrentUser.User.ID == user.ID;

    public static Node Create()
    {
        var row = new BonusLevel_LbUserDetails();
        var backing = RowLook.Backing(out var theme, Width);
        row.ThemeChangeAr = [theme];
        row.profilePictureController = ProfilePictureController.Create(RowLook.PictureSize, isTappable: false);
        var words = CompetitionRowWords.Create(WordsWidth, row.OnClick, out row.words);
        var scoreBack = Pill("icons/trophy", ScoreWidth, out var score).Named("ScoreBack");
        (row.ScoreBackImg, row.Score) = (scoreBack, score);
        // The coin and the booster share one reward cell and both start hidden; SetRank shows at
        // most one of them.
        var coin = new Node(
            "Coin",
            Icon("icons/coin", 64).At(0, 16),
            Readout(Style.Caption, RewardWidth - 20).At(0, -40).Into(out var coinAmount)
        )
            .Sized(RewardWidth, RowLook.Height)
            .Hidden();
        var booster = Icon((Picture?)null, 72)
            .At(0, 16)
            .Named("Booster")
            .With(Readout(Style.Caption, RewardWidth - 20).At(0, -56).Into(out var boosterAmount));
        booster.Node.Hidden();
        (row.RewardParent, row.RewardAmountText, row.BoosterParent, row.BoosterAmountText) = (
            coin,
            coinAmount,
            booster,
            boosterAmount
        );
        backing.Node.With(
            row,
            Row(
                RowLook.Gap,
                row.rankblock.Create(),
                row.profilePictureController.Node,
                words,
                new Node("Rounds", scoreBack).Sized(ScoreWidth, RowLook.Height),
                new Node("Reward", coin, booster).Sized(RewardWidth, RowLook.Height)
            )
        );
        return backing.Node.Named("BonusLevelRow");
    }

    /// <summary>Shows a member at list position <paramref name="index"/> with its score in the group.</summary>
    public void SetData(LBUserDetail user, int index, int score)
    {
        (userdetail, this.index, this.score) = (user, index, Math.Max(score, 0));
        profilePictureController.SetData(user);
        Score.Text = Numbers.Count(this.score);
        teamDetail = words.Show(user, RowLook.Literal(user.DisplayName));
        // Runs after the score and member are stored, because it reads both. List positions count
        // from 0 and places from 1, so position 0 is shown as place 1.
        SetRank(index + 1);
        SetCurrentMember();
    }

    /// <summary>The place's badge, and the first reward of a paid place for a member with a score.</summary>
    public void SetRank(int rank)
    {
        rankblock.Show(rank, Settings.RankSpriteList);
        // Checked before the lookup so that the index stays in range: with three paid places,
        // place 3 reads Rows[2] and place 4 reads nothing. A score of 0 earns no reward even in
        // first place.
        var isPaid = rank >= 1 && score >= 1 && rank <= Rows.Length;
        currentRewardType = isPaid ? Rows[rank - 1].RewardsList.FirstOrDefault() : null;
        var reward = currentRewardType;
        // A null reward matches neither pattern, so an unpaid row hides both widgets, including
        // one left showing by an earlier call.
        RewardParent.Active = reward is { rewardType: RewardType.Coin };
        BoosterParent.Node.Active = reward is { rewardType: not RewardType.Coin };
        if (reward is { rewardType: RewardType.Coin })
            RewardAmountText.Text = Numbers.Count(reward.Amount);
        else if (reward is not null)
        {
            BoosterParent.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
            BoosterAmountText.Text = reward.GetAmountString();
        }
        // Reported for an unpaid place too, as false and null, so the board does not keep the
        // reward of an earlier place. An amount of 0 also gives false.
        if (IsOwnRow)
            BonusLevel_LeaderBoardController.instance?.SetRewardData(reward is { Amount: not 0 }, reward);
    }

    /// <summary>The signed-in player's own row stands out.</summary>
    public void SetCurrentMember()
    {
        if (!APIHandler.instance.Exists())
            return;
        // Theme 1 is the player's own look and 0 the common one. Setting 0 explicitly restores a
        // row that showed the player before.
        ChangeTheme(SignInState.IsLoggedIn && IsOwnRow ? 1 : 0);
    }

    public void ChangeTheme(int themeIndex)
    {
        foreach (var changer in ThemeChangeAr)
            changer.SetTheme(themeIndex);
    }

    /// <summary>Opens the team of the row's player, when the row shows one.</summary>
    public void OnClick()
    {
        try
        {
            // The team must still be among the loaded teams; a row whose team has gone from them
            // ignores the tap.
            if (TeamParent.Active && teamDetail is { } team && AllTeams.Teams.ContainsKey(team.TeamID))
                ViewTeamButtonController.instance?.ViewTeamClick(team, TeamParent);
        }
        catch (Exception failure)
        {
            // A failure while opening the team is only logged, so the board stays usable.
            Log.Warning("Bonus Level team view: " + failure.Message);
        }
    }

    public RewardDataType? GetReward() => currentRewardType;
}
