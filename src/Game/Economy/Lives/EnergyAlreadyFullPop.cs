/*
 * Shows the popup for full lives, which HeartRefillTimer opens in place of its own panel when no
 * life is missing. Create wires the buttons once, while each opening decides afresh whether the
 * season pass and team buttons show, since the pass, the level and the team chat may have changed.
 * The three clicks that lead elsewhere close the popup before they go on.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>What the heart opens when no life is missing.</summary>
public sealed class EnergyAlreadyFullPop : Component
{
    private PopOpenCloseAnim popup = null!;
    private Label lifeCount = null!;
    private Button cookPassRedirector = null!;
    private Button sendLife = null!;
    private PanelRopePackButtonController panelRopePackButtonController = null!;

    public static EnergyAlreadyFullPop? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Looked up at each use and not kept. Null, from a missing handler or controller, hides the
    /// offer and makes a click on it do nothing more than close the popup.
    /// </summary>
    private static SeasonPassController? Pass => SeasonPassControllerHandler.Instance?.GetDefaultController();

    public static Node Create()
    {
        var full = new EnergyAlreadyFullPop();
        var content = Column(
            16,
            Well(760, 320).With(HeartRefillTimer.BigHeart(out full.lifeCount)),
            Text(Style.Body, "Your lives are full. Time to cook!", 760, 80),
            OrangeButton("Hold more lives", full.OnSeasonPassLimitIncreaseClick, 560, 104)
                .Into(out full.cookPassRedirector)
        );
        var frame = Frame(
            Title("Lives"),
            full.CloseAlreadyEnergyFullPanel,
            content,
            BlueButton("Send lives", full.OnSendLifeClick, 480).Into(out full.sendLife),
            GreenButton("Play", full.StartClick)
        );
        full.panelRopePackButtonController = PanelRopePackButtonController.Create(
            LevelPanelButtonType.STARTER_PACK,
            LevelPanelButtonType.COOK_PASS,
            LevelPanelButtonType.VIP,
            LevelPanelButtonType.CHEF_FORTUNE
        );
        frame.With(full.panelRopePackButtonController.With(new IgnoreLayout()).Anchored(Anchor.Right, 140));
        return Popup(full, frame, full.CloseAlreadyEnergyFullPanel).Into(out full.popup).Node;
    }

    public void OpenEnergyAlreadyFullPanel()
    {
        // The offer needs a pass that exists, is not yet bought, can be bought and is within the
        // player's reach: with unlockAtLevel at 20, a highest level of 19 hides the button and 20
        // shows it.
        cookPassRedirector.Node.Active =
            Pass is { } pass
            && !pass.IsSeasonPassPurchased()
            && pass.CanPurchaseSeasonPass()
            && Journey.HighestLevel >= pass.unlockAtLevel;
        // The click goes to the team chat, so without one the button would lead nowhere.
        sendLife.Node.Active = TeamChatGenerator.instance.Exists();
        // The heart's number is written only here, so it is as fresh as the last opening.
        lifeCount.Text = Numbers.Count(MyDB.GetIntData(DBKeys.LifeStorage));
        popup.OpenPanel();
        GameUtilities.ShowBannerAD(Node);
        panelRopePackButtonController.SetButton(CloseAlreadyEnergyFullPanel);
    }

    public void CloseAlreadyEnergyFullPanel() => popup.ClosePanel();

    protected override void OnCreated() => instance = this;

    private void OnSeasonPassLimitIncreaseClick()
    {
        CloseAlreadyEnergyFullPanel();
        Pass?.OnSeasonPassPurchaseButtonClick();
    }

    private void OnSendLifeClick()
    {
        CloseAlreadyEnergyFullPanel();
        TeamChatGenerator.instance?.LeaderBoardCommonClick();
    }

    private void StartClick()
    {
        CloseAlreadyEnergyFullPanel();
        AutoOpenLevelPanel.instance?.PlayCurrentSelectedLevel();
    }
}
