namespace Brisketvale.Dev;

/// <summary>
/// Shapes a truck's levels before any is played. Pressure rises across the truck in waves of five levels, whose
/// crest is a hard level; sub-levels 2 and 3 press harder. Each draw is seeded by the level, so a table comes out
/// the same every time. On the first trucks, where players learn the game, a level that brings a new dish or a kind
/// of target that the player has not met skips its wave's rise, so that it is gentler than the level after it, and is
/// no crest.
/// </summary>
public static class Planner
{
    /// <summary>The trucks whose levels a person's pace is fitted to, rather than the solver's.</summary>
    public const int HumanTrucks = 2;

    private const int Wave = 5;
    private const int EarlyLevels = 3;
    private const int ExtraShiftsFromTruck = 2;
    private const double SubLevelStep = 0.1;

    private static readonly SpecialConstraint[] Rules =
    [
        SpecialConstraint.NO_BURN,
        SpecialConstraint.NO_DUSTBIN,
        SpecialConstraint.NO_CUSTOMER_LEFT,
    ];

    public static List<Draft> Plan(Menu menu, IReadOnlyDictionary<RecommandedBooster, int> boosterLevels)
    {
        var shapes = Enumerable
            .Range(menu.Levels.StartLevel, menu.Levels.EndLevel - menu.Levels.StartLevel + 1)
            .Select(level => Shape.Draw(menu, level))
            .ToList();
        var news = IsHuman(menu.Truck) ? News(menu, shapes) : [];
        return [.. shapes.SelectMany(shape => PlanLevel(menu, shape, news, boosterLevels))];
    }

    public static bool IsHuman(int truck) => truck <= HumanTrucks;

    /// <summary>The crest of each wave, or the level before a crest that brings something new.</summary>
    private static bool IsHard(Menu menu, int level, IReadOnlySet<int> news) =>
        !news.Contains(level) && (IsCrest(menu, level) || (IsCrest(menu, level + 1) && news.Contains(level + 1)));

    private static bool IsCrest(Menu menu, int level) => (level - menu.Levels.StartLevel) % Wave == Wave - 1;

    /// <summary>
    /// The levels after the first that bring a dish, or a target or the clock that no sub-level before them asked for
    /// on the way to the keys.
    /// </summary>
    private static HashSet<int> News(Menu menu, List<Shape> shapes)
    {
        HashSet<Enum> met = [];
        HashSet<int> news = [];
        foreach (var shape in shapes)
        {
            var kinds = Enumerable
                .Range(1, shape.Key)
                .SelectMany(sub =>
                    sub == shape.Timed ? [shape.TargetOf(sub), MainConstraint.TIME] : (Enum[])[shape.TargetOf(sub)]
                );
            var isNew = kinds.Count(met.Add) > 0 || menu.Dishes.Any(dish => dish.From == shape.Level);
            if (isNew && shape.Level > menu.Levels.StartLevel)
                news.Add(shape.Level);
        }
        return news;
    }

    private static IEnumerable<Draft> PlanLevel(
        Menu menu,
        Shape shape,
        IReadOnlySet<int> news,
        IReadOnlyDictionary<RecommandedBooster, int> boosterLevels
    )
    {
        var (level, random, key, timed) = (shape.Level, shape.Random, shape.Key, shape.Timed);
        var index = level - menu.Levels.StartLevel;
        var span = Math.Max(1, menu.Levels.EndLevel - menu.Levels.StartLevel);
        var isEarly = level <= EarlyLevels;
        var isNew = news.Contains(level);
        var rise = isNew ? 0 : 0.3 * (index % Wave) / (Wave - 1);
        var pressure = 0.1 + 0.4 * index / span + rise + 0.02 * (menu.Truck - 1);
        if (isEarly)
            pressure /= 2;
        var isHard = IsHard(menu, level, news);
        for (var sub = 1; sub <= LevelConfig.SubLevels; sub++)
        {
            var each = Math.Clamp(pressure + SubLevelStep * (sub - 1), 0, 1);
            var next = Quarter(9 - 3.5 * each);
            var seconds = 50 + 90 * each;
            var customers = Math.Clamp((int)Math.Round(seconds / next), 4, 24);
            var isLesson = Shape.IsLesson(level, sub);
            if (isLesson)
                customers = FirstLevelTutorial.Customers;
            var difficulty =
                isHard ? (sub == LevelConfig.SubLevels ? DifficultyType.SuperHard : DifficultyType.Hard)
                : each < 0.35 ? DifficultyType.Easy
                : DifficultyType.Medium;
            var draft = new Draft
            {
                Level = level,
                Sub = sub,
                Key = sub == key,
                IsExtraShift =
                    sub == LevelConfig.SubLevels && menu.Truck >= ExtraShiftsFromTruck && index % Wave == Wave / 2,
                Difficulty = difficulty,
                Gems = difficulty switch
                {
                    DifficultyType.SuperHard => 3,
                    DifficultyType.Hard => 2,
                    _ => 1,
                },
                Pressure = each,
                Seconds = seconds,
                IsEarly = isEarly,
                IsLesson = isLesson,
                Target = shape.TargetOf(sub),
                Limit = sub == timed ? MainConstraint.TIME : MainConstraint.CUSTOMERS,
                LimitValue = customers,
                Rush =
                    each < 0.35 ? 0
                    : each < 0.85 ? 1
                    : 2,
                NextCustomer = next,
                Patience = Math.Round(2 * (34 - 12 * each)) / 2,
                Orders = isLesson ? Lesson(menu.At(level)) : Orders(random, menu.At(level), level, customers, each),
            };
            // A new kitchen is hard enough on its first level, and so is a new dish or target.
            if (!isEarly && index > 0 && !isNew && random.NextDouble() < 0.2 + 0.4 * each)
                draft.Rule = Rules[random.Next(Rules.Length)];
            draft.Booster = Recommended(draft, isHard, boosterLevels);
            yield return draft;
        }
    }

