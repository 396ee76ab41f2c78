/*
 * Handles the boosters of the start panel: it readies the four buttons, marks the recommended one,
 * explains boosters in a popup and takes the used ones from stock. SetBoosterBtns prepares the
 * buttons, and Depart calls SpendBoosters when the level is about to load. isOpenBoosterInfo
 * follows the popup and decides what the back key closes.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class NewLevelPanel
{
    private const float InfoSeconds = 0.2f;
    private const float InfoDimming = 0.2f;

    public MyBooterButton NoBurnBooster { get; } = MyBooterButton.Create(SelectBoosterKey.NoBurnBoosterStorage);
    public MyBooterButton TwoXBooster { get; } = MyBooterButton.Create(SelectBoosterKey.TwoXBoosterStorage);
    public MyBooterButton InstaCookBooster { get; } = MyBooterButton.Create(SelectBoosterKey.InstaCookBoosterStorage);
    public MyBooterButton AutoServeBooster { get; } = MyBooterButton.Create(SelectBoosterKey.AutoServeBoosterStorage);
    public bool isOpenBoosterInfo { get; private set; }

    /// <summary>In the order of <see cref="RecommandedBooster"/>.</summary>
    public MyBooterButton[] Boosters => [NoBurnBooster, TwoXBooster, InstaCookBooster, AutoServeBooster];

    /// <summary>Switches on the boosters that are free just now, and clears the last choice.</summary>
    public void SetBoosterBtns()
    {
        foreach (var booster in Boosters)
        {
            booster.Initialize();
            // A running booster hunt or timer makes a booster free, but does not unlock it: a
            // locked one is skipped even then.
            var isFree = booster.IsBoosterHuntAvailable() || booster.IsTimerActive();
            if (!isFree || booster.MyBoosterState == MyBooterButton.BoosterState.Locked)
                continue;
            booster.MyBoosterState = MyBooterButton.BoosterState.Available;
            booster.ChangeBoosterSettings();
        }
    }

    public void OpenBoosterInfoPanel()
    {
        isOpenBoosterInfo = true;
        // Stops a closing animation that may still run, whose end would hide the panel just shown.
        BoosterInfoPopup.KillTweens();
        BoosterInfoPanel.Show();
        BoosterInfoPanelBgImg.FadeTo(InfoDimming, InfoSeconds);
        // The close button works only once the popup has settled, after 0.2 + 0.08 = 0.28 seconds.
        // The back key goes by the flag and can close it sooner.
        BoosterInfoPopup
            .ScaleThrough([(1.1f, InfoSeconds), (1, 0.08f)])
            .OnComplete(() => BoosterInfoPanelCloseButtn.Interactable = true);
    }

    public void CloseBoosterInfoPanel()
    {
        if (!isOpenBoosterInfo)
            return;
        // Cleared before the animation, so a second press or back key during the shrinking does
        // not start the closing again.
        isOpenBoosterInfo = BoosterInfoPanelCloseButtn.Interactable = false;
        BoosterInfoPopup.KillTweens();
        BoosterInfoPanelBgImg.FadeTo(0, InfoSeconds);
        // The panel is hidden only when the popup has shrunk to nothing; hiding it sooner would
        // cut the animation off.
        BoosterInfoPopup.ScaleTo(0, InfoSeconds).OnComplete(BoosterInfoPanel.Hide);
    }

    // The back key closes only what lies on top: the explanation first, then the panel under it.
    private void Back()
    {
        if (isOpenBoosterInfo)
            CloseBoosterInfoPanel();
        else
            ClosePanel();
    }

    private void Recommend(RecommandedBooster recommended)
    {
        // The enum's number is the index into Boosters. A number outside 0 to 3 gives null, which
        // fails both tests below and hides the mark.
        var booster = Boosters.ElementAtOrDefault((int)recommended);
        // Auto serve may be recommended even while locked; the other three must be unlocked.
        var isUsable =
            booster == AutoServeBooster || booster is { MyBoosterState: not MyBooterButton.BoosterState.Locked };
        RecommendedBooster.Scaled(isUsable ? 1 : 0).Enabled = isUsable;
        if (!isUsable)
            return;
        // The parents are indexed like Boosters and need the same order. The mark drops its old
        // world position and is then placed 56 above the new parent's origin.
        RecommendedBooster.Node.SetParent(RecommendedBoosterParent[(int)recommended], keepWorld: false);
        RecommendedBooster.At(0, 56);
    }

    private void InvokeEffectAfferLoaderClosed() => Array.ForEach(Boosters, booster => booster.UnlockedEffect());

    private void SpendBoosters(LevelChoice choice)
    {
        Spend(choice.NoBurnBooster, NoBurnBooster, RewardType.NoBurn);
        Spend(choice.TwoXBooster, TwoXBooster, RewardType.TwoXCoin);
        Spend(choice.InstaCookBooster, InstaCookBooster, RewardType.InstaCook);
        Spend(choice.AutoServeBooster, AutoServeBooster, RewardType.AutoServeBooster);
        BoosterPanelHandler.instance.OrNull()?.UpdateBoostersCount();

        static void Spend(bool isChosen, MyBooterButton button, RewardType stock)
        {
            // The choice says whether the booster was picked, the button whether it costs one.
            // Stock falls by one only when both agree.
            if (isChosen && button.BoosterDeductCondition())
                MyDB.SaveRewardData(stock, -1);
        }
    }
}
