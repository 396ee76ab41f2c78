/*
 * Draws one row of the team's treasure ranking and opens a member's profile when tapped. Create
 * builds both looks of the row, the member and the strip, under one tappable backing. The
 * scroller's data then reaches UpdateData, which looks the member up in TeamTreasureScroller and
 * picks the look. For a member it goes on to SetData, which stores the values, then sets the rank
 * badge, the reward and the theme from them. The treasureUser kept by UpdateData is what a later
 * tap acts on.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A team mate's row of the treasure list, or the strip before the members who get no reward.</summary>
public sealed class TeamTreasure_LBUserDetails : InfiniteScrollItem
{
    public const float Height = RowLook.Height;
    public const float Gap = RowLook.Gap;

    public int index { get; private set; }
    public int score { get; private set; }
    public LBUserDetail? userdetail { get; private set; }
    public TeamTreasureUser? treasureUser { get; private set; }
    public Node UserParent { get; private set; } = null!;
    public Node NotGetingStrip { get; private set; } = null!;
    public Label User_name { get; private set; } = null!;
    public Label Score { get; private set; } = null!;
    public Image RewardBoosterImg { get; private set; } = null!;
    public Label RewardAmount { get; private set; } = null!;
    public ThemeChanger[] ThemeChangeAr { get; private set; } = [];
    public RankBlock rankblock { get; } = new();

    private ProfilePictureController picture = null!;

    private static TeamTreasurePopupController? Treasure => TeamTreasurePopupController.instance;

    public static Node Create()
    {
        var row = new TeamTreasure_LBUserDetails();
        var rank = row.rankblock;
        var backing = RowLook.Backing(out var theme);
        row.ThemeChangeAr = [theme];
        row.picture = ProfilePictureController.Create(RowLook.PictureSize, isTappable: false);
        var reward = Row(
                8,
                new Image().Sized(80).Named("Reward").Into(out var rewardPicture),
                Readout(Style.Count, 130).Into(out var amount)
            )
            .Sized(RowLook.RightWidth, RowLook.Height);
        (row.RewardBoosterImg, row.RewardAmount) = (rewardPicture.Set(image => image.KeepsAspect = true), amount);
        var scoreBlock = Row(8, Icon("icons/star", 56), Readout(Style.Count, 110).Into(out var scoreText))
            .Named("Score");
        row.Score = scoreText;
        var member = Row(
                RowLook.Gap,
                RowLook.RankBlock(out rank.highestRankBlock, out rank.rankParent, out rank.rankText),
                row.picture,
                Readout(RowLook.NameStyle, 420, 64).Into(out var name),
                scoreBlock,
                reward
            )
            .Named("Member");
        row.User_name = name;
        row.UserParent = member;
        row.NotGetingStrip = Panel("ui/panel-inset-green", RowLook.Width - 40, Height - 40)
            .With(Text(Style.Caption.OfSize(36), "Members below 10 points get no reward", RowLook.Width - 100))
            .Named("NoRewardStrip")
            .Node.Hidden();
        // The component, the member and the strip all hang from the backing's node, so that node
        // is the one returned, tapped and switched on by SetData.
        backing.Node.With(row, member, row.NotGetingStrip);
        Tappable(backing, row.AboutClick);
        return backing.Node;
    }

    public override void UpdateData(InfiniteScrollData data)
    {
        base.UpdateData(data);
        // Data of another kind, or a list that does not exist yet, leaves the row showing what it
        // showed before.
        if (data is not TeamTreasureCellData cell || TeamTreasureScroller.instance is not { } list)
            return;
        // No user at this index means the cell is the strip. It is stored even when null, so that
        // a tap on the strip does not open the member shown here earlier.
        treasureUser = list.GetTreasureUserFromIndex(cell.index);
        UserParent.Active = treasureUser is not null;
        NotGetingStrip.Active = treasureUser is null;
        if (treasureUser is not { } member)
            return;
        // Profile, position and score are all looked up by the member's ID rather than by
        // cell.index.
        SetData(
            list.GetLBUserFromIndex(member.UserID),
            list.GetUserIndex(member.UserID),
            list.GetUserScoreFromIndex(member.UserID),
            member
        );
    }

    /// <summary>Fills the row; a member whose profile is not loaded shows the name the group keeps.</summary>
    public void SetData(LBUserDetail? user, int index, int score, TeamTreasureUser? member = null)
    {
        (userdetail, this.index, this.score) = (user, index, score);
        // The name falls back from the loaded profile to the member record, and then to an empty
        // text.
        RowLook.Show(User_name, user?.DisplayName ?? member?.DisplayName ?? "");
        Score.Text = Numbers.Count(score);
        // Without a loaded profile the picture is not touched and keeps what it last showed.
        if (user is not null)
            picture.SetData(user);
        // The index counts from 0 and the rank from 1. The fields must be assigned before this
        // call, because SetRank reads score and SetCurrentMember reads userdetail.
        SetRank(index + 1);
        SetCurrentMember();
        Node.Active = true;
    }

    /// <summary>The rewarded ranks show their medal and reward; the rest their number.</summary>
    public void SetRank(int rank)
    {
        rankblock.rank = rank;
        rankblock.rankText.Text = Numbers.Count(rank);
        // Without a treasure popup there are no rewards, so each rank falls back to its plain
        // number.
        var rewards = Treasure?.UserRewardData.givenRewards ?? [];
        // There is one reward per rank, from the top: with three rewards, ranks 1 to 3 are
        // rewarded and rank 4 is not. The lower bound keeps rewards[rank - 1] in range should an
        // index of -1 give rank 0.
        var isRewarded = rank >= 1 && rank <= rewards.Count;
        rankblock.highestRankBlock.Node.Active = isRewarded;
        rankblock.rankParent.Active = !isRewarded;
        // A rewarded rank without points keeps its medal but hides the reward: rank 2 with a score
        // of 0 shows only the medal.
        RewardBoosterImg.Node.Active = isRewarded && score > 0;
        RewardAmount.Node.Active = isRewarded && score > 0;
        if (!isRewarded)
            return;
        var medals = rankblock.rankSprites;
        // Medals repeat after three: rank 1 takes picture 0, rank 3 picture 2, and rank 4 picture
        // 0 again.
        if (medals.Count > 0)
            rankblock.highestRankBlock.Picture = medals[(rank - 1) % 3];
        var reward = rewards[rank - 1];
        RewardBoosterImg.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        // The amount shown is the one answered for the reward's remote config type, which can
        // differ from reward.Amount.
        var amount = GameUtilities.GetRemoteConfigRewardAmount(reward.remoteConfigType, reward.Amount);
        RewardAmount.Text = RewardDataType.AmountString(reward.rewardType, amount);
    }

    /// <summary>The player's own row stands out.</summary>
    public void SetCurrentMember()
    {
        if (APIHandler.instance is null)
            return;
        var isOwn = SignInState.IsLoggedIn && userdetail?.ID == SPrefs.GetString(DBKeys.Login_UserID);
        // Theme 0 is set for other members too, so that a reused row loses the highlight of the
        // player's own.
        ChangeTheme(isOwn ? 1 : 0);
    }

    public void ChangeTheme(int themeIndex)
    {
        foreach (var theme in ThemeChangeAr)
            theme.SetTheme(themeIndex);
    }

    /// <summary>Opens the team mate's profile card; the treasure popup closes meanwhile and opens again after.</summary>
    public void AboutClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        // The tap does nothing on the strip, for a member whose profile is not among the loaded
        // users, or while the card or the treasure popup does not exist.
        if (
            treasureUser is null
            || AllUsers.Users.GetValueOrDefault(treasureUser.UserID) is not { } profile
            || NewAboutProfilePopup.instance is not { } card
            || Treasure is not { } treasure
        )
            return;
        // Both callbacks are set before OpenPopup, so they are in place if the card calls them
        // while it opens.
        card.CloseCallback = treasure.ClosePopup;
        card.OpenCallback = treasure.OpenPopup;
        card.OpenPopup(profile);
    }

    /// <summary>The rank's badge: a medal for the rewarded ranks, a number for the others.</summary>
    public sealed class RankBlock
    {
        public int rank;
        public Label rankText = null!;
        public Node rankParent = null!;
        public Image highestRankBlock = null!;
        /// <summary>
        /// Read through APIHandler on each use, so it needs a live handler; SetRank asks for it
        /// only once a rank is known to be rewarded.
        /// </summary>
        public List<Picture> rankSprites => APIHandler.THIS.teamModuleScriptable.RankSpriteList;
    }
}
