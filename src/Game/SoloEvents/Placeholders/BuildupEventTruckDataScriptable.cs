/*
 * Carries a start level fixed at creation and returns a new UpgradeData on each call.
 */
namespace Brisketvale.Game;

/// <summary>The build-up event's truck.</summary>
[Placeholder]
public sealed class BuildupEventTruckDataScriptable
{
    public int startingGameLevel { get; init; }

    public UpgradeData GetBuildEventTruckUpgradeData() => new();
}
