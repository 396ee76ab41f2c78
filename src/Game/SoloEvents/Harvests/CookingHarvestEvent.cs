using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Holds the Cooking Harvest's record and its current step for the whole run of the game: the map's start check and
/// panel and every served dish of a level read and change the same record, and ask this to save it.
/// </summary>
public sealed class CookingHarvestEvent : Component
{
    /// <summary>The day the panel counts as last opened when the record names none.</summary>
    public static readonly DateTime NeverOpened = new(1997, 12, 23);

    public static CookingHarvestEvent? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Raised whenever the record's step or progress changes.</summary>
    public static event Action? OnCookingHarvestStepUpdate;

    public HarvestSaveData cookingHarvestData { get; private set; } = new();
    public HarvestDataFile? cookingHarvestDataFile { get; set; }
    public int cookingHarvestCurrentIndex { get; private set; }
    public HarvestData? currentStepHarvestData { get; private set; }
    public DateTime lastTimeOpenedDate { get; set; }
    public int _CheatStepValue { get; set; }

    private int Entries => cookingHarvestDataFile?.MyHarvestData.Count ?? 0;

    public static void RaiseStepUpdate() => OnCookingHarvestStepUpdate?.Invoke();

    public void Setup()
    {
        LoadCookingHarvestSaveData();
        SetOvenbrightStats();
    }

    public void LoadCookingHarvestSaveData()
    {
        var json = SPrefs.GetString(DBKeys.cookingHarvestSaveData);
        if (string.IsNullOrEmpty(json) || HarvestSaveData.FromJson(json) is not { } record)
        {
            cookingHarvestData = new();
            SaveCookingHarvestKey();
        }
        else
            cookingHarvestData = record;
        lastTimeOpenedDate = DateTime.TryParse(
            cookingHarvestData.lastOpenDate,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var opened
        )
            ? opened
            : NeverOpened;
    }

    /// <summary>The current step from the record; the kind that level play counts follows it.</summary>
    public void SetOvenbrightStats()
    {
        cookingHarvestDataFile ??= HarvestDataFile.Load(HarvestDataFile.CookingPath);
        cookingHarvestCurrentIndex = Math.Max(0, Math.Min(cookingHarvestData.HarvestActiveCellID - 1, Entries - 1));
        currentStepHarvestData = cookingHarvestDataFile.MyHarvestData[cookingHarvestCurrentIndex];
        var kind = currentStepHarvestData.HarvestType.ToString();
        if (cookingHarvestData.ActiveSubHarvestType == kind)
            return;
        cookingHarvestData.ActiveSubHarvestType = kind;
        SaveCookingHarvestKey();
    }

    public void SaveCookingHarvestKey()
    {
        var json = cookingHarvestData.ToJson();
        SPrefs.SetString(DBKeys.cookingHarvestSaveData, json);
        DebugClass.DebugNormalMessage("CH : SaveCookingHarvestKey " + json + " ");
        UserManager.UpdatedUserIfRequire();
    }

    /// <summary>The current step is the final prize, which comes without play: the week's harvest is done.</summary>
    public bool IsCompleted() => cookingHarvestCurrentIndex >= Entries - 1;

    public bool IsCookingHarvestTargetArchived() =>
        currentStepHarvestData is { } step && cookingHarvestData.HarvestCurrentProgress >= step._RewardCellTarget;

    /// <summary>A tester's shortcut to any step.</summary>
    public void _CheatChangeStep()
    {
        _CheatStepValue = Math.Clamp(_CheatStepValue, 0, Entries - 1);
        cookingHarvestData.HarvestCurrentProgress = 0;
        cookingHarvestData.HarvestActiveCellID = _CheatStepValue;
        cookingHarvestData.ActiveSubHarvestType = cookingHarvestDataFile!
            .MyHarvestData[_CheatStepValue]
            .HarvestType.ToString();
        SaveCookingHarvestKey();
        RaiseStepUpdate();
    }

    protected override void OnCreated()
    {
        if (instance is null)
        {
            instance = this;
            Node.KeepAlive();
        }
        else
            Node.Destroy();
        Setup();
    }

    protected override void OnEnabled()
    {
        OnCookingHarvestStepUpdate += SetOvenbrightStats;
        // A restored cloud save brings its own record.
        GameDelegates.onUserDataParsed += Setup;
    }

    protected override void OnDisabled()
    {
        OnCookingHarvestStepUpdate -= SetOvenbrightStats;
        GameDelegates.onUserDataParsed -= Setup;
    }
}
