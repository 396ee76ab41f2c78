/*
 * Runs the map button of a pass and keeps its reward dot in step with the controller.
 * SetController has to come before ChangeButtonState unlocks the button, because without a
 * controller that call only shows or hides the holder. While unlocked, the controller's events
 * lead to CheckForNotificationParent, which sets the dot and then has the holder check its own.
 * The animation component keeps the same controller and can start the key-claim sequence, which
 * the queue's player reaches through the default controller.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The map button of one pass: it opens the pass panel, and shows a dot while a reward waits.</summary>
public sealed class SeasonPassMainButtonUI : Component
{
    /// <summary>
    /// True while both handlers are attached. C# events accept the same handler twice, so without
    /// this flag a repeated unlock would make every change run the handlers twice.
    /// </summary>
    private bool isSubscribed;

    public SeasonPassButtonHolder holder { get; init; } = null!;
    public SeasonPassMainButtonUIAnimations seasonPassMainButtonUIAnimation { get; } = new();
    public Node? notificationParent { get; private set; }
    public SeasonPassController? m_seasonPassController { get; private set; }

    public Node Build()
    {
        notificationParent = Icon("ui/badge-red", 40).At(46, 58).Node.Named("PassNotification").Hidden();
        return MapButton("rewards/cook-pass-star", "Vodu Dedi", OnButtonClick_OpenSeasonPass, "purple")
            .Named("OpenPass")
            .With(this, seasonPassMainButtonUIAnimation, notificationParent)
            .Node;
    }

    /// <summary>
    /// Lock the button before handing over a different controller: handlers are removed from
    /// whichever controller is held at that moment.
    /// </summary>
    public void SetController(SeasonPassController controller)
    {
        m_seasonPassController = controller;
        seasonPassMainButtonUIAnimation.SetController(controller);
    }

    /// <summary>Unlocked, the button and its holder show and follow the pass; locked, both go.</summary>
    public void ChangeButtonState(bool unlocked)
    {
        holder.Show(unlocked);
        if (m_seasonPassController is not { } controller)
            return;
        if (unlocked)
        {
            // Runs ahead of the subscription check, so a repeated unlock still refreshes the dot.
            CheckForNotificationParent();
            if (isSubscribed)
                return;
            controller.onSeasonPassStateChanged += CheckForNotificationParent;
            controller.onSeasonPassRewardClaimed += OnRewardClaimed;
            isSubscribed = true;
        }
        else if (isSubscribed)
        {
            controller.onSeasonPassStateChanged -= CheckForNotificationParent;
            controller.onSeasonPassRewardClaimed -= OnRewardClaimed;
            isSubscribed = false;
        }
    }

    public void SetUI() => CheckForNotificationParent();

    public void CheckForNotificationParent()
    {
        if (notificationParent is null)
        {
            DebugClass.DebugNormalMessage("Notification Gameobject is null");
            return;
        }
        // Comparing with true turns a missing controller into false, which hides the dot.
        notificationParent.Active = m_seasonPassController?.IsAnyRewardClaimable() == true;
        holder.CheckForNotificationParent();
    }

    public void OnButtonClick_OpenSeasonPass()
    {
        holder.eventButtonGroup.Hide();
        m_seasonPassController?.OnSeasonPassButtonClick();
    }

    public void UpdateSeasonPassTimer() { }

    /// <summary>
    /// A claim can change the booster counts and the totals at the top of the screen, so these are
    /// redrawn along with the dot. Either panel may be absent.
    /// </summary>
    private void OnRewardClaimed()
    {
        CheckForNotificationParent();
        BoosterPanelHandler.instance?.UpdateBoostersCount();
        TopPanelObjects.instance?.UpdatePanel();
    }
}

/// <summary>The map button's key animation, which opens the panel on its key-claim sequence when a row was reached.</summary>
public sealed class SeasonPassMainButtonUIAnimations : Component
{
    public SeasonPassController? m_SeasonPassController { get; private set; }

    public void SetController(SeasonPassController controller) => m_SeasonPassController = controller;

    public void OnKeyCollectAnimationOver()
    {
        // A progress of zero is read as a row just completed, since the count starts again for the
        // next one. At 1 or more nothing opens.
        if (m_SeasonPassController is { } controller && controller.seasonPassStateData.currentSeasonPassProgress == 0)
            controller.OnSeasonPassKeyClaimAnimation();
    }

    public void PlayAnim() => OnKeyCollectAnimationOver();

    public void OnPlayKeyCollectAnimation(Action? callback) => OnKeyCollectAnimationOver();

    public void OnKeyAnimationOver() { }
}

/// <summary>Lets the map's queue play the key animation as one of its steps; nothing queues it yet.</summary>
public sealed class ScesonPassKeyAnimationPlayer : Component, IBasePanelOpenConditionInterface
{
    private Action? panelCloseCall;

    public SeasonPassController? m_seasonPassController => SeasonPassControllerHandler.Instance?.GetDefaultController();

    /// <summary>
    /// Both conditions are needed: a key from the level and a progress of zero. With no controller
    /// the comparison is null == 0, which is false, so the step is skipped.
    /// </summary>
    public bool CheckForAnimationPlay() =>
        StaticGameVariables.IsSeasonPassKeyCollectedFromLevel
        && m_seasonPassController?.seasonPassStateData?.currentSeasonPassProgress == 0;

    public void InitialPanelOpenCall(Action closeCallback)
    {
        m_seasonPassController?.seasonPassMainButtonUI?.seasonPassMainButtonUIAnimation.OnKeyCollectAnimationOver();
        panelCloseCall = closeCallback;
    }

    public void PanelCloseCallback()
    {
        // The field is cleared before the call, so a second close does nothing and a callback that
        // sets a new one doesn't have it wiped.
        var call = panelCloseCall;
        panelCloseCall = null;
        call?.Invoke();
    }
}
