/*
 * Shows a badge for each booster active in the level and ends those lent by the booster rush when
 * their time runs out. OnBoosterInitialize sets the badges from the level's state and may start
 * the countdowns; each badge then calls DeActivateBooster by itself at zero. That updates the
 * buttons, clears the flags on the level and on AlwaysAliveScript, and hides the badge.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Economy;

/// <summary>The bar of the boosters that are on in a level.</summary>
public sealed class BoosterHandler : Component
{
    /// <summary>
    /// GetPosition indexes this array by the key's numeric value, so the keys must run from zero
    /// without gaps.
    /// </summary>
    private readonly BoosterModule[] badges = [.. Enums.Values<SelectBoosterKey>().Select(BoosterModule.Create)];

    public static BoosterHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    private static GameController Level => GameController.instance;

    public static Node Create()
    {
        var bar = new BoosterHandler();
        return new(
            "BoosterBar",
            new Canvas(),
            bar,
            Row(0, bar.badges).Pivoted(Anchor.Left).Anchored(Anchor.Top, 356, -58)
        );
    }

    public void OnBoosterInitialize(bool showChildObject, bool handleBoosterRushEvent)
    {
        // Must come before StartRushCountdowns, which picks only badges that are already active.
        foreach (var badge in badges)
            badge.Node.Active = badge.BoosterKey.IsOnIn(Level);
        ShowChildObject(showChildObject);
        if (handleBoosterRushEvent)
            StartRushCountdowns();
    }

    public void ShowChildObject(bool value) => Array.ForEach(badges, badge => badge.SetChildStatus(value));

    public BoosterModule GetPosition(SelectBoosterKey selectBoosterKey) => badges[(int)selectBoosterKey];

    /// <summary>Ends a booster that the booster rush has lent, unless it is unlimited or the player paid for it too.</summary>
    public void DeActivateBooster(SelectBoosterKey key)
    {
        // The double coin booster stays on to the end of the level even when lent, as does an
        // unlimited one; their badges merely lose the timer.
        if (key == SelectBoosterKey.TwoXBoosterStorage || key.IsUnlimited)
            return;
        // The buttons first, while the level still holds the booster, which went into it and keeps its count.
        foreach (
            var button in Scenes.All<MyBooterButton>(includeHidden: true).Where(button => button.BoosterType == key)
        )
            button.ChangeBoosterSettings();
        // A forced key has its buttons updated but keeps its flags and its badge.
        if (!key.IsForced)
            SwitchOff(key);
    }

    /// <summary>
    /// Unlike the popups, a later bar does not replace one that is still registered.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    private void StartRushCountdowns()
    {
        var seconds = BoosterRushEventStaticData.BoostersRunTime();
        var lent = Array.FindAll(badges, badge => badge.Node.Active && badge.BoosterKey.IsFromRush);
        // With no time or no lent badge, neither the event is reported nor a countdown started.
        if (seconds <= 0 || lent.Length == 0)
            return;
        BoosterRushEventController.CollectTargetEvent(BoosterRushEventStaticData.BoostersRunTimeIndex(), seconds);
        Array.ForEach(lent, badge => badge.InitializeForBoosterRush(seconds));
    }

    private void SwitchOff(SelectBoosterKey key)
    {
        var context = AlwaysAliveScript.instance;
        // Each flag is cleared in both places. The last branch takes every remaining key as auto
        // serve; the double coin key cannot reach it, because DeActivateBooster returns early for
        // it. A new key needs its own branch.
        if (key == SelectBoosterKey.NoBurnBoosterStorage)
            context.ThisNoBurn = Level.NoBurnBooster = false;
        else if (key == SelectBoosterKey.InstaCookBoosterStorage)
            context.ThisInstaCook = Level.InstaCookBooster = false;
        else
            context.ThisAutoServeBooster = Level.AutoServeBooster = false;
        GetPosition(key).Node.Hide();
    }
}
