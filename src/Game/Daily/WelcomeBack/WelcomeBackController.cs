using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// Decides whether the welcome-back reward is due, and is its entry in the map's queue: the queue's turn makes the
/// panel, whose closing hands the turn back.
/// </summary>
public sealed class WelcomeBackController : Component, IBasePanelOpenConditionInterface
{
    private Action? closeCallback;

    public static WelcomeBackController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The queue has opened the panel in this run of the app.</summary>
    public static bool IsOpenOnce { get; private set; }

    public WelcomeBackPanel? WelcomeBackPanel { get; private set; }

    public static Node Create() => new(nameof(WelcomeBackController), new WelcomeBackController());

    /// <summary>Whether the reward is due. The first ask arms the timer; so does every ask after the panel has opened.</summary>
    public bool CheckWelcomePanelAppearance()
    {
        if (!SPrefs.HasKey(WelcomeBackPanel.lastWelcomeBackRewardDate) || IsOpenOnce)
        {
            WelcomeBackPanel.SetTimer();
            return false;
        }
        if (!WelcomeBackPanel.IsTimerExpired())
            return false;
        if (!GameUtilities.IsTimeMisMatched)
            return true;
        DebugClass.DebugErrorMessage("Cant Show Welcomeback reward Time Changed!");
        return false;
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        IsOpenOnce = true;
        this.closeCallback = closeCallback;
        if (OpenPopupContainer.instance is not { } popups)
        {
            PanelCloseCallback();
            return;
        }
        WelcomeBackPanel = Game.Daily.WelcomeBackPanel.Create().Spawn(popups.popupParent).Require<WelcomeBackPanel>();
    }

    public void PanelCloseCallback()
    {
        var call = closeCallback;
        closeCallback = null;
        call?.Invoke();
    }

    /// <summary>The collector that boosters fly into from a reward's cards, aimed at the top bar.</summary>
    public void SpawnBoosterCollector()
    {
        if (OpenPopupContainer.instance is { } popups && TopPanelObjects.instance is { } top)
            new Node("BoosterCollector", new BoosterCollectController(top.Node)).Spawn(popups.popupParent);
    }

    protected override void OnCreated() => instance ??= this;

    // A map left with the panel up takes its queue along.
    protected override void OnDestroyed() => closeCallback = null;
}
