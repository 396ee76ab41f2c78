/*
 * Shoots the events of the map: the booster rush, Zuvi Zuda and the endless treasure. Rush and
 * ZuviZuda put an event's progress into the save, so a shot can show a given number of wins or
 * customers served without playing for them. Most scripts then open the event by the key of its
 * start check and tap onward, while the banners need a level's start panel instead. The treasure
 * shots are generated from the values of SidePanels.
 */
using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>The booster rush's panel, information page and banner, Zuvi Zuda's chests and hint, and the treasure chains.</summary>
public sealed class RushEventShots : IShots
{
    /// <summary>
    /// The wins go straight into the counter that the rush keeps, on top of the save that the
    /// events share. The banner with the upgrade card sets the same counter by hand, because it
    /// needs a map at level 21 and so has to give its own launch time as well.
    /// </summary>
    private static Save Rush(int wins) =>
        LevelEventVerbs.OnMap.With(BoosterRushEventStaticData.KeyBoosterRushCurrentCounter, wins);

    /// <summary>
    /// Each value of SidePanels yields one shot, whose name is in lower case while the tap keeps
    /// the value's own case: a value named Left would give "endless-treasure-left" and tap
    /// "LeftTab". The tutorial shot deletes the Zuvi Zuda data and marks its tutorial unseen, then
    /// waits for the prompt.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "rush-event-column",
                Rush(12),
                game => game.SettleOnMap().BringIntoView($"{EndlessTreasureEventStartCheck.Key}/Unlocked").Wait(1)
            ),
            new("booster-rush", Rush(12), game => game.OpenEvent(BoosterRushEventStartCheck.Key).Wait(1.2)),
            new(
                "booster-rush-info",
                Rush(30),
                game => game.OpenEvent(BoosterRushEventStartCheck.Key).Wait(1.2).Tap("Info").Wait(1.2)
            ),
            new("booster-rush-banner", Rush(26), game => game.SettleOnMap().OpenStartPanel(20).Wait(1)),
            // On an odd level the upgrade card stands beside the panel, which moves aside for it and the strip.
            new(
                "booster-rush-banner-upgrade",
                (Saves.OnMap(21) with { Launch = LevelEventVerbs.Friday }).With(
                    BoosterRushEventStaticData.KeyBoosterRushCurrentCounter,
                    26
                ),
                game => game.SettleOnMap().OpenStartPanel(21).Wait(1)
            ),
            new(
                "zuvi-zuda",
                ZuviZuda(320, chest0: true),
                game => game.OpenEvent(FoodRushEventStartCheck.Key).Wait(1.2)
            ),
            new(
                "zuvi-zuda-chest-rewards",
                ZuviZuda(320, chest0: true),
                game =>
                    game.OpenEvent(FoodRushEventStartCheck.Key)
                        .Wait(1.1)
                        .Run(() => FoodRushEventController.instance!.OnNormalRewardInfoButtonClick(1))
                        .Wait(0.1)
            ),
            new(
                "zuvi-zuda-tutorial",
                Saves.OnMap(5).WithUnseen(TutorialKeys.ZuviZuda).With(() => SPrefs.DeleteKey(DBKeys.FoodRushData)),
                game => game.AwaitMap().UntilPrompted()
            ),
            new(
                "zuvi-zuda-handout",
                ZuviZuda(320, chest0: true, hoursAgo: 4),
                game => game.AwaitMap().Tap("Close").Wait(1.5)
            ),
            new(
                "zuvi-zuda-hint",
                ZuviZuda(20, chest0: false),
                game => game.OpenEvent(FoodRushEventStartCheck.Key).Wait(1.2).Tap("Info").Wait(1.2)
            ),
            .. Enums
                .Values<SidePanels>()
                .Select(side => new Shot(
                    $"endless-treasure-{side.ToString()}".ToLowerInvariant(),
                    LevelEventVerbs.OnMap,
                    game =>
                        game.OpenEvent(EndlessTreasureEventStartCheck.Key)
                            .Wait(1.2)
                            .Tap($"{side.ToString()}Tab")
                            .Wait(1.5)
                )),
        ];

    /// <summary>
    /// The start is counted back from the game's clock inside the action, not when the list is
    /// built, so the event has the same age whenever the action runs: one hour by default, four for
    /// the handout. The invariant culture keeps the written time free of the machine's regional
    /// format. Only the first of the three chests can be set as collected.
    /// </summary>
    private static Save ZuviZuda(int served, bool chest0, int hoursAgo = 1) =>
        LevelEventVerbs.OnMap.With(() =>
            FoodRushEventStaticData.Save(
                new FoodRushDatas
                {
                    StartTime = GameUtilities.Now.AddHours(-hoursAgo).ToString(CultureInfo.InvariantCulture),
                    TotalCustomerServed = served,
                    ChestCollected = [chest0, false, false],
                }
            )
        );
}
