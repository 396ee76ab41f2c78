using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Keeps the booster rush's built-in data for the whole run, looks its tuning record up once, and writes the targets
/// in force into the rush's shared list.
/// </summary>
public sealed class BoosterRushDDOL : Component
{
    private static BoosterRushDDOL first = null!;

    public static BoosterRushDDOL? Instance => first.OrNull();

    public BoosterRushData _Data { get; init; } = BoosterRushData.Built;
    public BoosterRushGoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    /// <summary>Once a run, when the panel first starts: the tuning rows' targets when there are any, else the built-in ones.</summary>
    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<BoosterRushGoogleSheet>(
            EventCalenderName.BoosterRush,
            "BoosterRush ABTesting Wrong Format: "
        );
        IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
        List<int> source = IsABTestingDataLoaded
            ? [.. _ABTestingdata!.list.Select(row => row.Target)]
            : _Data.targetValues;
        var shared = BoosterRushEventStaticData.targetValues ??= [];
        if (source.Count == shared.Count)
            for (var i = 0; i < source.Count; i++)
                shared[i] = source[i];
        else
            BoosterRushEventStaticData.targetValues = [.. source];
    }

    // A second holder, in a later scene, goes; the first keeps what it has loaded.
    protected override void OnCreated() => Singleton.KeepAlive(ref first, this);
}
