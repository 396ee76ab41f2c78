using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// A competition's info popup: in play mode it tells how to win and starts the competition, with its start reward's
/// heart on the button; in finished mode it says that the window is over.
/// </summary>
public abstract class CompetitionInfoPopup : Component
{
    public PopOpenCloseAnim popOpenCloseAnim { get; protected set; } = null!;
    public Button StartButton { get; protected set; } = null!;
    public Label StartText { get; protected set; } = null!;
    public Node StartTextPos { get; protected set; } = null!;
    public Node HeartIcon { get; protected set; } = null!;
    public Node EventStartQuotet { get; protected set; } = null!;
    public Node EventEndQuotet { get; protected set; } = null!;
    public bool IsPopupOn { get; private set; }
    public bool isPlayMode { get; private set; }
    public Node? TempHintContainer { get; protected set; }

    public void CloseInfoPopup()
    {
        if (!IsPopupOn)
            return;
        IsPopupOn = false;
        popOpenCloseAnim.ClosePanel();
    }

    /// <summary>
    /// Begins to open in play mode (<paramref name="isPlay"/>) or finished mode, the calendar marking its popup as
    /// seen; false, and nothing done, while it is open already.
    /// </summary>
    protected bool BeginOpening(WeekMonthlyEventTimer? calendar, bool isPlay)
    {
        if (popOpenCloseAnim.isPopupOn)
            return false;
        if (calendar is not null)
        {
            calendar.IsOpenOnce = true;
            calendar.IsOpenOnceCalled();
        }
        IsPopupOn = true;
        EventStartQuotet.Active = isPlay;
        EventEndQuotet.Active = !isPlay;
        StartButton.Interactable = true;
        isPlayMode = isPlay;
        return true;
    }
}
