using System.Globalization;
using System.Text.RegularExpressions;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The global chat's page: the newest messages of every player, and the bar from which a signed-in player writes,
/// sends a sticker or asks all players for lives.
/// </summary>
public sealed partial class GlobalChatUIPanel : Component
{
    public const string RequestTimeKey = "AskHeart_TimerGlobalChat";
    private const float FadeSeconds = 0.2f;
    public const float StoreWaitSeconds = 5;
    private const string NoneSentence = "No messages yet!";

    public static GlobalChatUIPanel? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Node contentParent = null!;
    public TextField inputField = null!;
    public Button GlobalChatBtn = null!;
    public Node Loader = null!;
    public Node NoRecordFound = null!;
    public Node bottombar1 = null!;
    public Node bottombar2 = null!;
    public Node requestLifeParent = null!;
    public Node requestLifeTimerParent = null!;
    public Label requestLifeTimerText = null!;

    /// <summary>The last text taken from the field's submission.</summary>
    public string messageToSend = "";

    public float initStartTime;
    public bool isKeyBoardOpen;

    public BaseTimer? heartRequestTimer;

    private bool isStarted;
    private ListStatus status = null!;

    private static GlobalChatManager? Store => GlobalChatManager.Instance;

    private static bool IsStoreReady => Store?.isInitialized == true;

    /// <summary>Shows the chat as it is now, and starts filling it.</summary>
    public void OnOpenPopUp()
    {
        StartOnce();
        inputField.Node.Active = SignInState.IsLoggedIn;
        NoRecordFound.Hide();
        Loader.Hide();
        ShowBar(bottombar1, true);
        ShowBar(bottombar2, false);
        OnOpenList();
        StartRoutine(Load());
        SetTimer();
    }

    /// <summary>Gives the entry bar in place of the button that opens it.</summary>
    public void OnButtonClick_SendMessage()
    {
        if (IsRefused(needsStore: false, checksClock: false))
            return;
        Swap(bottombar1, bottombar2);
        inputField.Focus();
    }

    /// <summary>
    /// Sends the field's text, once it holds something that can be sent. The text stays in the field, and the bar up,
    /// until the store has taken it, so that one it did not take can be sent again.
    /// </summary>
    public void OnSend_ChatMessage()
    {
        if (InternetConnection.IsInternetOff || !SignInState.IsLoggedIn)
            return;
        if (!CurrentUser.IsCurrentUserLoaded())
        {
            UserManager.CreateOrUpdateCurrentUserDetails(_ => { });
            return;
        }
        if (!string.IsNullOrWhiteSpace(messageToSend))
            inputField.Text = messageToSend;
        if (HasSurrogates(inputField.Text))
        {
            Toast("Invalid Characters!");
            inputField.Text = Surrogates.Replace(inputField.Text, "");
            return;
        }
        if (string.IsNullOrWhiteSpace(inputField.Text))
        {
            Toast(inputField.Text.Length == 0 ? "Please Enter Message!" : "Invalid Characters!");
            return;
        }
        var typed = inputField.Text;
        Store?.OnSendGlobalChatMessage(
            CurrentUser.User.ID,
            typed,
            (int)MessageType.ChatType,
            isSent =>
            {
                if (!isSent || !this.Exists() || inputField.Text != typed)
                    return;
                inputField.Text = "";
                if (bottombar2.Active)
                    Swap(bottombar2, bottombar1);
            }
        );
    }

    public void OnButtonClick_Sticker()
    {
        if (IsRefused(needsStore: true, checksClock: true))
            return;
        OpenStickers();
    }

