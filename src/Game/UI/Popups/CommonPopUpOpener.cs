/*
 * Keeps two lists, popups and reward grants, and works each from its end, so the newest entry goes
 * first. A covered popup is closed on screen but stays listed, which is how it comes back once the
 * one above it is removed. Calls into popups and grants are guarded: an entry that throws is
 * dropped and the next one gets its turn. A popup leaves the list through ClosePopUp, and a grant
 * through OnRewardGiveActionComplete, which opens the waiting popup after the last grant.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>
/// Shows one queued popup at a time: the newest, with the one it covered coming back when it closes.
/// Pending reward grants hold popups back. Each scene has its own, so a scene change forgets both.
/// </summary>
public sealed class CommonPopUpOpener : Component
{
    private readonly List<ICommonPopUp> popUpQueues = [];
    private readonly List<Action> rewardGivePopUpQueues = [];
    private ICommonPopUp? currentActivePopUp;
    private Action? currentActiveRewardGiveAction;

    public static CommonPopUpOpener? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void AddPopUpInOpenQueue(ICommonPopUp popUp)
    {
        DropDestroyed();
        // A popup that is already listed empties the list and is then added alone. If it is also
        // the current one, TryOpenLastQueue leaves it as it is and doesn't replay its opening.
        if (popUpQueues.IndexOf(popUp) is >= 0 and var index)
        {
            popUpQueues.Clear();
            DebugClass.DebugErrorMessage("Alreadyy Exist: " + index);
        }
        var isHeldBack = rewardGivePopUpQueues.Count > 0;
        // The covered popup only plays its closing here and keeps its place below the new one. If
        // that closing throws, it is removed and won't return.
        if (!isHeldBack && popUpQueues is [.., var covered] && !Succeeds(covered.ClosePanelOutAnimation))
            popUpQueues.Remove(covered);
        popUpQueues.Add(popUp);
        if (!isHeldBack)
            TryOpenLastQueue();
    }

    public void ClosePopUp(ICommonPopUp? popUp)
    {
        DropDestroyed();
        if (popUp is not null)
        {
            // Closing a covered popup must not replay the opening of the one that shows.
            if (popUp == currentActivePopUp)
                currentActivePopUp = null;
            Log.Guard(popUp.ClosePanelOutAnimation);
            popUpQueues.Remove(popUp);
        }
        TryOpenLastQueue();
    }

    /// <summary>Queues a grant, which must end with <see cref="OnRewardGiveActionComplete"/>.</summary>
    public void GiveRewardsWithPanel(Action actionToCallOnRewardGive)
    {
        rewardGivePopUpQueues.Add(actionToCallOnRewardGive);
        if (currentActiveRewardGiveAction is null)
            RunLastRewardAction();
    }

    /// <summary>
    /// Grants run one at a time, the newest first: if B and C are queued while A runs, C follows A
    /// and B comes last. Closing null at the end removes no popup and just opens the one that was
    /// held back.
    /// </summary>
    public void OnRewardGiveActionComplete()
    {
        if (currentActiveRewardGiveAction is { } finished)
            rewardGivePopUpQueues.Remove(finished);
        currentActiveRewardGiveAction = null;
        if (rewardGivePopUpQueues.Count > 0)
            RunLastRewardAction();
        else
            ClosePopUp(null);
    }

    public void RemoveAll()
    {
        popUpQueues.Clear();
        rewardGivePopUpQueues.Clear();
    }

    public void DebugList()
    {
        var rule = new string('-', 33);
        var names = popUpQueues.OfType<Component>().Select(popUp => "> " + popUp.Node.Name);
        DebugClass.DebugNormalMessage(string.Join('\n', [rule, .. names, rule]));
    }

    public void DebugRewardOpen() => DebugClass.DebugNormalMessage("-- " + rewardGivePopUpQueues.Count);

    protected override void OnCreated()
    {
        if (Instance is null)
            Instance = this;
        else
            Destroy();
    }

    private static bool Succeeds(Action call)
    {
        // Set only after the call has returned, so an exception that the guard catches leaves it
        // false.
        var returned = false;
        Log.Guard(() =>
        {
            call();
            returned = true;
        });
        return returned;
    }

    private void TryOpenLastQueue()
    {
        while (popUpQueues is [.., var last] && last != currentActivePopUp)
        {
            // Recorded before the opening runs, so that a call back into the queue from there
            // finds this popup current and doesn't open it twice.
            currentActivePopUp = last;
            if (Succeeds(last.OpenPanelInAnimation))
                return;
            popUpQueues.Remove(last);
        }
    }

    private void RunLastRewardAction()
    {
        // The grant becomes current before it is called, since it may report completion before it
        // returns. One that throws counts as complete, or it would block those behind it.
        if (!Succeeds(currentActiveRewardGiveAction = rewardGivePopUpQueues[^1]))
            OnRewardGiveActionComplete();
    }

    private void DropDestroyed() => popUpQueues.RemoveAll(popUp => popUp is SceneObject { IsDestroyed: true });
}
