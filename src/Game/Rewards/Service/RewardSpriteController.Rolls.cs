/*
 * Rolls random rewards. GetRandomRewardItems turns the gift kind and count into a row of sources
 * and draws from each in turn; Pick Plate gets its own layout from RollPlates. The draws of one
 * roll share CurrentlyAddedrewardTypes: Drawn adds a type to it, and the unique draws leave out
 * what it holds. GetRandomRewardItem stands apart, as it picks a single row without reading or
 * changing that list.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.SoloEvents;
using static Brisketvale.Game.Rewards.RewardType;

namespace Brisketvale.Game.Rewards;

public sealed partial class RewardSpriteController
{
    /// <summary>Leaves the place of the empty prize to chance.</summary>
    public const int AnyPlace = 999;

    /// <summary>The kind of a random gift.</summary>
    public enum giftType
    {
        BoosterReward = 2,
        CoinsAndDiamond,
        Badfood,
        Dice,
        Grocery,
        Other,
        All,
        FlowerEvent,
        PickPlate,
        SpringSeason,
        LikeFever,
        CookPass,
    }

    /// <summary>
    /// Where one place of a roll takes its reward from; SourcesOf lays these out and Draw resolves
    /// them.
    /// </summary>
    private enum Source
    {
        Booster,
        Money,
        Catalogue,
        Diamonds,
        Lives,
    }

    /// <summary>The last roll.</summary>
    public RewardDataType[] RandomRewards { get; private set; } = [];
    public List<RewardType> CurrentlyAddedrewardTypes { get; } = [];

    /// <summary>
    /// Both ranges go by the order of RewardType, so a member inserted between their ends is kept
    /// out of GetUniqueReward too.
    /// </summary>
    public static bool CheckIsIgnoreInIgnoreList(RewardType type) =>
        type is (>= InfiniteHeartTime and <= Flower) or (>= DishHarvestTarget and <= AutoServeInfinite);

    /// <summary>
    /// A type without a row gives 0, the same as the first row, because the default pair has index
    /// 0.
    /// </summary>
    public static int GetRewardItemIndex(RewardType type) =>
        RewardSpritesData.RewardSprites.Index().FirstOrDefault(row => row.Item.rewardType == type).Index;

    public static int GetRewardRandomOfAmount(RewardType type, giftType kind) =>
        (kind, type) switch
        {
            (giftType.BoosterReward or giftType.FlowerEvent, _) => 1,
            (giftType.CoinsAndDiamond, Coin) => Dice.Range(10, 100),
            (giftType.CoinsAndDiamond, _) => Dice.Range(1, 5),
            (giftType.Other, InfiniteHeartTime) => 30,
            _ => 0,
        };

    /// <summary>Any row of the catalogue; during Pick Plate, one in five is the empty prize.</summary>
    public static (RewardType Type, int Amount, Picture Sprite) GetRandomRewardItem()
    {
        var rows = RewardSpritesData.RewardSprites;
        var isSpoiled =
            PickPlateEvent_PlayAreaController.instance is { IsPickPlateRunning: true } && Dice.Range(0, 5) == 2;
        var row = isSpoiled ? rows[GetRewardItemIndex(BadFood)] : Dice.Pick(rows);
        return (row.rewardType, GetRewardRandomOfAmount(row.rewardType, row.GiftType), row.RewardImage);
    }

    /// <summary>Rolls rewards of different types: fewer than asked for when the types run out.</summary>
    public RewardDataType[] GetRandomRewardItems(
        int totalrewardCount,
        giftType eventGitType,
        int badfoodIndex = AnyPlace
    )
    {
        // Must come before the draws, which run only when the result is spread into the array
        // below; otherwise the types of the last roll would be held back from this one.
        CurrentlyAddedrewardTypes.Clear();
        var rolled =
            eventGitType == giftType.PickPlate
                ? RollPlates(totalrewardCount, badfoodIndex)
                : SourcesOf(eventGitType, totalrewardCount).Select(Draw).OfType<RewardDataType>();
        return RandomRewards = [.. rolled];
    }

    /// <summary>One of the types that this roll has not drawn yet, if any is left.</summary>
    public RewardDataType? GetUniqueSpecificReward(giftType kind, IEnumerable<RewardType> types)
    {
        if (types.Except(CurrentlyAddedrewardTypes).ToArray() is not [_, ..] left)
            return null;
        var amount = kind switch
        {
            giftType.CoinsAndDiamond => Dice.Range(10, 50),
            giftType.Badfood => 0,
            _ => 1,
        };
        return Drawn(Dice.Pick(left), amount);
    }

    /// <summary>A reward of the catalogue that this roll has not drawn yet, if any is left.</summary>
    public RewardDataType? GetUniqueReward()
    {
        // Lives are in the catalogue for their picture only: granting them saves nothing.
        var left = RewardSpritesData
            .RewardSprites.Where(row => row.rewardType is not (BadFood or NormalHeart))
            .Where(row =>
                !CheckIsIgnoreInIgnoreList(row.rewardType) && !CurrentlyAddedrewardTypes.Contains(row.rewardType)
            )
            .ToArray();
        if (left.Length == 0)
            return null;
        var row = Dice.Pick(left);
        return Drawn(row.rewardType, GetRewardRandomOfAmount(row.rewardType, row.GiftType));
    }

    /// <summary>
    /// Arms are tried from the top, so a kind with its own layout must stand above the general arm
    /// for that count: All with 3 ends in a catalogue draw, FlowerEvent with 3 in a booster. Counts
    /// below 1 are caught first, since Repeat throws on a negative count. From 6 up there is one
    /// booster and the rest is catalogue, so 7 means six catalogue draws.
    /// </summary>
    private static Source[] SourcesOf(giftType kind, int count)
    {
        const Source B = Source.Booster,
            M = Source.Money,
            C = Source.Catalogue;
        return (kind, count) switch
        {
            (_, < 1) => [],
            (giftType.Dice or giftType.FlowerEvent, 2) => [B, B],
            (_, 2) => [B, M],
            (giftType.Dice, 3) => [B, Source.Diamonds, B],
            (giftType.All, 3) => [B, M, C],
            (_, 3) => [B, M, B],
            (giftType.Dice, 4) => [B, C, C, C],
            (giftType.All or giftType.FlowerEvent, 4) => [B, M, C, B],
            (_, 4) => [B, M, B, B],
            (giftType.Dice or giftType.FlowerEvent, 5) => [B, M, Source.Lives, B, B],
            (_, 5) => [B, M, Source.Lives, B, C],
            _ => [B, .. Enumerable.Repeat(C, count - 1)],
        };
    }

    /// <summary>
    /// Diamonds and Lives are not checked against the types already drawn. They cause no repeats
    /// because no layout in SourcesOf holds either twice or puts Diamonds beside Money.
    /// </summary>
    private RewardDataType? Draw(Source source) =>
        source switch
        {
            Source.Booster => GetUniqueSpecificReward(giftType.BoosterReward, Boosters),
            Source.Money => GetUniqueSpecificReward(giftType.CoinsAndDiamond, CoinsAndDiamonds),
            Source.Diamonds => Drawn(Diamond, Dice.Range(1, 5)),
            Source.Lives => Drawn(InfiniteHeartTime, 60),
            _ => GetUniqueReward(),
        };

    /// <summary>
    /// Places the empty prize and the coins, and fills the other places from the shuffled prizes.
    /// With count 4, badPlace 1 and coinPlace 3 the result is prize, BadFood, prize, coins; without
    /// an empty prize, place 1 takes a prize too. The six prizes cover seven places, or eight with
    /// an empty prize; places beyond that give nothing.
    /// </summary>
    private IEnumerable<RewardDataType> RollPlates(int count, int badfoodIndex)
    {
        var badPlace = badfoodIndex == AnyPlace ? Dice.Range(0, count) : badfoodIndex;
        // Coins keep clear of badPlace even when no empty prize will be given. If that leaves no
        // place free, as with a count of 1, then -1 matches none.
        var coinPlace = Enumerable.Range(0, count).Except([badPlace]).ToArray() is [_, ..] free ? Dice.Pick(free) : -1;
        List<RewardDataType> prizes =
        [
            new(Diamond, Dice.Range(1, 3)),
            new(MagicBooster, 1),
            new(InstaServe, 1),
            new(NoBurn, 1),
            new(InstaCook, 1),
            new(AutoServeBooster, 1),
        ];
        prizes.Shuffle();
        // LevelIncCounter values such as 2, 3, 4 and 6 allow the empty prize; 1, 5 and 10 rule it
        // out, as do IsPlayAgain, IsUsedDiamond and a missing play area.
        var hasEmptyPrize =
            PickPlateEvent_PlayAreaController.instance
                is { IsPlayAgain: false, IsUsedDiamond: false, LevelIncCounter: var level and not 1 }
            && level % 5 != 0;
        var next = 0;
        for (var place = 0; place < count; place++)
        {
            if (place == badPlace && hasEmptyPrize)
                yield return Drawn(BadFood, 0);
            else if (place == coinPlace)
                yield return new(Coin, Dice.Range(10, 30));
            else if (next < prizes.Count)
                yield return prizes[next++];
        }
    }

    private RewardDataType Drawn(RewardType type, int amount)
    {
        CurrentlyAddedrewardTypes.Add(type);
        return new(type, amount);
    }
}