    /// <summary>The booster that helps most with what the level asks, once the player has it.</summary>
    private static RecommandedBooster Recommended(
        Draft draft,
        bool isHard,
        IReadOnlyDictionary<RecommandedBooster, int> boosterLevels
    )
    {
        var booster = draft.Rule switch
        {
            SpecialConstraint.NO_BURN => RecommandedBooster.NoBurn,
            SpecialConstraint.NO_CUSTOMER_LEFT when isHard => RecommandedBooster.AutoServe,
            _ when !isHard || draft.Sub != LevelConfig.SubLevels => RecommandedBooster.None,
            _ when draft.Target == LevelTarget.COINS => RecommandedBooster.TwoXCoin,
            _ => RecommandedBooster.InstaCook,
        };
        return boosterLevels.TryGetValue(booster, out var from) && draft.Level >= from
            ? booster
            : RecommandedBooster.None;
    }

    /// <summary>
    /// The newest dish opens the level and is asked for most, the one before it somewhat more than the rest. Under
    /// pressure, customers order two or three dishes at once.
    /// </summary>
    private static List<int[]> Orders(
        Random random,
        List<(int Code, int From, int Steps)> dishes,
        int level,
        int customers,
        double pressure
    )
    {
        var newest = dishes[0].From;
        var weights = dishes
            .Select(dish =>
                dish.From == level ? 3.0
                : dish.From == newest ? 2.0
                : 1.0
            )
            .ToArray();
        List<int[]> orders =
        [
            [dishes.Where(dish => dish.From == newest).MinBy(dish => dish.Steps).Code],
        ];
        while (orders.Count < customers)
        {
            var size = 1 + (random.NextDouble() < 0.1 + 0.5 * pressure ? 1 : 0);
            if (size == 2 && random.NextDouble() < Math.Max(0, pressure - 0.45))
                size = 3;
            orders.Add([.. Enumerable.Range(0, size).Select(_ => dishes[Pick(random, weights)].Code)]);
        }
        return orders;
    }

    /// <summary>The first level's lesson teaches the simplest dish, then the next one three times, and earns coins.</summary>
    private static List<int[]> Lesson(List<(int Code, int From, int Steps)> dishes)
    {
        var (first, next) = dishes.OrderBy(dish => dish.Steps).Select(dish => dish.Code).ToArray() switch
        {
            [var one, var other, ..] => (one, other),
            [var one] => (one, one),
            _ => throw new InvalidOperationException("the first level has no dishes"),
        };
        return
        [
            [first],
            .. Enumerable.Repeat<int[]>([next], FirstLevelTutorial.Customers - 1),
        ];
    }

    private static int Pick(Random random, double[] weights)
    {
        var left = random.NextDouble() * weights.Sum();
        for (var i = 0; i < weights.Length; i++)
            if ((left -= weights[i]) < 0)
                return i;
        return weights.Length - 1;
    }

    private static T[] Shuffled<T>(Random random, T[] items)
    {
        random.Shuffle(items);
        return items;
    }

    private static double Quarter(double value) => Math.Round(value * 4) / 4;

    /// <summary>What a level's first draws give: the sub-level of its key, the timed one and the targets.</summary>
    private sealed record Shape(int Level, Random Random, int Key, int Timed, LevelTarget[] Targets)
    {
        public static Shape Draw(Menu menu, int level)
        {
            var random = new Random(menu.Truck * 100_003 + level);
            var key = level <= 2 ? 1 : random.Next(1, LevelConfig.SubLevels + 1);
            // Each level has one timed sub-level, once the first ones have taught the counter.
            var timed = level < EarlyLevels ? 0 : random.Next(1, LevelConfig.SubLevels + 1);
            var targets = Shuffled(random, [LevelTarget.COINS, LevelTarget.DISHES, LevelTarget.LIKES]);
            // Likes are counted per customer, and a clock leaves them few.
            if (timed > 0 && targets[timed - 1] == LevelTarget.LIKES)
                (targets[timed - 1], targets[timed % 3]) = (targets[timed % 3], targets[timed - 1]);
            return new(level, random, key, timed, targets);
        }

        /// <summary>The first level's lesson sets its own customers and orders.</summary>
        public static bool IsLesson(int level, int sub) => level == 1 && sub == 1;

        public LevelTarget TargetOf(int sub) => IsLesson(Level, sub) ? LevelTarget.COINS : Targets[sub - 1];
    }
}