    public void SelectedEmojiSticker(int index)
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        Store?.OnSendGlobalChatMessage(
            CurrentUser.User.ID,
            index.ToString(CultureInfo.InvariantCulture),
            (int)MessageType.EmojiType
        );
    }

    /// <summary>Asks every player for lives, then waits out the rest time; the waiting view hides the button meanwhile.</summary>
    public void OnButtonClick_RequestLifeFromGameFriend()
    {
        if (!IsStoreReady)
            return;
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        if (!SignInState.IsLoggedIn)
        {
            Toast("Please login-first");
            return;
        }
        if (!CurrentUser.IsCurrentUserLoaded())
        {
            UserManager.CreateOrUpdateCurrentUserDetails(_ => { });
            Toast("Please wait...");
            return;
        }
        var request = ChatHandler.SetHeartCountIntoStringFormat(0, Store!.maxLivesUserCanRequest, null);
        Store.OnSendGlobalChatMessage(CurrentUser.User.ID, request, (int)MessageType.RequestingHeartType);
        SPrefs.SetString(
            RequestTimeKey,
            ServerTimeCheckController.instance.GetServerDateTime.Ticks.ToString(CultureInfo.InvariantCulture)
        );
        SetTimer();
    }

    /// <summary>The keyboard button: its checks alone, as the desktop has no keyboard of the phone's to open.</summary>
    public void OpenTouchKeyBoard() => IsRefused(needsStore: true, checksClock: true);

    /// <summary>The desktop's keyboard is the field's focus, which goes.</summary>
    public void CloseChatKeyboard()
    {
        isKeyBoardOpen = false;
        inputField.Unfocus();
    }

    /// <summary>Whether the rest time since the last request is over.</summary>
    public bool CanRequestLife()
    {
        var asked = RequestTime();
        return asked < 1 || GameUtilities.Now - new DateTime(asked, DateTimeKind.Utc) >= RestTime;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        GlobalChatManager.onGlobalChatDataAdded += OnGlobalChatDataAdded;
        GlobalChatManager.onGlobalChatDataModified += OnGlobalChatDataModified;
        GameDelegates.onUpdateLeaderBoardUsers += OnProfilesChanged;
    }

    protected override void OnDisabled()
    {
        GlobalChatManager.onGlobalChatDataAdded -= OnGlobalChatDataAdded;
        GlobalChatManager.onGlobalChatDataModified -= OnGlobalChatDataModified;
        GameDelegates.onUpdateLeaderBoardUsers -= OnProfilesChanged;
    }

    protected override void OnDestroyed() => heartRequestTimer?.Dispose();

    // The countdown ticks by the second while the game runs; time that passed while it was away is read anew.
    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && Node.IsShown)
            SetTimer();
    }

    private TimeSpan RestTime => TimeSpan.FromMinutes(Store?.livesRequestRestTimeInMinutes ?? 120);

    /// <summary>Once: the field's submission sends, and the store starts afresh.</summary>
    private void StartOnce()
    {
        if (isStarted)
            return;
        isStarted = true;
        inputField.Submitted.RemoveListeners();
        inputField.Submitted.Add(OnSubmitted);
        GameDelegates.RaiseOnLoginWithFacebook();
    }

    private void OnSubmitted()
    {
        messageToSend = inputField.Text;
        OnSend_ChatMessage();
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.NextFrame;
        status.Waiting();
        if (!IsStoreReady)
        {
            initStartTime = Time.Scaled;
            Store?.InitializeGlobalChatManager();
            while (Time.Scaled <= initStartTime + StoreWaitSeconds && !IsStoreReady)
                yield return Wait.NextFrame;
        }
        var records = Store?.GetGlobalChatMessagesData() ?? [];
        yield return Wait.For(Fill(records));
        // Rows that came while the chat loaded count too.
        var rows = Math.Max(records.Count, chatMessageDatas.Count);
        if (rows == 0 && !IsStoreReady)
        {
            // The next opening tries again.
            Store?.DropUnfinishedStart();
            status.Failed();
        }
        else
            status.Found(rows);
        if (rows > 0)
            ShowFilled();
    }

    /// <summary>Shows the ask button, or the countdown to the next ask in its place.</summary>
    private void SetTimer()
    {
        heartRequestTimer?.Dispose();
        heartRequestTimer = null;
        var asked = RequestTime();
        if (asked < 1)
        {
            ShowAsk(true);
            return;
        }
        var end = new DateTime(asked, DateTimeKind.Utc) + RestTime;
        var left = end - GameUtilities.Now;
        heartRequestTimer = new BaseTimer(this, left, TimerTextStringType.DIGITAL_CLOCK_FORMAT);
        heartRequestTimer.RegisterTimerCall(text => requestLifeTimerText.Text = text);
        heartRequestTimer.RegisterTimerOverCall(SetTimer);
        requestLifeTimerText.Text = heartRequestTimer.GetRemainingTimeString();
        ShowAsk(end <= GameUtilities.Now);
    }

    private void ShowAsk(bool canAsk)
    {
        requestLifeParent.Active = canAsk;
        requestLifeTimerParent.Active = !canAsk;
    }

    /// <summary>The saved time of the last request, else the profile's; a damaged one counts as none.</summary>
    private static long RequestTime()
    {
        var saved = SPrefs.GetString(RequestTimeKey, "-1");
        if (!long.TryParse(saved, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks))
            ticks = -1;
        if (ticks < 0)
            ticks = CurrentUser.User.GlobalLifetime;
        // A time so late that the wait would pass the calendar's end counts as none.
        return ticks > 0 && ticks < DateTime.MaxValue.Ticks - TimeSpan.FromDays(1).Ticks ? ticks : 0;
    }

    /// <summary>The refusals that the chat's buttons share, each a toast; the store is started when it is not ready.</summary>
    private static bool IsRefused(bool needsStore, bool checksClock)
    {
        if (needsStore && !IsStoreReady)
        {
            Store?.InitializeGlobalChatManager();
            Toast("Please wait");
        }
        else if (InternetConnection.IsInternetOff)
            Toast("Please Check Your Internet Connection");
        else if (!SignInState.IsLoggedIn)
            Toast("Please login-first");
        else if (checksClock && ServerTimeCheckController.instance.OrNull()?.CheckTimeMisMatched() == true)
            Toast("Please Check Your Device DateTime!");
        else
            return false;
        return true;
    }

    private static readonly Regex Surrogates = new(@"\p{Cs}", RegexOptions.CultureInvariant);

    private static bool HasSurrogates(string text)
    {
        try
        {
            return Surrogates.IsMatch(text);
        }
        catch (RegexMatchTimeoutException failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
            return false;
        }
    }

    /// <summary>One bar gives way to the other, fading.</summary>
    private void Swap(Node from, Node to)
    {
        from.Show();
        to.Show();
        from.Require<OpacityGroup>().FadeTo(0, FadeSeconds).OnComplete(from.Hide);
        var shown = to.Require<OpacityGroup>();
        shown.Interactable = false;
        shown.FadeTo(1, FadeSeconds).OnComplete(() => shown.Interactable = true);
    }

    private static void ShowBar(Node bar, bool isShown)
    {
        bar.Require<OpacityGroup>().Alpha = 1;
        bar.Active = isShown;
    }

    private static void Toast(string message) => ToastMessageController.THIS.OrNull()?.ShowToastMessage(message);
}
