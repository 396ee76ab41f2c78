/*
 * Slides the lives tab in and out and keeps its picture and text up to date. HeartMoveCtr lets the
 * tab open while a heart is in the air and keeps it from closing until none is. UpdateHeartText
 * shows either the unlimited-lives timer, which Follow hooks up so that its changes rewrite the
 * text, or the stored lives.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

public sealed partial class SideDiamondCoinPanel
{
    private const float TabOpenY = -50;
    private const float TabClosedY = 200;
    private const float HeartLinger = 0.35f;

    private readonly Drawer livesTab = new();
    private EventButtonTimer? followedTimer;

    public bool IsHeartTabOpen => livesTab.IsOpen;

    /// <summary>Acts only while a heart is in the air, but always returns a tween to wait for.</summary>
    public Tween OpenHeartTab()
    {
        if (livesTab.WillBeOpen || HeartMoveCtr == 0)
            return StandBy(0.1f);
        UpdateHeartText();
        CanvasEnable(true);
        SetSideCoinDiamondPanelParentAnchor();
        return livesTab.Open(HeartTab.MoveLocalYTo(TabOpenY, Slide));
    }

    /// <summary>
    /// Two hearts in the air give a wait of 0.7 s; a tab that is not open, with none in the air,
    /// gives 0 s. Either way the caller gets a tween to wait for.
    /// </summary>
    public Tween CloseHeartTab() =>
        IsHeartTabOpen && HeartMoveCtr == 0
            ? livesTab.Close(HeartTab.MoveLocalYTo(TabClosedY, Slide)).OnComplete(OnHeartTabClosed)
            : StandBy(HeartLinger * HeartMoveCtr);

    public void UpdateHeartText()
    {
        if (SPrefs.HasKey(DBKeys.UnlimitedPlayTime) && HeartInfiniteTimer.instance is { } unlimited)
        {
            Follow(unlimited.unlimitedHeartTimeTimer);
            unlimited.ReCheckTimer();
            HeartImg.Picture = infiniteHeart;
            return;
        }
        var (lives, capacity) = (MyDB.GetIntData(DBKeys.LifeStorage), StaticGameVariables.currentMaxHeartStorage);
        HeartImg.Picture = normalHeart;
        TimnerText.Text = lives == capacity ? Tr("Full") : $"{Numbers.Count(lives)} / {Numbers.Count(capacity)}";
    }

    private Sequence StandBy(float seconds) => Tween.Sequence(this).AppendInterval(seconds).Unscaled();

    private void Follow(EventButtonTimer? timer)
    {
        // Dropping the former timer first leaves a single subscription when the same timer is
        // followed again.
        followedTimer?.onTimerTextChange -= OnTimerRun;
        followedTimer = timer;
        if (timer is null)
            return;
        timer.onTimerTextChange += OnTimerRun;
        // Writes the present time at once instead of waiting for the next change.
        OnTimerRun(timer.displayTimeString);
    }

    private void OnTimerRun(string text) => TimnerText.Text = Translator.Find(text) ?? text;

    private void OnHeartTabClosed()
    {
        if (followedTimer is null)
            return;
        // A closed tab needs no timer changes; UpdateHeartText follows the timer again at the next
        // opening.
        Follow(null);
        HeartParticleSystem.Node.Hide();
        HideUnlessInStore();
    }
}
