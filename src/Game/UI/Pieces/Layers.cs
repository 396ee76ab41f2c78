namespace Brisketvale.Game.UI;

/// <summary>The sorting layers, from back to front.</summary>
public static class Layers
{
    public const int World = 0;
    public const int Interface = Canvas.DefaultLayer;
    public const int Popups = 20;

    /// <summary>Side counters and whatever flies to them, in front of the popup that pays.</summary>
    public const int Flights = 30;
    public const int Tutorial = 40;

    /// <summary>The notices that every scene holds, which the player answers over any tutorial.</summary>
    public const int TopNotices = 45;

    /// <summary>Toasts and the busy spinner.</summary>
    public const int Notices = 50;

    /// <summary>The loading screen and full-screen ads.</summary>
    public const int Supreme = 60;
}
