using Brisketvale.Game.Core;

namespace Brisketvale.Game.Chat;

/// <summary>The team chat's message list: absent, so nothing is redrawn.</summary>
[Placeholder]
public sealed class TeamChatMessageUIHandler : Component
{
    public static TeamChatMessageUIHandler? Instance => null;

    public void OnPanelOpen() { }

    public void OnClearChatGenerationData() { }
}
