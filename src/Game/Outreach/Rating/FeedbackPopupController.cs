/*
 * Asks for feedback in two stages that are joined by saved values. At a truck unlock
 * AddInAutoPoupIfConditionMatched sets FeedbackKey to 1, and the next OnStart that finds it set
 * adds the popup to the automatic openings. OpenPopup then clears the flag and saves the truck it
 * was shown for, which keeps the same truck from asking twice. Yes leads to the store page, No to
 * the community, and both end in ClosePopup.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>Once per truck unlock: a word about the new truck, and a question whether the player likes the game.</summary>
public sealed class FeedbackPopupController : EventBasePanelInitialzer
{
    public const string FeedbackKey = "FeedbackKey";
    public const string FeedbackKey_LastOpenedTruck = "FeedbackKey_LastOpenedTruck";
    public const string File = "outreach/feedback.csv";

    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Label HeaderText = null!;
    private Label QuoteText = null!;

    public static FeedbackPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Read once, when the controller is built. Row order matters, because GetHeader_Quote falls
    /// back to the first row.
    /// </summary>
    public FeedbacData[] feedbacDatas { get; } =
    [
        .. ContentTable
            .Read(File)
            .Select(row => new FeedbacData(row.Int("Truck"), row.Text("Header"), row.Text("Quote"))),
    ];

    private static int LastTruck => MyDB.GetIntData(DBKeys.LastTruckUnlocked);

    public static Node Create()
    {
        var feedback = new FeedbackPopupController();
        var content = Column(
            16,
            Well(720, 220).With(Swaying(Icon("icons/truck", 190))),
            Readout(Style.Count, 720, 60).Into(out feedback.HeaderText),
            Readout(Style.Body, 720, 130).Into(out feedback.QuoteText)
        );
        feedback.popOpenCloseAnim = Popup(
            feedback,
            Frame(
                Title("Do you like it?"),
                feedback.ClosePopup,
                content,
                RedButton("No", feedback.NoClick, 300),
                GreenButton("Yes", feedback.YesClick, 300)
            ),
            feedback.ClosePopup
        );
        return feedback.popOpenCloseAnim.Node;
    }

    /// <summary>
    /// A row opens the popup one truck later than its own number: a row for truck 2 matches when
    /// LastTruck is 3. The second test fails once OpenPopup has saved that same truck.
    /// </summary>
    public bool CheckOpenCondition =>
        Array.Exists(feedbacDatas, data => data.TruckNo + 1 == LastTruck)
        && MyDB.GetIntData(FeedbackKey_LastOpenedTruck) != LastTruck;

    /// <summary>
    /// Looks for the row whose number equals LastTruck. FindIndex gives -1 when there is none, and
    /// then the first row is used; an empty table gives two empty strings, so the caller needs no
    /// null check.
    /// </summary>
    public (string Header, string Quote) GetHeader_Quote =>
        Array.FindIndex(feedbacDatas, data => data.TruckNo == LastTruck) is var found and >= 0
            ? (feedbacDatas[found].Header, feedbacDatas[found].Quote)
        : feedbacDatas.Length > 0 ? (feedbacDatas[0].Header, feedbacDatas[0].Quote)
        : ("", "");

    public override string GetEventCode() => "FeedPop";

    /// <summary>At a truck unlock: the popup joins the map's queue at its next run.</summary>
    public void AddInAutoPoupIfConditionMatched()
    {
        if (CheckOpenCondition)
            MyDB.SETDATA(FeedbackKey, 1);
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenPopup();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void OpenPopup()
    {
        // Both values are saved before anything is shown, so a popup that is never answered still
        // counts as shown for this truck.
        MyDB.SETDATA(FeedbackKey, 0);
        MyDB.SETDATA(FeedbackKey_LastOpenedTruck, LastTruck);
        var (header, quote) = GetHeader_Quote;
        HeaderText.Text = Tr(header);
        QuoteText.Text = Tr(quote);
        popOpenCloseAnim.OpenPanel();
        OpenPanel();
    }

    public void YesClick()
    {
        // With a blank link Yes opens nothing, but the popup still closes.
        if (!string.IsNullOrWhiteSpace(ExtentionMethods.GetRateUsLink))
            Services.Device.OpenLink(ExtentionMethods.GetRateUsLink);
        ClosePopup();
    }

    public void NoClick()
    {
        DiscordPopController.OpenCommunity();
        ClosePopup();
    }

    public void ClosePopup()
    {
        popOpenCloseAnim.ClosePanel();
        ClosePanel();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        // The flag alone is not enough: a truck that has already had its popup is not queued
        // again.
        if (MyDB.GetIntData(FeedbackKey) == 1 && MyDB.GetIntData(FeedbackKey_LastOpenedTruck) != LastTruck)
            AddEventInAutoOpen();
    }
}

/// <summary>What the feedback popup says of one truck: translation keys of its header and quote.</summary>
public readonly record struct FeedbacData(int TruckNo, string Header, string Quote);
