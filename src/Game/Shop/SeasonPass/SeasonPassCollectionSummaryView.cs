/*
 * Presents rewards that the controller has already granted: first a popup with the time left, then
 * the reward box with the list. Build comes first, since it creates the popup, and SetController
 * supplies the timer and the header text. OnShowSeasonPassCollectionSummary stores the list and
 * opens the popup; the button and the back key both end in GenerateRewardChest, which closes it
 * and passes the list on.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The season summary: the pass's time left, and a button that shows everything just collected.</summary>
public sealed class SeasonPassCollectionSummaryView : Component
{
    private PopOpenCloseAnim seasonStatusPopup = null!;

    public Node seasonStatusPanel => seasonStatusPopup.Node;
    /// <summary>
    /// Reward data in spite of the name: the entries of the last collection, ready for the reward
    /// box.
    /// </summary>
    public List<RewardDataType> generatedViews { get; private set; } = [];
    public SeasonPassRewardCollection? seasonPassRewardCollection { get; private set; }
    public SeasonPassController? m_seasonPassController { get; private set; }
    public Label? seasonPassTimerText { get; private set; }

    public Node Build()
    {
        seasonPassTimerText = Readout(Style.Count, 260);
        var body = Well(900, 300)
            .With(
                Icon("rewards/chest", 220).At(-300, 0),
                Text(Style.Body.OfSize(42), "The season's rewards are yours!", 560, 150).At(120, 50),
                Row(8, Icon("icons/clock", 60), seasonPassTimerText).At(120, -80)
            );
        seasonStatusPopup = Popup(
            null,
            "Vodu Dedi",
            null,
            body,
            GreenButton("Collect", GenerateRewardChest, 360).Named("CollectSummary")
        );
        seasonStatusPopup.IsAutoClose = false;
        // It has no close: the back key collects, its one way out.
        seasonStatusPopup.BackCloseEvent.Wired = GenerateRewardChest;
        return new Node(nameof(SeasonPassCollectionSummaryView), this, seasonStatusPopup.Node);
    }

    public void SetController(SeasonPassController controller) => m_seasonPassController = controller;

    /// <summary>Hands out exactly <paramref name="collection"/>, at every showing.</summary>
    public void OnShowSeasonPassCollectionSummary(SeasonPassRewardCollection collection)
    {
        seasonPassRewardCollection = collection;
        // New RewardDataType objects, so that a change to one of them further on does not reach
        // the collection's entry.
        generatedViews = [.. collection.rewards.Select(reward => new RewardDataType(reward.rewardType, reward.Amount))];
        OpenPanel();
    }

    public void OpenPanel()
    {
        seasonStatusPopup.OpenPanel();
        // Filled at once, so the text does not wait for the timer's first call.
        UpdateSeasonPassTimer();
        m_seasonPassController?.seasonPassActiveTimer?.RegisterTimerCall(UpdateSeasonPassTimer);
    }

    public void UpdateSeasonPassTimer() =>
        seasonPassTimerText?.Text = m_seasonPassController?.seasonPassActiveTimer?.GetRemainingTimeString() ?? "";

    public void ClosePanel()
    {
        // Undoes the registration made in OpenPanel; without this the timer would go on updating a
        // closed popup.
        m_seasonPassController?.seasonPassActiveTimer?.UnRegisterTimerCall(UpdateSeasonPassTimer);
        seasonStatusPopup.ClosePanel();
    }

    public void GenerateRewardChest()
    {
        // Closes before the controller is checked, so the popup goes away even without one, though
        // no reward box follows.
        ClosePanel();
        if (m_seasonPassController is not { } controller)
            return;
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.None,
            generatedViews,
            false,
            null,
            true,
            controller.GetHeader,
            false,
            $"SeasonPassProgress_{controller.GetTotalCollectedKeys()}"
        );
    }

    /// <summary>A preview: 100 of each of the first eight reward types.</summary>
    public void OnTestAnimation()
    {
        // Built by hand and shown directly, so the controller records no claim for it.
        var preview = new SeasonPassRewardCollection();
        preview.AddRewards(Enumerable.Range(0, 8).Select(type => new RewardDataType((RewardType)type, 100)));
        OnShowSeasonPassCollectionSummary(preview);
    }
}
