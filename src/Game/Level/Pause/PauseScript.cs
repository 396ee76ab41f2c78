/*
 * Freezes and resumes the level, on the pause button or after the app has been out of focus for a
 * while. PauseGamePlay stops time, input and sound and then opens the panel; ResumeGamePlay undoes
 * these in turn and closes it. OpenPanel and ClosePanel move only the panel, which lets the quit
 * confirmation take its place while the level stays frozen. Losing focus uses a separate hold on
 * time, released when focus returns.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The pause panel: freezes the level, and offers the switches, the boosters and the way out.</summary>
public sealed partial class PauseScript : Component
{
    private static readonly TimeSpan AwayBeforePause = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The moment focus was lost, or null while no absence is being measured.
    /// </summary>
    private DateTime? focusTime;

    public static PauseScript? instance
    {
        get => field.OrNull();
        private set;
    }

    private static GameController Level => GameController.instance;

    /// <summary>
    /// Pausing opens up once the highest unlocked level reaches 2; until then OnStart hides the
    /// button and a return of focus does not pause.
    /// </summary>
    private static bool IsPauseUnlocked => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) > 1;

    /// <summary>Resuming now would run time behind one of the level's end panels.</summary>
    private static bool IsLevelClosing =>
        Level.IsWinPending
        || GameCompleteManager.instance is { IsGameCompleted: true }
        || ConstraintMover.instance is { IsRunning: true }
        || ExtraChanceScript.instance is { IsHoldingLevel: true };

    public void PauseGamePlay()
    {
        // All conditions are tested before anything changes, so a refused press leaves time, input
        // and sound as they were.
        if (
            !MyInputController.CheckInputs
            || !Level.isGameStarted
            || GameplayBoosterActivation.IsShowPlaying
            || IsLevelClosing
            || popOpenCloseAnim.isOpenClose
        )
            return;
        Time.Scale = 0;
        FoodHintCanvasScript.SetOnInputBlocker();
        SoundManager.instance.OrNull()?.PauseGameplayAudio();
        OpenPanel();
        GameDelegates.RaiseOnLevelPause();
    }

    /// <summary>
    /// Also called when the player comes back from the quit confirmation. Time is still at 0 then,
    /// so nothing has to be frozen again.
    /// </summary>
    public void OpenPanel()
    {
        UpdateHeaderText(Level.LevelHeaderText);
        OpenWithAds(popOpenCloseAnim);
        SlideInTouchMode();
    }

    public void ClosePanel()
    {
        // Drops the action that shows the banner before the banner is hidden, so this popup has no
        // pending order to bring it back.
        popOpenCloseAnim.OpenAction = null;
        popOpenCloseAnim.ClosePanel();
        GameUtilities.HideBannerAD(Node);
    }

    public void UpdateHeaderText(string text) => levelTxt.Text = text;

    public void ResumeGamePlay(bool applyBoosterSetting)
    {
        Time.Scale = 1;
        FoodHintCanvasScript.SetOffInputBlocker();
        SoundManager.instance.OrNull()?.ResumeGameplayAudio();
        // Only the Resume button passes true; a selection made before dismissing the panel is not
        // paid for.
        if (applyBoosterSetting)
            ApplyBoosterSelection();
        ClosePanel();
        if (MoreAppsSidePanel.instance is { isPanelOn: true } moreApps)
            moreApps.CloseMoreAppsPanel();
    }

    public void OpenQuitConfirmation()
    {
        // Closes the panel without resuming, so the level remains frozen behind the question.
        ClosePanel();
        QuitConfirmationScript.instance!.OpenPanel();
    }

    /// <summary>
    /// Shared with QuitConfirmationScript. OpenAction is set before OpenPanel so that the opening
    /// can show the banner; a side panel that is already on is brought to the front instead of
    /// being opened again.
    /// </summary>
    internal static void OpenWithAds(PopOpenCloseAnim popup)
    {
        popup.IsAutoClose = false;
        popup.OpenAction = () => GameUtilities.ShowBannerAD(popup.Node);
        popup.OpenPanel();
        if (MoreAppsSidePanel.instance is { isPanelOn: true } open)
            open.Node.MoveToFront();
        else
            MoreAppsSidePanel.instance?.OpenMoreAppsPanel();
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        SetUpBoosters();
        SettingSwitch.RoundVolumesUp();
        PauseBtn.Active = IsPauseUnlocked;
        MoveToDustbinTouchMode.instance?.pausePanelCounter = touchCount;
    }

    /// <summary>
    /// Ends a hold that may still be in force if the level goes away while the app is out of focus.
    /// </summary>
    protected override void OnDestroyed() => Time.Release(this);

    protected override void OnFocus(bool hasFocus)
    {
        // A phone stops an app that is in the background; a window would play on unwatched.
        if (!hasFocus)
        {
            Time.Hold(this);
            // Keeps the first moment if focus is reported lost twice, so the absence is measured
            // from its start.
            focusTime ??= Clock.UtcNow;
            return;
        }
        Time.Release(this);
        // Without a recorded loss this is null, and comparing null with the limit gives false, so
        // no pause follows. An absence of 2 seconds just goes on; one of 3 pauses if the level is
        // in full play.
        var away = Clock.UtcNow - focusTime;
        focusTime = null;
        if (away >= AwayBeforePause && IsInFullPlay())
        {
            SoundManager.Play(AudioClipType.CommonTap);
            PauseGamePlay();
        }
    }

    /// <summary>
    /// A missing LevelCompleteScript or OpenPopupContainer counts as not in play, since their
    /// patterns need an instance. A missing TutorialManager does not stand in the way, because null
    /// differs from true.
    /// </summary>
    private static bool IsInFullPlay() =>
        Level.isGameStarted
        && IsPauseUnlocked
        && Time.Scale != 0
        && LevelCompleteScript.instance is { IsLevelEnd: false }
        && OpenPopupContainer.instance is { IsActiveAnyPopup: false }
        && TutorialManager.instance?.IsTutorialAvailable() != true
        && FoodHintCanvasScript.instance is null;
}
