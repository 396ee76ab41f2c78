using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The banner that names a newly reached achievement step, once: for about two seconds on the map, or until tapped,
/// which opens the achievements popup. It is an entry of the map's queue, whose callback it runs exactly once.
/// </summary>
public sealed partial class AchievementPopAnimation : Component, IBasePanelOpenConditionInterface
{
    public const string AlreadyAchievedStringsKey = "AlreadyAchievedStringsKey";
    private const char Separator = '/';

    private static List<string>? ClaimNotificanList;
    private Sequence? showing;
    private Action? panelCloseCall;
    private bool hasAvailable;
    private bool hasClicked;
    private bool isShown;
    private bool wantOpenPopup;

    public static AchievementPopAnimation? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The step waiting to be announced: its achievement's title term, and its number from 0.</summary>
    public static string headerstring { get; private set; } = "";

    public static int ClaimNo { get; private set; }

    /// <summary>The announced list as last read or written.</summary>
    public static string lastAddedString { get; private set; } = "";

    /// <summary>The banner or its shade is still over the map.</summary>
    public bool IsOnScreen => MyPanel.IsShown;

    /// <summary>The popup that the banner opened is still open.</summary>
    public bool isAutoOpenAchievementPopup { get; private set; }

    public float offsetTest { get; set; } = 0.9f;
    public float offsetForHornTest { get; set; } = 0.2f;
    public Ease CustomEase { get; set; } = Ease.Linear;

    public void SetText(string header, int claimNo)
    {
        (ClaimNo, headerstring) = (claimNo, header);
        Header.Text = Tr(header);
        hasAvailable = true;
    }

    public static bool HasAlreadyAdded(string header, int claimNo) => Announced().Contains(header + claimNo);

    /// <summary>Notes a step that the popup shows as claimable: the banner need not announce it afterwards.</summary>
    public static void AddClaimNotificanString(string header, int claimNo)
    {
        ClaimNotificanList ??= [];
        if (!ClaimNotificanList.Contains(header + claimNo))
            ClaimNotificanList.Add(header + claimNo);
    }

    /// <summary>Records the steps seen in the popup as announced.</summary>
    public static void SaveAllRemaingNotification()
    {
        if (ClaimNotificanList is null)
            return;
        var announced = Announced();
        Record(ClaimNotificanList.Where(entry => !announced.Contains(entry)));
    }

    public void AddAchievedString() => Record([headerstring + ClaimNo]);

    public void InitialPanelOpenCall(Action closeCallback)
    {
        panelCloseCall = closeCallback;
        Open();
    }

    public void Open()
    {
        if (!hasAvailable || NewTruckGiftSpawner.instance?.hasCloneGenerated == true)
        {
            PanelCloseCallback();
            return;
        }
        isShown = true;
        particle.Node.Hide();
        MyPanel.SetParent(OpenPopupContainer.instance?.popupParent ?? Node, keepWorld: false);
        MyPanel.Stretched().Scaled(1).At(0, 0).Show();
        MyPanel.MoveToFront();
        BlackBG.CatchesPresses = true;
        BlackBG.FadeBackdrop(0.7f, 0.15f);
        OpenPopupContainer.instance?.OnCanvasPanel(true);
        pop.Scaled(0);
        showing = Tween
            .Sequence(pop)
            .Unscaled()
            .Append(pop.ScaleTo(1.03f, offsetTest * 0.25f).Eased(CustomEase))
            .Append(pop.ScaleTo(0.99f, offsetTest * 0.15f).Eased(CustomEase))
            .Append(pop.ScaleTo(1, offsetTest * 0.1f).Eased(CustomEase))
            .AppendInterval(1.5f)
            .OnComplete(() =>
            {
                particle.Node.Show();
                Close();
            });
        AnimatePanelObjects();
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
        otherPopup.AddThisPopup();
    }

    /// <summary>A tap: true opens the achievements popup once the banner has gone, false only dismisses it.</summary>
    public void Click(bool wantOpenPopup)
    {
        if (hasClicked || !isShown)
            return;
        this.wantOpenPopup = wantOpenPopup;
        Close();
        hasClicked = true;
    }

    public void Close()
    {
        if (hasClicked || !isShown)
            return;
        isShown = false;
        showing?.Kill();
        pop.ScaleTo(0, 0.2f).Unscaled();
        BlackBG.FadeBackdrop(0, 0.3f).OnComplete(Closed);
        hasAvailable = false;
        AddAchievedString();
        otherPopup.RemoveThisPopup();
    }

    /// <summary>Opens the achievements popup after a tap; without a map to open it on, the banner's turn ends.</summary>
    public void OpenAchicvementPopup()
    {
        if (NewLevelPanel.instance is not null && AchievementPopupController.instance is { isPopupOn: false } popup)
        {
            popup.isAutoOpen = true;
            popup.OpenPopup();
            isAutoOpenAchievementPopup = popup.isPopupOn;
        }
        if (!isAutoOpenAchievementPopup)
            PanelCloseCallback();
    }

    /// <summary>The popup that the banner opened has closed: the banner's turn ends.</summary>
    public void PopupClosed()
    {
        wantOpenPopup = isAutoOpenAchievementPopup = false;
        PanelCloseCallback();
    }

    public void PanelCloseCallback()
    {
        if (isAutoOpenAchievementPopup)
            return;
        var call = panelCloseCall;
        panelCloseCall = null;
        call?.Invoke();
    }

    protected override void OnCreated() => instance = this;

    private static string[] Announced()
    {
        lastAddedString = SPrefs.GetString(AlreadyAchievedStringsKey);
        return lastAddedString.Split(Separator);
    }

    private static void Record(IEnumerable<string> entries)
    {
        var text =
            SPrefs.GetString(AlreadyAchievedStringsKey) + string.Concat(entries.Select(entry => Separator + entry));
        if (text.Length > 0)
            SPrefs.SetString(AlreadyAchievedStringsKey, text);
        lastAddedString = text;
    }

    // The shade holds presses until the queue moves on, or a press on the map would open a panel under the next one.
    private void Closed()
    {
        BlackBG.CatchesPresses = false;
        MyPanel.Hide();
        MyPanel.SetParent(Node, keepWorld: false);
        if (wantOpenPopup)
            OpenAchicvementPopup();
        else
            PanelCloseCallback();
        hasClicked = false;
    }

    private void AnimatePanelObjects()
    {
        foreach (var (i, part) in PanelObjectsForAnimation.Index())
        {
            part.KillTweens();
            part.Scaled(0);
            (float Scale, float Seconds)[] steps =
            [
                (1.2f, offsetForHornTest + offsetTest * 0.15f),
                (0.9f, offsetForHornTest + offsetTest * 0.09f),
                (1.1f, offsetForHornTest + offsetTest * 0.05f),
                (1, offsetForHornTest + offsetTest * 0.03f),
            ];
            part.ScaleThrough(steps, CustomEase).Delayed(i * 0.075f).Unscaled();
        }
    }
}
