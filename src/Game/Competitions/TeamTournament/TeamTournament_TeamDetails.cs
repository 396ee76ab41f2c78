/*
 * Builds and fills one row of the team list. Create lays out the row and wires two taps: the
 * reward block explains how the reward is shared, and the row's backing goes to OnClick. SetData
 * stores the team, writes its texts and badge, and passes the rank to SetRank, which also sets the
 * reward through SetReward. Rows are reused, so both have to overwrite or hide what the previous
 * team left.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// A team of the tournament: rank, badge, name, score and the reward of its rank; a tap shows the team's view button.
/// </summary>
public sealed class TeamTournament_TeamDetails : Component
{
    private const float RewardWidth = 200;
    /// <summary>
    /// The reward's width comes out of the name's, which keeps the two within the TextWidth that a
    /// member's row gives to its name alone.
    /// </summary>
    private const float NameWidth = RowLook.TextWidth - RewardWidth;

    public int index { get; private set; }
    public TournamentRankBlock rankblock { get; } = new();
    public Image Team_badge { get; private set; } = null!;
    public Label Team_name { get; private set; } = null!;
    public Label TrmScore { get; private set; } = null!;
    public Image RewardAmountImg { get; private set; } = null!;
    public Label RewardAmountText { get; private set; } = null!;
    public Node ViewButtonPos { get; private set; } = null!;
    public TeamDetail? teamDetail { get; private set; }
    public Picture DefaultRewardSprite { get; } = Art.Get("icons/coin");
    public List<ThemeChanger> ThemeChangeAr { get; } = [];

    private Node rewardBlock = null!;

    public static Node Create(IReadOnlyList<Picture> medals)
    {
        var row = new TeamTournament_TeamDetails();
        var backing = RowLook.Backing(out var theme);
        row.ThemeChangeAr.Add(theme);
        // The picture and its amount answer a tap together.
        var picture = Icon(row.DefaultRewardSprite, 72).At(-56, 0);
        var amount = Readout(Style.Count.OfSize(36), RewardWidth - 80).At(40, 0);
        var reward = Tappable(
            new Node("Reward", Image.TapArea(), picture, amount).Sized(RewardWidth, 96),
            row.RewardImgClick
        );
        (row.RewardAmountImg, row.RewardAmountText, row.rewardBlock) = (picture, amount, reward.Node);
        backing.Node.With(
            row,
            Row(
                RowLook.Gap,
                row.rankblock.Create(medals),
                Icon((Picture?)null, RowLook.PictureSize).Named("Badge").Into(out var badge),
                Readout(RowLook.NameStyle, NameWidth - 40).Named("Name").Into(out var name),
                reward.Node,
                Readout(Style.Count, RowLook.RightWidth - RewardWidth / 2).Named("Score").Into(out var score)
            ),
            new Node("ViewButtonPos").With(new IgnoreLayout()).Anchored(Anchor.Right, -160).Into(out var place)
        );
        (row.Team_badge, row.Team_name, row.TrmScore, row.ViewButtonPos) = (badge, name, score, place);
        Tappable(backing, row.OnClick);
        return backing.Node.Named("TeamRow");
    }

    /// <summary>The team's name is shown as typed; a badge outside the list shows the first.</summary>
    public void SetData(TeamDetail team, int index, int score)
    {
        (teamDetail, this.index) = (team, index);
        RowLook.Show(Team_name, team.TeamName);
        var badges = APIHandler.THIS.teamModuleScriptable.TeamIconList;
        Team_badge.Picture = badges.ElementAtOrDefault(team.TeamIcon) ?? badges.ElementAtOrDefault(0);
        TrmScore.Text = Numbers.Count(score);
        SetRank(index + 1);
        // The player's own team is told by the stored team ID, not by CurrentTeam.
        TournamentRows.Highlight(ThemeChangeAr, team.TeamID == SPrefs.GetString(UserManager.CurrentUser_TeamID));
        Node.Show();
    }

    public void SetRank(int rank)
    {
        rankblock.SetRank(rank);
        SetReward(rank);
    }

    /// <summary>The reward of the rank's row, in full; none beyond the rows.</summary>
    public void SetReward(int rank)
    {
        var rows = TeamTournamentManager.Instance?.Rows ?? [];
        // Ranks count from 1 and rows from 0: with five rows, rank 5 reads rows[4], and rank 6
        // hides the block. Without a manager the list is empty, so the block is hidden at any
        // rank.
        rewardBlock.Active = rank >= 1 && rank <= rows.Count;
        if (!rewardBlock.Active)
            return;
        var row = rows[rank - 1];
        // Coins use the row's own default picture; other types ask the shared controller for
        // theirs.
        RewardAmountImg.Picture =
            row.rewardType == RewardType.Coin
                ? DefaultRewardSprite
                : RewardSpriteController.GetRewardSprite(row.rewardType);
        RewardAmountText.Text = row.GetAmountString();
    }

    public void OnClick()
    {
        // Looks the team up again at the tap, since SetData may have been given a TeamDetail built
        // from the group's record for a team that AllTeams lacks; such a row gets the toast.
        if (teamDetail is not null && AllTeams.Teams.GetValueOrDefault(teamDetail.TeamID) is { } team)
            ViewTeamButtonController.instance?.ViewTeamClick(team, ViewButtonPos);
        else
            TournamentRows.Toast("Team has been deleted!");
    }

    /// <summary>
    /// Tr has already put the divisor into the translated text, so the toast must not translate it
    /// again.
    /// </summary>
    public void RewardImgClick() =>
        ToastMessageController.THIS?.ShowToastMessage(
            Tr("Reward will be devided by {0}", TeamTournamentManager.RewardDivisor),
            wantToApplyMultiLanguage: false
        );
}
