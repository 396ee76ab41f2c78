/*
 * Shows the progress that MysteryBoxHandler pushes in through SetProgress and On_RewardAvailable,
 * and opens the box in place of the panel.
 */
using Brisketvale.Game.Daily;

namespace Brisketvale.Game.Rewards;

/// <summary>The mystery box's progress in the free-rewards panel, and the way to the box.</summary>
public sealed class MysteryBoxTab : LinkTab
{
    public Image progressFiller { get; init; } = null!;
    public Label progressText { get; init; } = null!;

    public override bool IsTabActive => MysteryBoxStaticData.MysteryBoxUnlocked();

    protected override int UnlockLevel => MysteryBoxStaticData.unlockLevel;

    protected override bool HasFeature => true;

    public void SetProgress(float value, string text) => (progressFiller.FillAmount, progressText.Text) = (value, text);

    public void On_RewardAvailable(bool isAvailable) => SetDot(isAvailable);

    public void OnPlayButton_Clicked()
    {
        if (MysteryBoxHandler.instance is not { } box)
            return;
        // Passes both ways to open: CloseForLink takes the second when the map's queue opened the
        // panel, so the box can run the queue's callback.
        FreeRewardPanelHandler.instance?.CloseForLink(box.OpenMysteryBox, box.InitialPanelOpenCall);
    }

    protected override void OnStart()
    {
        base.OnStart();
        MysteryBoxHandler.instance?.SetProgress();
    }
}
