namespace Brisketvale.Platform;

/// <summary>A text, and a link when there is one, to hand to another app.</summary>
/// <param name="TargetApp">The package id of the one app to share to, or null for the player's choice.</param>
public sealed record ShareRequest(string Subject, string Text, string Link, string? TargetApp = null);

/// <summary>The system's share sheet.</summary>
public interface IShareSheet
{
    /// <summary>The system showed a short notice of its own, which the game draws for it.</summary>
    event Action<string>? Noticed;

    bool IsAppInstalled(string packageId);

    /// <summary>Calls back with the result and the chosen app, when the system tells them.</summary>
    void Share(ShareRequest request, Action<string, string>? onResult = null);
}

/// <summary>Shares by copying to the clipboard. No other app is installed, and no result is told.</summary>
public sealed class LocalShareSheet(IDevice device) : IShareSheet
{
    public const string CopiedNotice = "Copied to the clipboard";

    public event Action<string>? Noticed;

    public bool IsAppInstalled(string packageId) => false;

    public void Share(ShareRequest request, Action<string, string>? onResult = null)
    {
        var text = string.IsNullOrWhiteSpace(request.Link) ? request.Text : $"{request.Text} {request.Link}";
        device.CopyToClipboard(text);
        Noticed?.Invoke(CopiedNotice);
    }
}
