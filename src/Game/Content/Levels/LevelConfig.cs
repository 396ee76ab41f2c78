namespace Brisketvale.Game.Content;

/// <summary>The definition of one sub-level. Each read prefers the value that the content host sent, if it sent one.</summary>
[Copy(CopyAs.Shared)]
public sealed record LevelConfig
{
    public const int SubLevels = 3;

    public int TruckNo { get; init; }

    /// <summary>The level's number, counted across all trucks.</summary>
    public int GlobleLevel { get; init; }

    public int SubLevel { get; init; }

    /// <summary>This is the sub-level on which its level's key is won.</summary>
    public bool Key { get; init; }

    public DifficultyType difficulty { get; init; }

    /// <summary>Once its truck is won, this sub-level 3 can be worked again as an extra shift.</summary>
    public bool IsExtraShift { get; init; }

    /// <summary>So many customers at the start are followed by the next without <see cref="nextCustomerTime"/>.</summary>
    public int initialCustomerSpawns { get; init; }

    public LevelTarget levelTarget
    {
        get => Tuned(AzureTruckHelper.GetLevelTarget, field);
        init;
    }

    public int targetValue
    {
        get => Tuned(AzureTruckHelper.GetLevelTargetValue, field);
        init;
    }

    public MainConstraint mainConstraint
    {
        get => Tuned(AzureTruckHelper.GetMainConstraint, field);
        init;
    }

    /// <summary>The number of customers, or the seconds on the clock.</summary>
    public int constraintValue
    {
        get => Tuned(AzureTruckHelper.GetMainConstraintValue, field);
        init;
    }

    public SpecialConstraint specialConstraint
    {
        get => Tuned(AzureTruckHelper.GetSpecialConstraint, field);
        init;
    }

    /// <summary>In order of arrival. Customers beyond the list's end order from its start again.</summary>
    public IReadOnlyList<Order> orders
    {
        get => Tuned(AzureTruckHelper.GetOrders, field);
        init;
    } = [];

    public float firstCustomerSpawnTime
    {
        get => Tuned(AzureTruckHelper.GetfirstCustomerSpawnTime, field);
        init;
    }

    /// <summary>A customer's patience in seconds; 0 leaves it to the game.</summary>
    public float customerWaitTime
    {
        get => Tuned(TunedWaitTime, field);
        init;
    }

    public float nextCustomerTime
    {
        get => Tuned(AzureTruckHelper.GetNextCustomerTime, field);
        init;
    }

    public int gemsReward
    {
        get => Tuned(AzureTruckHelper.GetGems, field);
        init;
    } = 1;

    /// <summary>Above 0, it replaces the burn times of every item that burns.</summary>
    public int BurnTime
    {
        get => Tuned(AzureTruckHelper.GetBurnTime, field);
        init;
    }

    /// <summary>Pressing play opens the upgrade screen first when an essential upgrade is on offer.</summary>
    public bool AutoUpgradeOpen
    {
        get => Tuned(AzureTruckHelper.GetAutoUpgradeOpen, field);
        init;
    } = true;

    public RecommandedBooster Booster_Recommandation
    {
        get => Tuned(AzureTruckHelper.GetBoosterRecommonded, field);
        init;
    }

    /// <summary>The definition of a sub-level, or null when the game has none.</summary>
    public static LevelConfig? Load(int level, int subLevel) => LevelTable.Load(LevelTable.AssetName(level, subLevel));

    private T Tuned<T>(Func<int, int, int, (bool found, T value)> lookup, T packaged) =>
        AzureTruckHelper.IsTruckLoaded(TruckNo) && lookup(TruckNo, GlobleLevel, SubLevel) is (true, var value)
            ? value
            : packaged;

    private static (bool, float) TunedWaitTime(int truck, int level, int subLevel) =>
        AzureTruckHelper.GetCustomerWaitTime(truck, level, subLevel);
}
