/*
 * Progress and the wait between likes live in two saved entries, a counter and a named timer, so
 * every check reads storage rather than a field. A click starts the timer, raises the counter,
 * redraws, and then tells the spinner's handler whether the bar is full. Enabling the row redraws
 * both from what is stored.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The spinner's like button: one like a day fills a bar of five, and the fifth brings the Lucky wheel back.</summary>
public sealed class LikeFreeSpinScript : Component
{
    public const int MaxLikes = 5;

    public Image progressBar { get; init; } = null!;
    public Image likeIcon { get; init; } = null!;
    public Image likeButton { get; init; } = null!;
    public Label progressText { get; init; } = null!;
    public string timerKey { get; init; } = "SpinnerLikeTime";
    public string progressKey { get; init; } = "SpinnerLikeProgress";
    public int timeInMinutes { get; init; } = 1440;

    public int GetProgress() => Math.Clamp(MyDB.GetIntData(progressKey), 0, MaxLikes);

    public bool IsFreeSpinAvailable() => GetProgress() >= MaxLikes;

    /// <summary>
    /// Empties the bar but leaves the timer alone, so a like given just before still has to be
    /// waited out.
    /// </summary>
    public void ResetProgress()
    {
        MyDB.SETDATA(progressKey, 0);
        RefreshBar();
    }

    public void OnLikeButtonClicked()
    {
        if (IsWaiting || GetProgress() >= MaxLikes)
            return;
        // The wait runs 1440 minutes from the click, not until midnight.
        GlobalTimerScript.SetTimer(timerKey, timeInMinutes);
        MyDB.SETDATA(progressKey, GetProgress() + 1);
        SoundManager.Play(AudioClipType.UI_OJECT_ADD_SPARKLE);
        likeIcon.Node.KillTweens(complete: true);
        likeIcon.Node.PunchScale(0.3f, 0.4f);
        RefreshBar();
        UpdateButton(true);
        SpinnerEventHandler.instance?.CheckForFreeSpinAvailbaleFromLikes(IsFreeSpinAvailable());
    }

    /// <param name="locked">Greys the button while the day's like has been given.</param>
    public void UpdateButton(bool locked) => likeIcon.IsGrey = likeButton.IsGrey = locked;

    protected override void OnEnabled()
    {
        UpdateButton(IsWaiting);
        RefreshBar();
    }

    private bool IsWaiting => !GlobalTimerScript.GetTimer(timerKey).finished;

    private void RefreshBar()
    {
        // Without the cast, integer division would give 0 for every count below five; 3 likes fill
        // 0.6.
        progressBar.FillAmount = GetProgress() / (float)MaxLikes;
        progressText.Text = $"{Numbers.Count(GetProgress())}/{Numbers.Count(MaxLikes)}";
    }
}
