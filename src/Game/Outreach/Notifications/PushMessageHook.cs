using Brisketvale.Game.Core;

namespace Brisketvale.Game.Outreach;

/// <summary>Registers with the push messaging client. The game sends no push messages, so it handles none.</summary>
public sealed class PushMessageHook : Component
{
    protected override void OnStart()
    {
        Services.PushMessages.TokenReceived += OnTokenReceived;
        Services.PushMessages.MessageReceived += OnMessageReceived;
    }

    protected override void OnDestroyed()
    {
        Services.PushMessages.TokenReceived -= OnTokenReceived;
        Services.PushMessages.MessageReceived -= OnMessageReceived;
    }

    private static void OnTokenReceived(string token) { }

    private static void OnMessageReceived(IReadOnlyDictionary<string, string> message) { }
}
