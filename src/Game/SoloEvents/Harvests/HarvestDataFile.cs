using System.Globalization;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The steps of one harvest, in order, as its table in the content gives them. Step n (from 1) is entry n - 1, and
/// the last entry is the final prize. The Dish Harvest's table also gives each cell's scroll place.
/// </summary>
public sealed class HarvestDataFile
{
    public const string CookingPath = "CookingHarvest/Data/HarvestDataFile";
    public const string DishPath = "DishHarvest/Data/HarvestDataFile";

    /// <summary>The most rewards a cell's list can show.</summary>
    public const int MaxRewards = 6;

    private static readonly Dictionary<string, string> Files = new()
    {
        [CookingPath] = "events/cooking-harvest.csv",
        [DishPath] = "events/dish-harvest.csv",
    };

    private static readonly Dictionary<string, HarvestDataFile> Loaded = [];

    public string Name { get; private init; } = "";
    public List<HarvestData> MyHarvestData { get; private init; } = [];
    public List<CellPosMultiplier> MyCellPosMultipliers { get; private init; } = [];

    public static IEnumerable<string> Paths => Files.Keys;

    public static string FileOf(string path) => Files[path];

    /// <summary>The asset at a package path, read and checked once; a broken table is thrown, naming its row.</summary>
    public static HarvestDataFile Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var data))
            Loaded[path] = data = Parse(path, ContentTable.Read(FileOf(path)));
        return data;
    }

    public static HarvestDataFile Parse(string path, IEnumerable<ContentRow> rows)
    {
        var isDish = path == DishPath;
        var file = FileOf(path);
        var data = new HarvestDataFile { Name = path };
        foreach (var row in rows)
        {
            var step = Step(row);
            if (isDish != (step.HarvestType == MyHarvestType.DishHarvest))
                throw row.Fault(
                    isDish ? "a Dish Harvest step counts dishes only" : "Kind DishHarvest is the Dish Harvest's"
                );
            if (data.MyHarvestData.Exists(other => other.index == step.index))
                throw row.Fault($"Index {step.index} is there twice");
            data.MyHarvestData.Add(step);
            if (isDish)
                data.MyCellPosMultipliers.Add(new((int)Signed(row, "ScrollStep"), Signed(row, "ScrollAdd")));
        }
        if (data.MyHarvestData.Count < 2)
            throw new ContentException(file, 0, "needs a step to play and the final prize");
        return data;
    }

    private static HarvestData Step(ContentRow row)
    {
        var step = new HarvestData
        {
            index = row.Int("Index"),
            RewardCellTarget = row.Int("Target"),
            HarvestType = row.Choice<MyHarvestType>("Kind"),
            HarvestSprite = Picture(row, "Picture"),
            HarvestBGSprite = Picture(row, "Background"),
            RewardData = new() { givenRewards = Rewards(row) },
        };
        if (step.RewardCellTarget < 1)
            throw row.Fault("Target must be 1 or more");
        return step;
    }

    // Scroll places may be negative: the list moves left as they grow.
    private static float Signed(ContentRow row, string column) =>
        float.TryParse(row.Text(column), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : throw row.Fault($"{column} \"{row.Text(column)}\" is not a number");

    private static string Picture(ContentRow row, string column) =>
        row.Text(column) is var name && (name is "" || Art.Exists(name))
            ? name
            : throw row.Fault($"{column}: there is no picture \"{name}\"");

    // "Coin 100 Diamond 5": kinds and amounts in turn.
    private static List<RewardDataType> Rewards(ContentRow row)
    {
        var words = row.Words("Rewards");
        if (words.Length is 0 || words.Length % 2 != 0 || words.Length / 2 > MaxRewards)
            throw row.Fault($"Rewards must be from 1 to {MaxRewards} kinds, each followed by its amount");
        return
        [
            .. words
                .Chunk(2)
                .Select(pair => new RewardDataType(
                    Enums.TryParse<RewardType>(pair[0], out var kind)
                    && Enums.IsDefined(kind)
                    && !int.TryParse(pair[0], out _)
                        ? kind
                        : throw row.Fault($"Rewards names no reward \"{pair[0]}\""),
                    row.Int("Rewards", pair[1]) is > 0 and var amount
                        ? amount
                        : throw row.Fault("Rewards gives nothing")
                )),
        ];
    }

    /// <summary>Where the cell list scrolls to for a cell: (<paramref name="cellAddValue"/> + cell) times the step, within its ends.</summary>
    public sealed record CellPosMultiplier(int CellMultiplier, float cellAddValue);
}

/// <summary>One step: what it counts, how much, its pictures and its rewards.</summary>
public sealed class HarvestData
{
    public int index;
    public int RewardCellTarget;
    public bool IsShowAmount = true;
    public string HarvestSprite = "";
    public string HarvestBGSprite = "";
    public MyHarvestType HarvestType;
    public EventsCommonRewardData RewardData = new();

    /// <summary>The target in force: a loaded tuning record's row for this step, else the table's.</summary>
    public int _RewardCellTarget => Tuned()?.RewardCellTarget ?? RewardCellTarget;

    /// <summary>The rewards in force, from the same source as <see cref="_RewardCellTarget"/>.</summary>
    public EventsCommonRewardData _RewardData =>
        Tuned() is { } row ? new() { givenRewards = [.. row.rewardList] } : RewardData;

    private DishHarvestSheetData? Tuned()
    {
        try
        {
            var (isLoaded, record) =
                HarvestType == MyHarvestType.DishHarvest && HarvestController.Instance is { } dish
                    ? (dish.IsABTestingDataLoaded, dish._ABTestingdata)
                : CookingHarvestPanelController.instance is { } cooking
                    ? (cooking.IsABTestingDataLoaded, cooking._ABTestingdata)
                : (false, null);
            return isLoaded
                ? record!
                    .list.First(track => track.type == SidePanels.MainPanel)
                    .TargetList.Find(row => row.Index == index)
                : null;
        }
        catch (Exception failure)
        {
            // The table's own values stand whenever the record can't answer.
            DebugClass.DebugErrorMessage(failure.Message);
            return null;
        }
    }
}
