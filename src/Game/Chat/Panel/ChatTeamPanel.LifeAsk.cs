using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

// Asking the team for lives, and the wait of four hours after a request that the store took. The wait is saved, so a
// restart shows the countdown in the button's place until it is over.
public sealed partial class ChatTeamPanel
{
    /// <summary>The server clock's ticks when the player last asked the team for lives.</summary>
    public const string AskHeartTimerKey = "AskHeart_Timer";

    /// <summary>The lives a request asks for.</summary>
    public const int LivesAsked = 5;

    /// <summary>A mailbox this full takes no more requests.</summary>
    public const int FullMailbox = 11;

    private static readonly TimeSpan Wait = TimeSpan.FromHours(4);

    public Label AskHeartTimertext = null!;

    /// <summary>Shown in the ask button's place while the wait runs.</summary>
    public Node WaitAskHeartBtn = null!;

    public Button AskHeartBtn = null!;

    /// <summary>The ask button is offered: no wait runs.</summary>
    public bool isHeartBtnOn = true;

    private Routine? ticking;

    /// <summary>True when no ask is saved, or the saved one is more than a day old.</summary>
    public static bool CheckTimer => SavedAsk is not { } asked || Now - asked > TimeSpan.FromDays(1);

    private static DateTime? SavedAsk =>
        long.TryParse(
            SPrefs.GetString(AskHeartTimerKey),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var ticks
        ) && ticks is >= 0 and <= 3_155_378_975_999_999_999
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    /// <summary>The server's clock, or the device's before there is one.</summary>
    private static DateTime Now => ServerTimeCheckController.instance.OrNull()?.GetServerDateTime ?? Clock.UtcNow;

    public static bool IsWaitAskHeartOver(TimeSpan left) => left.Hours <= 0 && left.Minutes <= 0 && left.Seconds < 1;

    /// <summary>Asks the team for lives; the wait starts once the store holds the request.</summary>
    public void AskHeartBtnClick()
    {
        if (!isInitilized || !isHeartBtnOn || !CheckTimer && !IsWaitAskHeartOver(Left()))
            return;
        if (!ChatGate.CanSend("Please Check Your Internet Connection!", "Please login-first"))
            return;
        if (string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
        {
            ToFirstTab();
            return;
        }
        if (LifeReqSendGetFunctionality.GetLivesDocDataCount >= FullMailbox)
        {
            Toast("Your MailBox been Already Full!");
            return;
        }
        // Not pressed twice while the request is on its way.
        AskHeartBtn.Interactable = false;
        var request = ChatHandler.SetHeartCountIntoStringFormat(0, LivesAsked, null);
        GenerateMessage(
            MessageType.RequestingHeartType,
            request,
            isStored =>
            {
                if (!Node.Exists())
                    return;
                if (isStored)
                    ResetTimer();
                else
                    SetTimer();
            }
        );
        CallAfter(1, callBottom);
    }

    /// <summary>Starts the wait now.</summary>
    public void ResetTimer()
    {
        SPrefs.SetString(AskHeartTimerKey, Now.Ticks.ToString(CultureInfo.InvariantCulture));
        ShowWaiting(true);
        SetTimer();
    }

    /// <summary>Offers the ask button when no wait runs; else shows the countdown in its place, each second.</summary>
    public void SetTimer()
    {
        ticking?.Stop();
        if (CheckTimer)
        {
            ShowWaiting(false);
            return;
        }
        ShowWaiting(true);
        var left = Left();
        AskHeartTimertext.Text = string.Format(
            CultureInfo.InvariantCulture,
            " {0:D2}:{1:D2}:{2:D2} ",
            left.Hours,
            left.Minutes,
            left.Seconds
        );
        if (IsWaitAskHeartOver(left))
            ShowWaiting(false);
        else
            ticking = CallAfter(1, SetTimer);
    }

    public void SetAskHeartBtn()
    {
        AskHeartBtn.Node.Active = isHeartBtnOn;
        WaitAskHeartBtn.Active = !isHeartBtnOn;
    }

    private static TimeSpan Left() => SavedAsk is { } asked ? asked + Wait - Now : TimeSpan.Zero;

    private void ShowWaiting(bool isWaiting)
    {
        isHeartBtnOn = !isWaiting;
        AskHeartBtn.Interactable = !isWaiting;
        SetAskHeartBtn();
    }
}
