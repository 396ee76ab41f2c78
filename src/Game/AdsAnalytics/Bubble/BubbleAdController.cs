/*
 * Counts real seconds in a routine and, when the count reaches the configured time, spawns a
 * random bubble under its own canvas. A turn without a ready ad is spent on loading one, and a
 * turn that finds the last bubble still alive adds none.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Sends a reward bubble over the map from time to time, when remote configuration asks for them.</summary>
public sealed class BubbleAdController : Component
{
    private const int RestSeconds = 25;

    private static readonly RewardDataType[] adBubbles = [new(RewardType.Coin, 100), new(RewardType.Diamond, 2)];

    private Node? lastGeneratedbubble;
    private Routine? timer;

    public static bool IsBubbleAdAvalible => RemoteConfigController.AdBubble_Value;
    public static float BubbleAdTime => RemoteConfigController.AdBubbleTime_Value;

    public static Node Create() =>
        new(nameof(BubbleAdController), new Canvas(Layers.Interface, order: 50), new BubbleAdController());

    public void StartBubble()
    {
        // Stopping the old count first keeps two from running side by side after a resume.
        timer?.Stop();
        timer = StartRoutine(CountToBubbles());
    }

    protected override void OnStart()
    {
        if (!IsBubbleAdAvalible)
            return;
        StartBubble();
        if (!AdsMaster.IsRewardedVideoAdReady())
            AdsMaster.LoadRewardedAd();
    }

    protected override void OnPause(bool isPaused)
    {
        // A pause discards the count, and a resume begins again from 1.
        if (isPaused)
            timer?.Stop();
        else if (IsBubbleAdAvalible)
            StartBubble();
    }

    /// <summary>
    /// Clears AdBubble's static flag, which would otherwise outlive this controller and keep later
    /// bubbles hidden.
    /// </summary>
    protected override void OnDestroyed() => AdBubble.Raise_OnUpgradeUpdateCanvasPanel(false);

    private IEnumerator<Wait> CountToBubbles()
    {
        for (var count = 1; ; count++)
        {
            if (count >= BubbleAdTime)
            {
                // Starting below zero lengthens later rounds: with a time of 30, the first turn
                // comes after 29 seconds and the next ones 55 seconds apart.
                count = -RestSeconds;
                ShowAdBubble();
            }
            yield return Wait.RealSeconds(1);
        }
    }

    private void ShowAdBubble()
    {
        if (!AdsMaster.IsRewardedVideoAdReady())
            AdsMaster.LoadRewardedAd();
        else if (!lastGeneratedbubble.Exists())
            lastGeneratedbubble = AdBubble.Create(Dice.Pick(adBubbles)).Spawn(Node);
    }
}
