using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// Tells the player, once, that a damaged file of the store on this device was replaced by an empty one. Every scene
/// holds it; the platform keeps the news until it has been shown.
/// </summary>
public sealed class StoreResetNotice : TopNotice
{
    public static Node Create() =>
        Create(
            new StoreResetNotice(),
            "icons/warning",
            "Data Reset",
            "The social data kept on this device was damaged, and has been reset. Your progress is safe."
        );

    protected override void OnUpdate() => ShowWhileKept(PlatformServices.StoreResetNotice);
}
