namespace Brisketvale.Game.Chat;

/// <summary>The player's helps from the global chat, as saved on the device.</summary>
public sealed class HeartHelpsLocalDB
{
    /// <summary>Helps not yet used.</summary>
    public List<GlobalChatData> savedHeartHelps = [];

    public List<GlobalChatData> usedHeartHelps = [];
}
