namespace Brisketvale.Game;

/// <summary>The weekly hunt's start check, with its button on the map.</summary>
[Placeholder]
public sealed class WeeklyEventStartCheck : Component
{
    public static WeeklyEventStartCheck? Instance => null;

    public EventUIButton? MyUIButton => null;

    public Image? Filler => null;

    public NewsFeedEventBtnState? newsFeedEventBtnState => null;
}
