namespace Brisketvale.Game;

/// <summary>Tells when a live event starts and ends.</summary>
[Placeholder]
public sealed class EventCalenderPopupController : Component
{
    public static EventCalenderPopupController? instance => null;

    public void ActivateBtn() { }

    public void DeActivateBtn() { }

    public void SetStartAndEndTime(string start, string end) { }
}
