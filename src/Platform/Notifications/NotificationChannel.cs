namespace Brisketvale.Platform;

public enum NotificationImportance
{
    None,
    Low,
    Default,
    High,
}

/// <summary>A channel that notices are posted on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
