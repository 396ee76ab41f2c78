/*
 * Connects the four booster buttons of the pause panel with the running level. SetUpBoosters marks
 * those that are already on, UpdateBoosters refreshes the rest, and ApplyBoosterSelection pays for
 * and starts what was selected when the player resumes. All three work through the Boosters table,
 * which pairs a button with its reward type, picture, state and switch-on action.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Level;

public sealed partial class PauseScript
{
    private readonly MyBooterButton NoBurnBooster = MyBooterButton.Create(SelectBoosterKey.NoBurnBoosterStorage);
    private readonly MyBooterButton TwoXBooster = MyBooterButton.Create(SelectBoosterKey.TwoXBoosterStorage);
    private readonly MyBooterButton InstaCookBooster = MyBooterButton.Create(SelectBoosterKey.InstaCookBoosterStorage);
    private readonly MyBooterButton AutoServeBooster = MyBooterButton.Create(SelectBoosterKey.AutoServeBoosterStorage);

    private static AlwaysAliveScript Context => AlwaysAliveScript.instance;

    /// <summary>
    /// Built anew on each read, so IsOn is a snapshot of the Context flags at that moment. Turning
    /// a booster on does not change a record that was taken earlier.
    /// </summary>
    private Booster[] Boosters =>
        [
            new(NoBurnBooster, RewardType.NoBurn, "rewards/no-burn", Context.ThisNoBurn, TurnOnNoBurn),
            new(TwoXBooster, RewardType.TwoXCoin, "rewards/two-x-coin", Context.ThisTwoX, TurnOnTwoX),
            new(InstaCookBooster, RewardType.InstaCook, "rewards/insta-cook", Context.ThisInstaCook, TurnOnInstaCook),
            new(
                AutoServeBooster,
                RewardType.AutoServeBooster,
                "rewards/auto-serve-booster",
                Context.ThisAutoServeBooster,
                TurnOnAutoServe
            ),
        ];

    /// <summary>Shows changed stocks on the boosters that are still off.</summary>
    public void UpdateBoosters()
    {
        foreach (var booster in Boosters.Where(booster => !booster.IsOn))
            booster.Button.Initialize();
    }

    /// <summary>
    /// The Context flag is the one the table reads back as IsOn; the Level flag is set with it so
    /// that the two agree. The other switch-on methods do the same.
    /// </summary>
    private static void TurnOnNoBurn() => Context.ThisNoBurn = Level.NoBurnBooster = true;

    private static void TurnOnTwoX()
    {
        Context.ThisTwoX = Level.TwoXBooster = true;
        LevelTally.DailyTask(DBKeys.DailyTaskKeyTwoXCoin);
    }

    private static void TurnOnInstaCook()
    {
        Context.ThisInstaCook = Level.InstaCookBooster = true;
        LevelTally.Hunt(ChestHuntType.InstaCookHunt);
    }

    private static void TurnOnAutoServe()
    {
        Context.ThisAutoServeBooster = Level.AutoServeBooster = true;
        // ToList fixes the set of plates first, so the loop is not disturbed if starting a plate
        // changes what the scene contains.
        foreach (var plate in Scenes.All<MoveToDestinationItem>().ToList())
            plate.StartAutoServeBooster();
    }

    private void SetUpBoosters()
    {
        foreach (var (button, _, _, isOn, _) in Boosters)
        {
            // Initialize has to come first, as the state it leaves is corrected below for a
            // booster that is on, and ChangeBoosterSettings then works from the corrected state.
            button.Initialize();
            if (!isOn)
                continue;
            // The last one in stock went into this level, and must not look as if it had to be bought.
            if (button.MyBoosterState == MyBooterButton.BoosterState.NeedToPurchase)
            {
                button.MyBoosterState = MyBooterButton.BoosterState.Available;
                button.PlusPurchaseImage?.Node.Hide();
            }
            button.ChangeBoosterSettings();
        }
    }

    private void ApplyBoosterSelection()
    {
        // Boosters that are already on are left out, so resuming a second time does not charge for
        // them again.
        var chosen = Boosters.Where(booster => booster is { IsOn: false, Button.IsBoosterSelected: true }).ToList();
        if (chosen.Count == 0)
            return;
        foreach (var booster in chosen)
        {
            // This condition governs the payment alone; the booster is turned on whether or not
            // one is deducted.
            if (booster.Button.BoosterDeductCondition())
                MyDB.SaveRewardData(booster.Type, -1);
            booster.TurnOn();
        }
        BoosterHandler.instance?.OnBoosterInitialize(true, false);
        GameplayBoosterActivation.instance?.SetObjects([.. chosen.Select(booster => Art.Get(booster.Picture))]);
        BoosterPanelHandler.instance?.UpdateBoostersCount();
    }

    /// <summary>
    /// SetUpBoosters takes this record apart by position, so changing the parameter order changes
    /// what its variables receive.
    /// </summary>
    private sealed record Booster(MyBooterButton Button, RewardType Type, string Picture, bool IsOn, Action TurnOn);
}
