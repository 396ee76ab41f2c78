namespace Brisketvale.Platform;

/// <summary>The kind of phone the game behaves as.</summary>
public enum DevicePlatform
{
    Android,
    IOS,
}
