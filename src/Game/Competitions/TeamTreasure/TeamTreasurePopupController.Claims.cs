using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

// The claims: every reached box by closing the popup, with the rank reward; one box by its button.
public sealed partial class TeamTreasurePopupController
{
    /// <summary>
    /// The close button. While the run is on, a player with a claim waiting is paid the reached boxes and the rank
    /// reward first; once it is over, whatever waits is paid and the group cleared.
    /// </summary>
    public void ClosePopup()
    {
        if (isRewardCollecting || !IsPopupActive)
            return;
        var isCurrent = IsNewRecord;
        if (isCurrent && !HasClaimAvailable(OwnId))
        {
            CloseScreens();
            return;
        }
        if (!isCurrent)
            EventComplete();
        var teamScore = GetTeamScore();
        TotalMembers = GetTotalMembers();
        List<RewardDataType> payout = [];
        List<(int Box, List<RewardDataType> Rewards)> boxes = [];
        RewardDataType? userRank = null;
        if (teamTreasureUsersClass is { } group)
        {
            var claims = EnsureClaims(group);
            for (var box = 0; box < teamTreasureGiftBoxesAr.Length; box++)
            {
                var giftBox = teamTreasureGiftBoxesAr[box];
                if (giftBox.GoalScore > teamScore || claims[box])
                    continue;
                claims[box] = true;
                payout.AddRange(giftBox.ContainsRewards);
                boxes.Add((box + 1, giftBox.ContainsRewards));
            }
            if (!isCurrent && claims.Contains(false))
                CollectTargetEvent(4, TotalMembers, null);
        }
        var rank = GetRank(OwnId);
        if (rank >= 0 && rank < UserRewardData.givenRewards.Count)
        {
            userRank = UserRewardData.givenRewards[rank];
            payout.Add(userRank);
        }
        if (payout.Count == 0)
        {
            AfterClaimAll(isCurrent);
            return;
        }
        isRewardCollecting = true;
        var members = TotalMembers;
        EventsCommonRewardData.Grant(
            payout,
            RewardHeader,
            _ =>
            {
                isRewardCollecting = false;
                AfterClaimAll(isCurrent);
            },
            RewardBoxType.Common,
            offersAd: true,
            paid: grant =>
            {
                foreach (var (box, rewards) in boxes)
                    CollectTargetEvent(box, members, grant.PaidFor(rewards));
                if (userRank is not null)
                    EventCompleteUserRank(rank, grant.PaidFor([userRank]).Single());
            }
        );
        // The claims are kept at once: the reward service pays an open box on quit, and it must not pay twice.
        SaveDataKey();
    }

    /// <summary>A box's button, boxes counted from 1: shows what a locked box holds, and pays a reached one.</summary>
    public void OpenBox(int boxNumber) =>
        TimeCheck.Instance.OrNull()?.CheckForTimeMismatchAndOpenPopUpIfMismatch(() => ClaimBox(boxNumber));

    /// <summary>Marks a box claimed, counted from 0, when the player is in the group, and keeps the group.</summary>
    public void OnClaimed(int claimNo)
    {
        if (teamTreasureUsersClass is not { } group || !IsMemberExist(OwnId))
            return;
        EnsureClaims(group)[claimNo] = true;
        SaveDataKey();
    }

    public void OnRewardClaim_Analyitcs(int boxNumber) => CallAnalyticLogEvent_OnRewardClaim($"ChestBox_{boxNumber}");

    private void ClaimBox(int boxNumber)
    {
        if (isRewardCollecting || boxNumber < 1 || boxNumber > teamTreasureGiftBoxesAr.Length)
            return;
        var box = teamTreasureGiftBoxesAr[boxNumber - 1];
        if (!box.isUnlocked)
        {
            RewardPopController.instance?.ViewRewardsInfo(
                box.ContainsRewards,
                box.RewardInfoPosition,
                CommonRewardPop.SetAnchor.Top
            );
            return;
        }
        if (box.isClaimed)
            return;
        var members = TotalMembers;
        box.RewardBox.Picture = box.OpenBox;
        StopPulse(box);
        box.isClaimed = true;
        isRewardCollecting = true;
        EventsCommonRewardData.Grant(
            box.ContainsRewards,
            RewardHeader,
            _ => BoxCollected(boxNumber),
            RewardBoxType.None,
            offersAd: true,
            paid: grant => CollectTargetEvent(boxNumber, members, grant.Rewards)
        );
        OnClaimed(boxNumber - 1);
    }

    private void BoxCollected(int boxNumber)
    {
        isRewardCollecting = false;
        ShowClaimed(teamTreasureGiftBoxesAr[boxNumber - 1]);
        OnClaimed(boxNumber - 1);
        if (teamTreasureUsersClass?.claims is { } claims && claims.All(claim => claim))
        {
            ShowEndBar(true);
            ClosePopup();
        }
        OnRewardClaim_Analyitcs(boxNumber);
    }

    private void AfterClaimAll(bool isCurrent)
    {
        if (isCurrent)
        {
            SaveDataKey();
            CloseScreens();
        }
        else
            ClearDataKey();
    }

    private void CloseScreens()
    {
        popOpenCloseAnim.ClosePanel();
        ClosePanel();
        IsPopupActive = false;
    }

    private bool[] EnsureClaims(TeamTreasureUsersClass group)
    {
        if (group.claims is not { } claims || claims.Length != teamTreasureGiftBoxesAr.Length)
            group.claims = new bool[teamTreasureGiftBoxesAr.Length];
        return group.claims;
    }
}
