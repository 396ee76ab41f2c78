using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

/// <summary>The profile editor of a player who is not signed in.</summary>
[Placeholder]
public sealed class OfflineEditProfilePopup : Component
{
    public static OfflineEditProfilePopup? instance => null;

    public void OpenPopup() { }
}
