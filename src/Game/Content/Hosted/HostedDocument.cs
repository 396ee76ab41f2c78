using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Fetches the text documents of the content host.</summary>
public static class HostedDocument
{
    /// <summary>Calls back only when a text came.</summary>
    public static IEnumerator<Wait> Fetch(string address, Action<string> callback)
    {
        using var request = Services.ContentHost.GetText(address);
        yield return Wait.Until(() => request.IsDone);
        if (request is { Succeeded: true, Text.Length: > 0 })
            callback(request.Text);
    }
}
