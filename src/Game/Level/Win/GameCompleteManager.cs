/*
 * Decides how a level ends and handles leaving it. GameCompleted is the entry point: it starts the
 * win or, a frame later, the offer of an extra chance, then records play time. IsGameCompleted
 * marks a win under way and blocks further endings; a failed level leaves it unset, so the level
 * can be judged again after the extra chance. QuitGame and LoadGamePlayScene share PrepareToLeave,
 * which deals with ads and sets the scenes before loading.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Ends a level: judges it, runs the win or offers the extra chance, and leaves for the map.</summary>
public sealed partial class GameCompleteManager : Component
{
    private const int SecondsInHour = 3600;

    private Node TestGameCompleteBtn = null!;
    /// <summary>
    /// The pending departure, kept so that another quit can replace it.
    /// </summary>
    private Routine? sceneLoad;

    public static GameCompleteManager? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>A tester has forced the win.</summary>
    public static bool IsAutoCompleted { get; private set; }

    public bool IsGameCompleted { get; private set; }
    public Tutorial[] tutorials { get; init; } = [];
    public bool CheckIsTester => TestModule.IsPassCodeVerified;

    private static GameController Level => GameController.instance;
    private static AlwaysAliveScript Context => AlwaysAliveScript.instance;

    public static Node Create(params Tutorial[] tutorials)
    {
        var manager = new GameCompleteManager { tutorials = tutorials };
        return new Node(
            nameof(GameCompleteManager),
            new Canvas(),
            manager,
            RoundButton("icons/trophy", manager.GameCompletedOnEditor, 96, "purple")
                .Anchored(Anchor.TopRight, -78, -180)
                .Hidden()
                .Node.Into(out manager.TestGameCompleteBtn)
        ).With(Tutorial.Holder(tutorials));
    }

    public void GameCompleted()
    {
        // Ignores repeated calls once a win has started, and calls made while the extra chance
        // holds the level.
        if (IsGameCompleted || ExtraChanceScript.instance is { IsHoldingLevel: true })
            return;
        // Can only turn the flag off: a forced win lapses if the tester check no longer holds.
        IsAutoCompleted &= CheckIsTester;
        LevelCompleteScript.instance!.IsLevelEnd = true;
        LevelTally.Raise(DBKeys.GameFailedCounterSpecailOffer, 1);
        // One of the three is enough; only an untimed level short of its target, and not forced,
        // goes to the extra chance.
        if (Level.IsTimed || Level.IsTargetReached || IsAutoCompleted)
            Win();
        else
            StartRoutine(GameFailedFuntion());
        RecordPlayTime(Level.gameTime);
        GameDelegates.RaiseOnLevelEnd();
    }

    public void CheckGameCustomer(Node currCustomer)
    {
        // Judges by the text of the label, so the level ends when it reads exactly "0"; a change
        // to its format would stop this check from working.
        if (Level.MainConstraintCustomerText.Text == "0")
            GameCompleted();
    }

    public bool IsQuittingFromPauseMenu() => QuitConfirmationScript.isQuit;

    public void QuitGame(float waitTime)
    {
        // A second quit restarts the wait instead of loading the map twice.
        sceneLoad?.Stop();
        sceneLoad = StartRoutine(LeaveForMap(waitTime));
    }

    public void LoadGamePlayScene()
    {
        PrepareToLeave();
        Sceneloader.instance.LoadGamePlay(Sceneloader.ThroughTransit);
    }

    public void ShowInstAdsIfAvailable()
    {
        NoAdsPopupController.IsAutoOpenActive = false;
        LevelCompleteAds.instance?.OnLevelWin(Context.ThiscurrentLevel, false);
    }

    public void CheckGameCompletionTestButton() => TestGameCompleteBtn.Active = CheckIsTester;

    public void GameCompletedOnEditor()
    {
        // The button is hidden from others, but this method is public, so it checks for itself.
        if (!CheckIsTester)
            return;
        IsAutoCompleted = true;
        GameCompleted();
    }

    protected override void OnCreated()
    {
        // The first manager stays registered; a later one destroys itself before touching the
        // clock.
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        // Before the intro card is created, since that stops the clock again.
        Time.Scale = 1;
    }

    protected override void OnStart()
    {
        if (!AutoPlayModule.SkipsTutorials)
            TutorialManager.instance?.Init(tutorials);
        CheckGameCompletionTestButton();
        if (StaticGameVariables.BonusLevelOn)
            BonusLevelStaticVariables.RaiseOnBonusLevelStatusUpdate(true);

        // Only a win puts the run back, so closing the game mid-level ends it too.
        LevelCompleteWithOutFailedCounter = AchievementStaticClass.GetAmount(Achievements.WithoutFailedLevel);
        // The run has to be read before this line, or Win would put back 0.
        AchievementStaticClass.SetAmount(Achievements.WithoutFailedLevel, 0, true);
    }

    /// <summary>
    /// The flag is static and outlives the level, so without this a forced win would carry over
    /// into the next one.
    /// </summary>
    protected override void OnDestroyed() => IsAutoCompleted = false;

    private static void RecordPlayTime(float gameTime)
    {
        var seconds = (int)gameTime;
        // Forced wins are kept out of the shortest, longest and total play times.
        if (!IsAutoCompleted)
        {
            GameTimeRecord.SetUserMinLevelPlayedTime(seconds);
            GameTimeRecord.SetUserMaxLevelPlayedTime(seconds);
            GameTimeRecord.Instance.OrNull()?.SetUserPlayedTime(gameTime);
        }
        // Integer division gives whole hours: 3599 seconds is 0 and 7300 is 2. The stored record
        // only goes up.
        if (AchievementStaticClass.GetAmount(Achievements.Play1hourStraight) < seconds / SecondsInHour)
            AchievementStaticClass.SetAmount(Achievements.Play1hourStraight, seconds / SecondsInHour, true);
    }

    private IEnumerator<Wait> GameFailedFuntion()
    {
        yield return Wait.NextFrame;
        // Checked again after the frame's wait, as a win may have started in the meantime.
        if (!IsGameCompleted)
            ExtraChanceScript.instance!.OpenExtraChancePanel(ExtraChanceScript.ExtraChanceType.Customer);
    }

    private IEnumerator<Wait> LeaveForMap(float waitTime)
    {
        // Real seconds, because a win sets Time.Scale to 0 and a scaled wait would not end.
        yield return Wait.RealSeconds(waitTime);
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        PrepareToLeave();
        Sceneloader.instance.LoadLevelScene(Sceneloader.ThroughTransit);
        SoundManager.instance.OrNull()?.TurnOffExtraAudioSources();
    }

    private void PrepareToLeave()
    {
        ShowInstAdsIfAvailable();
        Sceneloader.instance.SetCurrentAndTargetScenes(
            Sceneloader.AllScenes.GameplayScene,
            Sceneloader.AllScenes.LevelScene
        );
    }
}
