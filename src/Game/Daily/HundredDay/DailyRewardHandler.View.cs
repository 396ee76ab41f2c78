/*
 * Builds the daily tab: a column of three ad rewards beside the hundred-day calendar. Create makes
 * the calendar first and then calls Slot for each reward, which adds that slot's button, timer and
 * label to the arrays the rest of the class indexes. The content starts hidden until OpenPanel
 * shows it.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class DailyRewardHandler
{
    // Written when shown, in the language of the moment.
    private static (RewardType Shown, string Amount)[] Slots =>
        [
            (RewardType.MagicBooster, Numbers.Count(1)),
            (RewardType.Diamond, Numbers.Count(howMuchDiamondGiven)),
            (RewardType.Coin, Numbers.Count(CoinsGiven)),
        ];

    public static DailyRewardHandler Create(Vector2 size)
    {
        var tab = new DailyRewardHandler();
        var calendar = DailyRewardInitilizer.Create(size.X - 460);
        tab.dailyRewardInitilizer = calendar.Require<DailyRewardInitilizer>();
        (tab.adsButtons, tab.timerButtons, tab.timerTexts) = ([], [], []);
        // Enumerating the slots is what fills the three arrays, so slot 1 must come first to land
        // at index 0, beside TimerKeys[0].
        var slots = Column(16, Enumerable.Range(1, Slots.Length).Select(tab.Slot));
        var content = Row(
            24,
            Well(420, 620).With(Text(Style.Heading.OfSize(36), "Free for an ad", 380, 60).At(0, 270), slots.At(0, -30)),
            Well(size.X - 460, 620).With(calendar)
        );
        tab.panel = content.Stretched().Hidden();
        return tab.Named("Daily").Sized(size.X, size.Y).With(tab.panel);
    }

    /// <summary>
    /// Takes a slot number from 1. The ad button and the timer share one place, and SwitchButton
    /// shows one or the other.
    /// </summary>
    private Node Slot(int slot)
    {
        var (shown, amount) = Slots[slot - 1];
        var ad = WatchAdButton("orange", Text(Style.Button, "Free", 0), () => WatchAdReward(slot), 230, 100)
            .Named($"FreeAd{slot}");
        var label = Readout(Style.Count, 150);
        var timer = Panel("ui/counter-pill", 200, 90).With(label).Node.Hidden();
        adsButtons = [.. adsButtons, ad.Node];
        timerButtons = [.. timerButtons, timer];
        timerTexts = [.. timerTexts, label];
        return Panel("ui/panel-inset-green", 380, 160)
            .With(
                Icon(RewardSpriteController.GetRewardSprite(shown), 110).At(-120, 10),
                Readout(Style.Count, 120, text: amount).At(-120, -52),
                new Node("Button", ad.Node, timer).At(70, 0)
            )
            .Node;
    }
}
