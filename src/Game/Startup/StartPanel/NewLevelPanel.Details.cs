/*
 * Fills the start panel with the details of one level. ShowDetails writes the header, then the
 * targets, the colours, the stars and key, and last the recommendation. It relies on LevelID,
 * SubLevelID, config and currentPanelState, which must be set before it runs. The panel picture
 * chosen here is more than decoration: Choice later reads it to tell whether this is an extra
 * shift.
 */
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Content;
using Brisketvale.Game.Economy;
using Brisketvale.Game.SoloEvents;
using static Brisketvale.Game.Startup.MyLevelButtonNew;

namespace Brisketvale.Game.Startup;

public sealed partial class NewLevelPanel
{
    private const float KeyY = 270.5f;

    /// <summary>Shows the special rule if the level has one, and answers whether it has.</summary>
    public bool CheckForLevelConstraint()
    {
        // A missing config and a rule without a fact both give null, which hides the tile.
        var rule = config is null ? null : LevelFact.Of(config.specialConstraint);
        ruleTile.Node.Active = rule is not null;
        if (rule is not null)
            ruleTile.Show(rule, value: null);
        return rule is not null;
    }

    private void ShowDetails(LevelConfig level, ButtonState state, int keyPosIndex)
    {
        // Event levels count from the event's start: LevelID 105 with a start index of 100 reads
        // "Level : 5". Without a controller nothing is subtracted.
        LevelHeaderText.Text = currentPanelState switch
        {
            PanelState.BonusLevel => Tr("Round : {0}", BonusLevelStaticVariables.GetCurrentLevel()),
            PanelState.BuildupEvent => Tr(
                "Level : {0}",
                LevelID - (BuildupEventController.Instance?.StartLevelIndex ?? 0)
            ),
            _ => Tr("Level {0} - {1}", LevelID, Played(SubLevelID)),
        };
        ShowTargets(level);
        ShowLook(state);
        ShowStarsAndKey(keyPosIndex);
        // An extra shift recommends no booster, whatever its config says.
        Recommend(state == ButtonState.ExtraShift ? RecommandedBooster.None : level.Booster_Recommandation);
    }

    private void ShowTargets(LevelConfig level)
    {
        targetTile.Show(LevelFact.Of(level.levelTarget), level.targetValue);
        limitTile.Show(LevelFact.Of(level.mainConstraint), level.constraintValue);
        // Reads config rather than level, so both must describe the same level.
        CheckForLevelConstraint();
    }

    private void ShowLook(ButtonState state)
    {
        var isExtraShift = state == ButtonState.ExtraShift;
        HardAnimationObject.Active = state == ButtonState.Hard;
        // Exactly one of the next three objects is active: the logo in a build-up event, otherwise
        // the one that fits the shift.
        ExtraShiftStarObj.Active = isExtraShift && !IsBuildUp;
        NonExtraShiftObj.Active = !isExtraShift && !IsBuildUp;
        buildEventLogo.Active = IsBuildUp;

        var look =
            isExtraShift ? LevelPanelLook.ExtraShift
            : state == ButtonState.Hard ? LevelPanelLook.Hard
            : LevelPanelLook.Normal;
        // A bonus level keeps the extra shift's ribbon and outline, but takes panel and close
        // button from the bonus controller. Without that controller the look chosen above stays.
        if (currentPanelState == PanelState.BonusLevel && BonusLevelUIController.instance is { } bonus)
            look = LevelPanelLook.ExtraShift with
            {
                Panel = bonus.LevelPanelSprite,
                CloseButton = bonus.CloseButtonSprite,
            };
        (PanelImage.Picture, ribbon.Picture, CloseButtonImage.Picture) = (look.Panel, look.Ribbon, look.CloseButton);
        LevelHeaderText.Style = LevelHeaderText.Style with { Outline = look.Outline };
        UpgradeLevelPanelShortcut.instance.OrNull()?.SetPanelDesign(look.Outline);
    }

    private void ShowStarsAndKey(int keyPosIndex)
    {
        // Slots count from 0 and sublevels from 1. With SubLevelID 2, slot 0 is won, slot 1 is
        // next and slot 2 is neither.
        foreach (var (i, slot) in subLevels.Index())
            slot.Show(
                LevelConfig.Load(LevelID, i + 1)?.gemsReward,
                isWon: i + 1 < SubLevelID,
                isNext: i + 1 == SubLevelID
            );
        // An index of NoKey or above means no key, and from the extra shift on the key is hidden
        // too. This test also guards the array access below, which needs an index from 0 up.
        KeyOnLevel.Active = keyPosIndex < NoKey && SubLevelID < ExtraShiftSubLevel;
        if (KeyOnLevel.Active)
            KeyOnLevel.At(KeyOnLevelPositions[keyPosIndex], KeyY);
    }
}
