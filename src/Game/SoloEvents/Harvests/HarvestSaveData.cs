using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The Cooking Harvest's state, saved as one JSON object under "cookingHarvestSaveData".</summary>
public sealed class HarvestSaveData
{
    public int HarvestCurrentProgress;

    /// <summary>The current step's number; 0 and 1 both mean step 1.</summary>
    public int HarvestActiveCellID;

    /// <summary>The end of the run the record belongs to, as invariant-culture date text.</summary>
    public string lastEndDate = "";

    /// <summary>The name of the current step's kind: level play counts only that kind.</summary>
    public string ActiveSubHarvestType = "";

    public string lastOpenDate = "";
    public bool isOpenedOnce;

    public string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>The record in a saved text; null for a text that is no record, which then counts as missing.</summary>
    public static HarvestSaveData? FromJson(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<HarvestSaveData>(json);
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage($"Cooking Harvest record unreadable, started afresh: {failure.Message}");
            return null;
        }
    }
}
