namespace Brisketvale.Game;

/// <summary>The inbox's news feed, which lists the live features of the moment.</summary>
[Placeholder]
public sealed class NewsFeedPopupController : Component
{
    public static NewsFeedPopupController? instance => null;

    public void AddEventTimer(NewsFeedEventBtnState state) { }
}
