/*
 * Gives callers an upgrade screen without upgrades: its actions are empty, its questions get false
 * or null, and instance stays null until other code assigns it.
 */
namespace Brisketvale.Game;

/// <summary>The upgrade screen.</summary>
[Placeholder]
public sealed class UpgradeController : Component
{
    public static UpgradeController? instance;

    public void InitializeUpgrades(int truckIndex, bool forceCheckForSameTruck = false) { }

    public bool isInitializationRunning => false;

    public void ChangeToUpgradeScene() { }

    public void OnUpgradeSceneLoadComplete() { }

    public bool HasEssentialAvailable => false;

    /// <summary>
    /// Null for any level, so callers must cope with having no essential level.
    /// </summary>
    public LevelConfig? GetEssentialLevel(int level, int subLevel) => null;

    public bool CanUpdateItemCurrentEssentialItem() => false;

    public void OnUpgradeButtonClicked() { }

    /// <summary>
    /// The component's own node, so hiding the canvas hides this component's node too.
    /// </summary>
    public Node upgradeCanvas => Node;
}
