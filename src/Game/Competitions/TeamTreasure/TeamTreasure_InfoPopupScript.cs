/*
 * Shows how many stars a team still needs and what it will win. Create builds the labels and three
 * reward slots once and returns the component, whose node the caller places. SetData then refills
 * the same slots on each call, through Show.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A description panel: the stars still to collect, and up to three rewards.</summary>
public sealed class TeamTreasure_InfoPopupScript : Component
{
    private Label description = null!;

    public Label DescriptionText => description;
    public Image[] TotalRewards { get; } = new Image[3];
    public Label[] TotalRewardText { get; } = new Label[3];

    public static TeamTreasure_InfoPopupScript Create()
    {
        var panel = new TeamTreasure_InfoPopupScript();
        var rewards = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                // The arrays are filled while the row is built, so SetData and Show can index
                // slots 0 to 2 without null checks.
                panel.TotalRewards[i] = new Image();
                panel.TotalRewardText[i] = Readout(Style.Count, 160);
                return Column(8, panel.TotalRewards[i].Sized(120), panel.TotalRewardText[i]);
            })
            .ToList();
        new Node(
            nameof(TeamTreasure_InfoPopupScript),
            panel,
            Column(16, Readout(Style.Body, 900).Into(out panel.description), Row(40, rewards))
        );
        return panel;
    }

    /// <summary>
    /// With 30 stars in total and 12 collected the text asks for 18 more. Box number 3 needs at
    /// least three entries in collectedRewards; any other number needs one.
    /// </summary>
    public void SetData(int collectedStars, int totalStars, int RewardBoxNumber, RewardDataType[] collectedRewards)
    {
        DescriptionText.Text = Tr("Collect {0} more stars as a team!", totalStars - collectedStars);
        if (RewardBoxNumber == 3)
            for (var i = 0; i < 3; i++)
            {
                TotalRewards[i].Node.Active = TotalRewardText[i].Node.Active = true;
                Show(i, collectedRewards[i]);
            }
        else
        {
            TotalRewards[0].Node.Active = TotalRewards[2].Node.Active = false;
            TotalRewards[1].Node.Active = TotalRewardText[1].Node.Active = true;
            // A single reward is the first of the array, drawn in slot 1 so that it sits in the
            // middle of the row.
            Show(1, collectedRewards[0]);
        }
    }

    private void Show(int slot, RewardDataType reward)
    {
        TotalRewards[slot].Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        TotalRewardText[slot].Text = reward.GetAmountString();
    }
}
