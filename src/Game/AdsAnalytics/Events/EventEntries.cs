/*
 * Builds the text parameters of an event from strings and integers; as in any Dictionary, adding a
 * key twice throws.
 */
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The entries of one analytics event, in the order they are added.</summary>
public sealed class EventEntries : Dictionary<string, string>
{
    public static string TesterMark => CheckZQV_STORE.IsTester() ? "1" : "0";

    public void Add(string key, int value) => Add(key, $"{value}");

    public void Add(string key, int value, bool when)
    {
        if (when)
            Add(key, value);
    }

    /// <summary>
    /// Zero or less leaves the key out instead of sending "0".
    /// </summary>
    public void AddAboveZero(string key, int value) => Add(key, value, when: value > 0);

    public void AddLevel(int truck, int level, int subLevel)
    {
        Add("Truck", truck);
        Add("Level", level);
        Add("SubLevel", subLevel);
    }

    /// <summary>
    /// Changes and returns this same instance, so a second call throws.
    /// </summary>
    public EventEntries WithTesterMark()
    {
        Add("ISTester", TesterMark);
        return this;
    }
}
