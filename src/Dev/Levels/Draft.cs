using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>One sub-level as the generator shapes it: a row of levels.csv, and how sure its target is.</summary>
public sealed class Draft
{
    public const string Header =
        "Level,Sub,Key,Difficulty,Target,TargetValue,Limit,LimitValue,Rule,FirstCustomer,Rush,NextCustomer,Patience,"
        + "BurnTime,Gems,AutoUpgrade,Booster,ExtraShift,Orders";

    public int Level { get; init; }
    public int Sub { get; init; }
    public bool Key { get; init; }
    public bool IsExtraShift { get; init; }
    public DifficultyType Difficulty { get; init; }
    public int Gems { get; init; }

    /// <summary>From 0 to 1: how hard the level is meant to be.</summary>
    public double Pressure { get; init; }

    /// <summary>The first level's lesson, which sets its customers and orders.</summary>
    public bool IsLesson { get; init; }

    /// <summary>Among the first levels of the game, which are kept easy.</summary>
    public bool IsEarly { get; init; }

    public LevelTarget Target { get; set; }
    public int TargetValue { get; set; } = 1;
    public MainConstraint Limit { get; init; }

    /// <summary>Customers, or seconds on the clock.</summary>
    public int LimitValue { get; set; }
    public SpecialConstraint Rule { get; set; }
    public RecommandedBooster Booster { get; set; } = RecommandedBooster.None;
    public int Rush { get; init; }
    public double NextCustomer { get; set; }
    public double Patience { get; set; }

    /// <summary>0 keeps each item's own.</summary>
    public int BurnTime { get; set; }
    public List<int[]> Orders { get; init; } = [];

    /// <summary>The target is still to be measured: the solver plays it with no target in reach.</summary>
    public bool IsOpen { get; set; } = true;

    /// <summary>How often the level has been made gentler, so that the solver keeps its rule.</summary>
    public int Easings { get; set; }

    /// <summary>The solver earned nothing on it, with no rule to blame.</summary>
    public bool IsStuck { get; set; }

    /// <summary>How often the level's customers have been counted anew, to bring its length within bounds.</summary>
    public int Resizes { get; set; }

    /// <summary>How long the level is meant to take.</summary>
    public double Seconds { get; init; }

    public bool IsTimed => Limit == MainConstraint.TIME;

    public string Row() =>
        string.Join(
            ',',
            [
                $"{Level}",
                $"{Sub}",
                Key ? "yes" : "",
                Difficulty.ToString(),
                Target.ToString(),
                $"{TargetValue}",
                Limit.ToString(),
                $"{LimitValue}",
                Rule == SpecialConstraint.NO_CONSTRAINT ? "" : Rule.ToString(),
                "1",
                $"{Rush}",
                Number(NextCustomer),
                Number(Patience),
                BurnTime > 0 ? $"{BurnTime}" : "",
                $"{Gems}",
                "",
                Booster == RecommandedBooster.None ? "" : Booster.ToString(),
                IsExtraShift ? "yes" : "",
                string.Join(' ', Orders.Select(order => string.Join('+', order))),
            ]
        );

    public static string Table(IEnumerable<Draft> drafts) =>
        string.Join('\n', [Header, .. drafts.OrderBy(draft => (draft.Level, draft.Sub)).Select(draft => draft.Row())])
        + "\n";

    private static string Number(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
