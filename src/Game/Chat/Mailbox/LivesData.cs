using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// One life waiting in the mailbox: who gave it and on which day, and the button that turns it into a life. The life
/// is given once its entry has left the mailbox, so that it comes once, and never offline.
/// </summary>
public sealed class LivesData : Component
{
    public const float Width = 860;
    public const float Height = 132;
    private const float FadeSeconds = 0.4f;
    private const float DestroyAfterFade = 0.1f;

    public Label userNameText = null!;
    public Label DateTimeText = null!;
    public Button AcceptBtn = null!;
    public MessageTypesClass helpUser = new();
    public HeartHelpSourceChat heartHelpSourceChat;
    public long msgTime;
    public string UserId = "";
    public DateTime date;

    // Set from the press that takes the entry until the row is gone, or the taking failed.
    private bool isAccepting;

    public MessageTypesClass GethelpUser => helpUser;

    /// <summary>A row of the mailbox popup, which fills it.</summary>
    public static Node Create()
    {
        var row = new LivesData();
        var words = Column(
            4,
            Readout(Style.Body.Left(), 400, 56).Named("Sender").Into(out row.userNameText),
            Readout(Style.Small.Left().Coloured(Palette.Toffee), 400, 44).Named("Date").Into(out row.DateTimeText)
        );
        var accept = GreenButton("Accept", row.AccecptClick, 280, 96).Named("Accept").Into(out row.AcceptBtn);
        return Panel("ui/panel-inset", Width, Height)
            .Named(nameof(LivesData))
            .With(row, Row(24, Icon("icons/heart", 96), words, accept))
            .Node;
    }

    public void SetMailNew(long msgTime, string UserId, string UserName, HeartHelpSourceChat heartHelpSourceChat)
    {
        this.heartHelpSourceChat = heartHelpSourceChat;
        date = DateTime.UnixEpoch.AddSeconds(msgTime);
        DateTimeText.Text = Dates.Day(Clock.ToLocal(date));
        userNameText.Text = KnownName(UserId) ?? UserName;
        this.UserId = UserId;
        this.msgTime = msgTime;
    }

    /// <summary>The sender's name as the directory has it now.</summary>
    public void UpdateMail()
    {
        if (KnownName(UserId) is { } name)
            userNameText.Text = helpUser.Username = name;
    }

    public void AccecptClick()
    {
        if (isAccepting)
            return;
        if (HeartInfiniteTimer.IsUnlimited)
        {
            Toast("You Have Unlimited Life");
            return;
        }
        if (
            SPrefs.GetInt(DBKeys.LifeStorage, HeartRefillTimer.DefaultMaxLives)
            >= StaticGameVariables.currentMaxHeartStorage
        )
        {
            Toast("Your Life is already Full");
            return;
        }
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        isAccepting = true;
        AcceptBtn.Interactable = false;
        Accept().Forget();
    }

    /// <summary>Fades the row out, then removes it.</summary>
    public void DestroyMsg()
    {
        var fade = Node.Get<OpacityGroup>() ?? Node.Add<OpacityGroup>();
        fade.FadeTo(0, FadeSeconds).OnComplete(() => Node.Destroy(DestroyAfterFade));
    }

    private async Task Accept()
    {
        var removal = LifeSendGetManager.THIS is { } mailbox
            ? await mailbox.RemoveLifeRequest(msgTime)
            : MailRemoval.Failed;
        if (!Node.Exists())
            return;
        if (removal == MailRemoval.Failed)
        {
            Toast("Please Check Your Internet Connection");
            (isAccepting, AcceptBtn.Interactable) = (false, true);
            return;
        }
        // A life that another device took already is not given twice.
        if (removal == MailRemoval.Removed)
            GiveLife();
        DestroyMsg();
    }

    private void GiveLife()
    {
        Toast("Congratulations, You have got 1 more life");
        AddLife();
        switch (heartHelpSourceChat)
        {
            case HeartHelpSourceChat.TEAM_CHAT:
                UserManager.UpdateUserToServer(CurrentUser.User);
                break;
            case HeartHelpSourceChat.PLAYMATE_PRIVATE_CHAT:
                GameFriendsManager.Instance?.OnDeleteHeartHelpRequest(UserId, msgTime);
                break;
        }
    }

    /// <summary>One life more, up to the most the player may hold: a full heart stops its refill.</summary>
    private static void AddLife()
    {
        var most = StaticGameVariables.currentMaxHeartStorage;
        var count = HeartRefillTimer.instance?.GetLife() ?? MyDB.GetIntData(DBKeys.LifeStorage);
        if (count >= most)
            return;
        if (HeartRefillTimer.instance is not { } lives)
            // The entry has left the mailbox: its life is kept even where no lives counter shows it.
            MyDB.SETDATA(DBKeys.LifeStorage, count + 1);
        else if (count + 1 < most)
            lives.SetLifeAmount(count + 1);
        else
        {
            lives.SetLife(count + 1);
            lives.TopupLife();
        }
    }

    private static string? KnownName(string id) =>
        APIHandler.THIS.IsLoadedUsersAndTeams && AllUsers.GetUserDetail(id) is { } user ? user.DisplayName ?? "" : null;

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
