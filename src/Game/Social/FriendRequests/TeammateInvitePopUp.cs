/*
 * Runs a small prompt with two ways to look for team mates, and swaps the global-chat button for a
 * countdown while its cooldown lasts. OnShowPopUp opens the prompt for leaders and sends others on
 * to the playmates popup. SetRequestTimerUI works out the cooldown from a saved time and is called
 * again by its own timer at the end. A press while the prompt is open starts CheckTap, which
 * closes it unless isPanelInteracted was set in the meantime.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// Lets a team's leader or co-leader choose how to look for team mates: invite playmates, or invite the global chat
/// once its cooldown is over. Other members go straight to the playmates. A tap elsewhere closes it.
/// </summary>
public sealed class TeammateInvitePopUp : Component
{
    /// <summary>The saved server time of the last global-chat invitation, as ticks.</summary>
    public const string TimerKey = "AskTeamMate_TimerGlobalChat";

    public const float ScaleSeconds = 0.2f;

    public static TeammateInvitePopUp? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Node prompt = null!;
    public Node globalInviteButton = null!;
    public Node playmatesInviteButton = null!;
    public Node countdownButton = null!;
    public Label countdownText = null!;

    /// <summary>
    /// When the prompt opened, in scaled time. OnUpdate ignores presses in the first 0.2 seconds,
    /// so the tap that opened the prompt does not close it.
    /// </summary>
    public double popUpInTime;
    /// <summary>
    /// Set by button handlers and by a repeated OnShowPopUp; read and cleared by CheckTap.
    /// </summary>
    public bool isPanelInteracted;

    private Routine? tapCheck;
    private BaseTimer? countdown;

    public static Node Create()
    {
        var owner = new TeammateInvitePopUp();
        owner.prompt = Panel("ui/panel-bubble", 640, 300)
            .Named("TeammateInvite")
            .With(
                Column(
                    16,
                    GreenButton("Invite Playmates", owner.OnButtonClick_FriendsInvite, 520, 110).Into(out var mates),
                    BlueButton("Global Chat", owner.OnButtonClick_GlobalInvite, 520, 110).Into(out var global),
                    WideButton(
                            "grey",
                            owner.OnButtonClick_GlobalTimer,
                            520,
                            110,
                            Readout(Style.Button.OfSize(48), 480).Into(out owner.countdownText)
                        )
                        .Named("Countdown")
                        .Into(out var timer)
                )
            )
            .Node.Hidden();
        (owner.playmatesInviteButton, owner.globalInviteButton, owner.countdownButton) = (
            mates.Node,
            global.Node,
            timer.Node.Hidden()
        );
        return new Node(nameof(TeammateInvitePopUp), owner, owner.prompt);
    }

    public void OnShowPopUp()
    {
        if (APIHandler.instance?.IsLoadedUsersAndTeams != true)
            return;
        var own = CurrentUser.User.ID;
        if (own != CurrentTeam.Team.Leader && own != CurrentTeam.Team.CoLeader)
        {
            OnButtonClick_FriendsInvite();
            return;
        }
        // A call while the prompt is open counts as a touch on it, so a pending CheckTap leaves it
        // open and the animation does not restart.
        if (prompt.Active)
        {
            isPanelInteracted = true;
            return;
        }
        popUpInTime = Time.Scaled;
        prompt.Scaled(0).Show();
        prompt.ScaleTo(1, ScaleSeconds).Eased(Ease.OutQuad);
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        SetUI();
    }

    public void OnHidePopUp() => prompt.ScaleTo(0, ScaleSeconds).Eased(Ease.OutQuad).OnComplete(prompt.Hide);

    public void SetUI() => SetRequestTimerUI();

    /// <summary>Draws the cooldown of the global-chat invitation, and counts down to its end.</summary>
    public void SetRequestTimerUI()
    {
        // The old timer goes first, so that two never write to the same label.
        countdown?.Dispose();
        countdown = null;
        // A missing or unreadable value becomes -1, which fails the check below and leaves the
        // invitation available.
        var stamp = long.TryParse(
            SPrefs.GetString(TimerKey, "-1"),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var ticks
        )
            ? ticks
            : -1;
        var isOver = true;
        if (stamp >= 1)
        {
            var minutes = GameFriendsManager.Instance?.gameFriendsManagerData.teammateRequestRestTimeInMinutes ?? 0;
            // With a rest of 30 minutes and a stamp 10 minutes old, 20 minutes are left and the
            // countdown shows. At 30 minutes nothing is left, and the invitation returns.
            var left = new DateTime(stamp).AddMinutes(minutes) - GameUtilities.Now;
            isOver = left <= TimeSpan.Zero;
            if (!isOver)
            {
                countdown = new BaseTimer(this, left);
                countdown.RegisterTimerCall(text => countdownText.Text = text);
                // At the end this method runs again, finds no time left and swaps the buttons
                // back.
                countdown.RegisterTimerOverCall(SetRequestTimerUI);
                // Written at once, so the label does not wait for the timer's first call.
                countdownText.Text = countdown.GetRemainingTimeString();
            }
        }
        globalInviteButton.Active = isOver;
        countdownButton.Active = !isOver;
        LayoutRefresher.RaiseOnLayoutRefresh();
    }

    public void OnButtonClick_FriendsInvite()
    {
        isPanelInteracted = true;
        FriendsInviteToTeamPopUpController.Instance?.OpenPopup();
        CallAfter(ScaleSeconds, OnHidePopUp);
    }

    /// <summary>Posting to the global chat belongs to the chat, which posts nothing yet.</summary>
    public void OnButtonClick_GlobalInvite() { }

    public void OnButtonClick_GlobalTimer() => isPanelInteracted = true;

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        // A press counts only while the prompt is open, past its opening time, and with no earlier
        // press still being judged.
        if (
            !prompt.Active
            || !Input.WasPressed
            || Time.Scaled - popUpInTime <= ScaleSeconds
            || tapCheck is { IsRunning: true }
        )
            return;
        tapCheck = StartRoutine(CheckTap());
    }

    /// <summary>
    /// Stops the countdown with its component, as its callbacks write to this prompt's label.
    /// </summary>
    protected override void OnDestroyed() => countdown?.Dispose();

    // A press on one of the prompt's buttons marks it within the wait, so the prompt stays.
    private IEnumerator<Wait> CheckTap()
    {
        yield return Wait.Seconds(ScaleSeconds);
        if (!isPanelInteracted)
            OnHidePopUp();
        // Reset after each check, so a touch on a button spares the prompt for that press only.
        isPanelInteracted = false;
        tapCheck = null;
    }
}
