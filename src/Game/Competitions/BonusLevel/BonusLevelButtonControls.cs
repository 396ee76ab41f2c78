using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The bonus view's buttons: play, with the next round, and the board's, with the week's countdown and the rank.</summary>
public sealed class BonusLevelButtonControls : Component
{
    public const string NoRank = "--";

    public Node playButton { get; init; } = null!;
    public Node rankButton { get; init; } = null!;
    public Label playButtonText { get; init; } = null!;
    public Label rankButtonText { get; init; } = null!;
    public Label rankButtonTimerText { get; init; } = null!;

    public static string RankText(string rank) => Tr("Rank: {0}", rank);

    public void Initialize()
    {
        MainUIHolder.instance?.onUIHideShow += UIButtonHidShow;
        SetPlayText();
        StartRoutine(SetRankButton());
    }

    public void SetPlayText() => playButtonText.Text = Tr("Round {0}", BonusLevelStaticVariables.GetCurrentLevel());

    /// <summary>The player's place in the saved group; the text stays as it is without one.</summary>
    public void SetRank()
    {
        if (BonusLevelController.instance is not { } controller || !controller.HasDataKey())
            return;
        var rank = controller.GetRank(SPrefs.GetString(DBKeys.Login_UserID)) + 1;
        rankButtonText.Text = RankText(Numbers.Count(rank));
    }

    public void UIButtonHidShow(bool value) => playButton.Active = value;

    public void OnPlayButton_Clicked() => BonusLevelUIController.instance?.OpenLevelPanel();

    /// <summary>Through the calendar, which asks for sign-in and tells a finished week, to the board.</summary>
    public void OnRankButton_Clicked() => BonusLevelEventStartCheck.instance?.timeScript?.UnlockedBtnClick();

    protected override void OnDestroyed()
    {
        if (MainUIHolder.instance is { } holder)
            holder.onUIHideShow -= UIButtonHidShow;
    }

    private IEnumerator<Wait> SetRankButton()
    {
        yield return Wait.Until(() => BonusLevelEventStartCheck.instance?.timeScript is { IsSetTimeString: true });
        var calendar = BonusLevelEventStartCheck.instance!.timeScript!;
        calendar.TimerTextAr.Add(rankButtonTimerText);
        rankButtonTimerText.Text = calendar.TimerString;
        rankButtonText.Text = RankText(NoRank);
        SetRank();
    }
}
