namespace Brisketvale.Dev;

/// <summary>What a monkey can press, and what it watches for. For code that runs inside the game.</summary>
public static class MonkeyEyes
{
    /// <summary>The stocks that can never be spent below nothing.</summary>
    private static readonly string[] Stocks =
    [
        DBKeys.GameTotalCoins,
        DBKeys.GameTotalDiamonds,
        DBKeys.LifeStorage,
        DBKeys.NoBurnBoosterStorage,
        DBKeys.TwoXBoosterStorage,
        DBKeys.InstaCookBoosterStorage,
        DBKeys.AutoServeBoosterStorage,
        DBKeys.InstaServeBoosterStorage,
        DBKeys.CandyBoosterStorage,
        DBKeys.MagicBoosterStorage,
        DBKeys.ChancesOutOfTime,
        DBKeys.ChancesOutOfCustomer,
        DBKeys.ChancesSpecialConstraint,
    ];

    /// <summary>The measures of progress, which only deleting the player's data may take back.</summary>
    public static readonly string[] Measures =
    [
        DBKeys.LastHighestLevelCompleted,
        DBKeys.LastHighestLevelUnlocked,
        DBKeys.LastTruckUnlocked,
        "sub-levels won",
    ];

    /// <summary>The surfaces that a press would reach and something would answer, from back to front.</summary>
    public static List<Rect> Pressable()
    {
        List<Rect> found = [];
        if (!Engine.Input.InterfaceEnabled)
            return found;
        foreach (var item in Stage.Current.Visible())
        {
            if (!IsReached(item) || !Answers(item))
                continue;
            var area = item.Bounds.Intersect(item.Clip ?? Screen.Rect).Intersect(Screen.Rect);
            if (area.Width >= 1 && area.Height >= 1)
                found.Add(area);
        }
        return found;
    }

    public static IEnumerable<string> NegativeStocks() =>
        from key in Stocks
        let value = MyDB.GetIntData(key)
        where value < 0
        select $"{key} is {value}";

    /// <summary>Each of the <see cref="Measures"/>, now.</summary>
    public static int[] Progress() =>
        [
            MyDB.GetIntData(DBKeys.LastHighestLevelCompleted),
            MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked),
            MyDB.GetIntData(DBKeys.LastTruckUnlocked),
            TruckTable.All.Sum(truck => StarsOf(truck.Levels.TruckNo)),
        ];

    private static int StarsOf(int truck) =>
        MyDB.GetStringData(GameDataSave.LevelKey + truck) is { Length: > 0 } text
            ? SafeParsing.SafeReadJson<TruckData>(text).levelsInfo?.Values.Sum() ?? 0
            : 0;

    /// <summary>Colliders draw nothing, so they have no opacity, but presses reach them wherever they stand.</summary>
    private static bool IsReached(Drawn item) =>
        item.Surface is Collider ? item.Bounds.Overlaps(item.Clip ?? Screen.Rect) : item.IsInSight;

    private static bool Answers(Drawn item) =>
        item.Surface is Collider
            ? item.Surface.Node.Above<ITouchHandler>() is not null
            : item is { Graphic.CatchesPresses: true, GroupCatchesPresses: true }
                && (
                    item.Surface.Node.Above<IPressHandler>() is not null
                    || item.Surface.Node.Above<IDragHandler>() is not null
                    || item.Surface.Node.Above<IScrollHandler>() is not null
                );
}
