namespace Brisketvale.Game;

/// <summary>The news feed's copy of an event's button.</summary>
[Placeholder]
public sealed class NewsFeedEventBtnState : Component
{
    public Func<bool>? checkEventClaim { get; set; }

    public bool IsInitilized => false;
}
