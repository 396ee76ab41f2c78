/*
 * Ends a lost level. LevelFailed, which a declined extra chance calls, books the loss, fills in
 * the target and the rule of the level, and opens the panel. Continue, Upgrade and the back action
 * all run through QuitGamePlay, which reports the failure once and then asks GameCompleteManager
 * to leave. Upgrade differs by a flag that it may set beforehand.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The failed panel: records the loss, recalls what the level asked for, and leads back to the map.</summary>
public sealed class LevelFailedScript : Component
{
    /// <summary>
    /// Compared with a strict greater-than, so the upgrade screen can first be forced when the
    /// highest unlocked level is 8.
    /// </summary>
    private const int UpgradeScreenAboveLevel = 7;

    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Label levelTxt = null!;
    private Label LevelTargetText = null!;
    private Image LevelTargetImage = null!;
    private Image CLevelConstraintImage = null!;
    private Animator chef = null!;
    /// <summary>
    /// Set by the first QuitGamePlay, so pressing a button again while the level is being left does
    /// not raise the two events twice.
    /// </summary>
    private bool IsEntryAdded;

    public static LevelFailedScript? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Looked up at each use, so the panel describes the level that GameController holds at that
    /// moment.
    /// </summary>
    private static LevelConfig levelConfig => GameController.instance.MyLevel;

    /// <summary>
    /// The frame gets null where the pause and extra chance panels pass a close handler. The ways
    /// out are therefore the two buttons and the back action, which does the same as Continue.
    /// </summary>
    public static Node Create()
    {
        var failed = new LevelFailedScript();
        var content = Column(
            20,
            Text(Style.Title.Coloured(Palette.Tomato), "Level Failed", 760),
            Well(820, 280)
                .With(
                    Text(Style.Heading.OfSize(38), "Target", 600).At(0, 96),
                    Row(
                            24,
                            Icon("icons/coin", 150).Into(out failed.LevelTargetImage),
                            Readout(Style.Button, 200).Into(out failed.LevelTargetText),
                            Icon("icons/no-burn", 150).Into(out failed.CLevelConstraintImage)
                        )
                        .At(0, -26)
                )
        );
        var frame = Frame(
                Title().Into(out failed.levelTxt),
                null,
                content,
                OrangeButton("Upgrade", failed.QutiToUpgrade),
                GreenButton("Continue", failed.QuitGamePlay)
            )
            .With(ChefRig.Beside(ChefRig.Create()).Into(out failed.chef), new CollapsibleBanneradViews());
        frame.Require<Image>().Picture = Frames.Steel;
        return Popup(failed, frame, onBack: failed.QuitGamePlay).Into(out failed.popOpenCloseAnim).Node;
    }

    public void LevelFailed()
    {
        // A build event skips the counters and flags of RecordFailure, yet the progress record
        // below is still reported if there is one.
        if (!AlwaysAliveScript.instance.IsBuildEvent)
            RecordFailure();
        // Reported here, once the level is lost, and not by the offers of another chance that came before.
        if (AlwaysAliveScript.instance.CurrentLevelProgress is { } record)
            Log.Guard(() => ByteBrewEvents.FailEvent(record.ToDictionary(true)));
        SetTargetDetails();
        UpdateHeaderText(GameController.instance.LevelHeaderText);
        // Registered before OpenPanel, so the sad pose is already waiting when the popup runs its
        // open actions.
        popOpenCloseAnim.RegisterOpenAction(() => chef.Play(nameof(MaskAnimationHandle.ThisAnimationState.Sad)));
        popOpenCloseAnim.OpenPanel();
        SoundManager.Play(AudioClipType.LevelFail);
        MoreAppsSidePanel.instance?.OpenMoreAppsPanel();
        // InitializeShow is reached when CanShow is false and LastTruckUnlocked is at least 2;
        // with a value of 1 nothing is started.
        if (!StarterPackStaticVariables.CanShow() && MyDB.GetIntData(DBKeys.LastTruckUnlocked) >= 2)
            StarterPackStaticVariables.InitializeShow();
    }

    public void UpdateHeaderText(string text) => levelTxt.Text = text;

    public void QuitGamePlay()
    {
        if (!IsEntryAdded)
        {
            IsEntryAdded = true;
            LevelTally.RaiseForLevel("LevelFailed_{0}_{1}");
            LevelTally.RaiseForLevel("LevelSCFailed_{0}_{1}");
        }
        // Set before QuitGame, so the label is in place when the level is left. A quit from the
        // pause panel can set "LevelExit" in the same field.
        LevelCompleteAds.instance?.intertitialAdType = "LevelFailed";
        GameCompleteManager.instance!.QuitGame(0);
    }

    public void QutiToUpgrade()
    {
        // HasAutoOpen is asked only once the level condition holds. At a highest level of 7
        // Upgrade acts just like Continue; at 8 the flag is set unless HasAutoOpen returns true.
        if (
            MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) > UpgradeScreenAboveLevel
            && !NoAdsPopupController.HasAutoOpen()
        )
            StaticGameVariables.ForceOpenUpgrade = true;
        QuitGamePlay();
    }

    protected override void OnCreated() => instance ??= this;

    /// <summary>
    /// Besides the counters and the analytics event this turns the input blocker on, so a caller
    /// that skips the method skips that as well.
    /// </summary>
    private static void RecordFailure()
    {
        StaticGameVariables.GameFailed = StaticGameVariables.IsLevelFailed = true;
        LevelTally.Raise(DBKeys.GameFailedCounterSpecailOffer, 1);
        FoodHintCanvasScript.SetOnInputBlocker();
        LevelTally.Raise(DBKeys.GameLevelFailCount, 1);
        var (truck, level, subLevel) = AlwaysAliveScript.instance.GetCurrentTruck_Level_SublevelValues();
        AnalyticsEvents.LogEvent_LevelFailed(truck, level, subLevel);
    }

    private void SetTargetDetails()
    {
        LevelTargetText.Text = Numbers.Count(levelConfig.targetValue);
        // Takes the picture from the level's own target counter, so the panel shows the same
        // target icon as the level did.
        LevelTargetImage.Picture = GameController.instance.TargetCounter.Require<Image>().Picture;
        // Three constraints have an icon. Any other gives null, which hides the image and leaves
        // its old picture untouched; Active is written in both cases, so a later rule with an icon
        // shows it again.
        var rule = levelConfig.specialConstraint switch
        {
            SpecialConstraint.NO_BURN => "icons/no-burn",
            SpecialConstraint.NO_DUSTBIN => "icons/no-dustbin",
            SpecialConstraint.NO_CUSTOMER_LEFT => "icons/no-leave",
            _ => null,
        };
        CLevelConstraintImage.Node.Active = rule is not null;
        if (rule is not null)
            CLevelConstraintImage.Picture = Art.Get(rule);
    }
}
