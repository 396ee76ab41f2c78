/*
 * Holds back an action while the device is offline and lets the player retry or leave.
 * PerformActionIfInternet stores the action and opens one of two popups, and the buttons then work
 * on what it stored. Trying again closes the popup, checks the connection after a short wait, and
 * either runs the action or reopens the popup. Leaving runs the action only where a connection is
 * optional.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Core;

/// <summary>The no-connection notice in the map's queue, and the popups that hold an action back while offline.</summary>
public sealed partial class NoInternetActionPopUp : Component, IBasePanelOpenConditionInterface
{
    private const float RetryDelay = 0.5f;

    private PopOpenCloseAnim InternetConnectionProblemPopUp = null!;
    private PopOpenCloseAnim InternetActionProblemPopUp = null!;
    private PopOpenCloseAnim? currentPopUp;
    private bool isInternetMust;
    private Action? actionToCall;
    private Routine? retryCheckCo;

    public static NoInternetActionPopUp? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var notice = new NoInternetActionPopUp();
        return new(
            nameof(NoInternetActionPopUp),
            notice,
            notice
                .Problem("There is no connection. You can try again, or carry on without it.", "Continue")
                .Into(out notice.InternetConnectionProblemPopUp),
            notice
                .Problem("This needs a connection. Please check yours and try again.", "Not now")
                .Into(out notice.InternetActionProblemPopUp)
        );
    }

    public void InitialPanelOpenCall(Action closeCallback) =>
        InternetConnection.OpenNoInternetConnectionPanel(closeCallback);

    /// <summary>
    /// Does not test the connection itself: the popup opens at once, and an action still held is
    /// replaced.
    /// </summary>
    public void PerformActionIfInternet(Action? actionToCall, bool isInternetMust)
    {
        (this.actionToCall, this.isInternetMust) = (actionToCall, isInternetMust);
        currentPopUp = isInternetMust ? InternetActionProblemPopUp : InternetConnectionProblemPopUp;
        currentPopUp.OpenPanel();
    }

    /// <summary>
    /// Where a connection is required, the action stays held, unrun, until it is replaced or reset.
    /// </summary>
    public void OnButtonClick_Enter()
    {
        currentPopUp?.ClosePanel();
        if (!isInternetMust)
            RunPendingAction();
    }

    /// <summary>
    /// The field is set while a retry runs, so further presses start no second one.
    /// </summary>
    public void OnButtonClick_TryAgain() => retryCheckCo ??= StartRoutine(Retry());

    /// <summary>
    /// Does not stop a running retry, but leaves it no action to run and no popup to reopen.
    /// </summary>
    public void ResetPopUp() => (currentPopUp, actionToCall) = (null, null);

    protected override void OnCreated() => instance ??= this;

    private PopOpenCloseAnim Problem(string sentence, string leave) =>
        Popup(
            null,
            "No Internet",
            OnButtonClick_Enter,
            Notice("icons/no-internet", sentence),
            BlueButton(leave, OnButtonClick_Enter),
            GreenButton("Try again", OnButtonClick_TryAgain)
        );

    private IEnumerator<Wait> Retry()
    {
        CommonLoadingObject.Instance?.SetLoading(true);
        currentPopUp?.ClosePanel();
        yield return Wait.RealSeconds(RetryDelay);
        bool? isOnline = null;
        IsInternetAvailable(result => isOnline = result);
        // The answer comes through a callback. Null means that it has not come yet, which is not
        // the same as false.
        yield return Wait.Until(() => isOnline.HasValue);
        // Freed before the action runs or the popup reopens, so that either can lead to a new
        // retry.
        retryCheckCo = null;
        if (isOnline == true)
            RunPendingAction();
        else
            currentPopUp?.OpenPanel();
        CommonLoadingObject.Instance?.SetLoading(false);
    }

    private void RunPendingAction()
    {
        var action = actionToCall;
        // Cleared before the call, so that an action which asks for a connection again keeps the
        // new one it stores.
        actionToCall = null;
        Log.Guard(action);
    }
}
