/*
 * Runs the inbox popup with its three tabs: rewards and news, whose lists are exposed as
 * FeedBlocks, and messages, which Inbox_Message shows. The map's button calls InboxIconClick,
 * which starts listening for event records and opens the panel; OnPanelButtonClick switches the
 * pages. CloseInboxPanel stops the listening, asks for the notification check and runs the
 * opener's callback. Event records that arrive in between are kept by name in allEventInfo and
 * passed on.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// The map's inbox: rewards to collect and events to go to from the news feed, and the operator's messages. It also
/// keeps what live events report of themselves.
/// </summary>
public sealed class InboxPanelController : Component
{
    private const float PageWidth = 1300;
    private const float PageHeight = 600;
    /// <summary>
    /// The order is fixed by the code below, where 0, 1 and 2 stand for rewards, news and messages.
    /// </summary>
    private static readonly string[] TabNames = ["Rewards", "News", "Messages"];

    private static InboxPanelController instanceField = null!;

    public static InboxPanelController? instance => instanceField.OrNull();

    /// <summary>Hears every event record that comes in.</summary>
    public static Action<EventInfoP>? InBoxEventDataUpdate { get; set; }

    public PopOpenCloseAnim panelDetetor = null!;
    public Node Loader = null!;
    public TabContentHandler msgContent = null!;
    public Node RewardContent = null!;
    public Node NewsContent = null!;
    /// <summary>
    /// The chosen and unchosen faces of the tabs, at the same indexes as TabNames.
    /// </summary>
    public Node[] buttonSpritesON = [];
    public Node[] buttonSpritesOFF = [];
    public Inbox_Message inboxMessage = null!;
    public Inbox_NoData? noDataHandler;

    /// <summary>
    /// Starts at -1, which matches no tab, so that the first choice of tab 0 is not taken for a
    /// repeat.
    /// </summary>
    public int openTabIndex { get; private set; } = -1;
    public List<EventInfoP> allEventInfo { get; } = [];
    public bool isPlayingAnimation { get; private set; }
    public bool isNoDataBlockActive { get; private set; }

    /// <summary>The news feed's two lists: rewards, then news.</summary>
    public NewFeedBlock[] FeedBlocks { get; private set; } = [];

    /// <summary>The red dot on the map's inbox button, which the news feed shows while a reward waits.</summary>
    public Node FeedDot { get; private set; } = null!;

    /// <summary>
    /// Carries the dot from CreateButton, which has no panel at hand, to OnCreated. The button must
    /// therefore be made first for the panel to get the dot that the map shows.
    /// </summary>
    private static Node? madeDot;
    private Action? closeAction;

    public static Node Create()
    {
        var inbox = new InboxPanelController();
        var (rewards, rewardBlock) = FeedPage("RewardContent", "Nothing to collect right now.");
        var (news, newsBlock) = FeedPage("NewsContent", "No events are running right now.");
        inbox.FeedBlocks = [rewardBlock, newsBlock];
        (inbox.RewardContent, inbox.NewsContent) = (rewards, news);

        var cards = Column(20).Named("Messages");
        inbox.inboxMessage = new Inbox_Message { message_content = cards };
        inbox.noDataHandler = Inbox_NoData.Create(PageWidth - 100);
        var messages = new Node(
            "MessageContent",
            inbox.inboxMessage,
            ScrollView.Create(cards).Node.Sized(PageWidth - 40, PageHeight - 40)
        ).Hidden();
        inbox.inboxMessage.content = messages;
        // The same object under its general type: pages are shown and closed through msgContent,
        // while the loading state is read from inboxMessage.
        inbox.msgContent = inbox.inboxMessage;
        inbox.Loader = Spinner(140).Node.Hidden();

        // Select is lazy, so the tabs are made when Row walks this sequence. Walking it twice
        // would call Tab again and add further faces to the two arrays.
        var tabs = TabNames.Select((name, index) => inbox.Tab(name, index));
        var pages = Well(PageWidth, PageHeight).With(rewards, news, messages, inbox.noDataHandler.Node, inbox.Loader);
        inbox.panelDetetor = Popup(inbox, "Inbox", inbox.CloseInboxPanel, Column(16, Row(24, tabs), pages));
        return inbox.panelDetetor.Node;
    }

    /// <summary>The inbox button of the map's menu, with the news feed's dot.</summary>
    public static Button CreateButton()
    {
        var dot = Icon("ui/badge-red", 40).At(46, 58).Hidden().Node;
        // The panel is looked up at the tap, so the button can be made before it.
        var button = MapButton("icons/mail", "Inbox", () => instance?.InboxIconClick(), "purple");
        button.Node.Add(dot);
        madeDot = dot;
        return button;
    }

    public void InboxIconClick()
    {
        // Removing a handler that is not there does nothing, so removing before adding leaves one
        // subscription however often the button is tapped.
        GameDelegates.onEventUpdate -= OnEventDataUpdate;
        GameDelegates.onEventUpdate += OnEventDataUpdate;
        OpenInBoxPanel(null);
    }

    public void OpenInBoxPanel(Action? closeAction)
    {
        this.closeAction = closeAction;
        // The first opening chooses the rewards tab; later ones keep the tab that was open.
        // Messages need the direct call, because OnPanelButtonClick returns at once for the tab
        // already open.
        if (openTabIndex < 0)
            OnPanelButtonClick(0);
        else if (openTabIndex == 2 && !inboxMessage.loadingMessage)
            // Messages that were not found, or could not load, are looked for again.
            msgContent.ShowContent();
        panelDetetor.OpenPanel();
        NewsFeedPopupController.instance?.Initilization();
    }

    public void OnPanelButtonClick(int index)
    {
        if (index == openTabIndex)
            return;
        for (var tab = 0; tab < TabNames.Length; tab++)
        {
            buttonSpritesON[tab].Active = tab == index;
            buttonSpritesOFF[tab].Active = tab != index;
        }
        // The messages page is not switched here: msgContent shows and closes it.
        RewardContent.Active = index == 0;
        NewsContent.Active = index == 1;
        openTabIndex = index;
        if (index == 2)
            msgContent.ShowContent();
        else
            msgContent.CloseContent();
    }

    public void CloseInboxPanel()
    {
        panelDetetor.ClosePanel();
        GameDelegates.onEventUpdate -= OnEventDataUpdate;
        LevelScreenBottomNotificationSetter.instance?.CheckForNotification();
        // The field is cleared before the call, so the action runs once, and an action that opens
        // the inbox again can set a new one without losing it.
        var action = closeAction;
        closeAction = null;
        action?.Invoke();
    }

    public void ShowLoading() => Loader.Show();

    public void HideLoading() => Loader.Hide();

    public void ShowNoDataBlock()
    {
        // Does nothing until Create has made the block, so the flag turns true only with a block
        // to show.
        if (noDataHandler is null)
            return;
        noDataHandler.Node.Show();
        isNoDataBlockActive = true;
    }

    public void HideNoDataBlock()
    {
        if (noDataHandler is null)
            return;
        noDataHandler.Node.Hide();
        isNoDataBlockActive = false;
    }

    /// <summary>
    /// Keeps one record for each event name. With A and B in the list, a new B takes the old one's
    /// place and order, and C is added at the end.
    /// </summary>
    public void OnEventDataUpdate(EventInfoP raised)
    {
        var isKnown = false;
        for (var i = 0; i < allEventInfo.Count; i++)
            if (allEventInfo[i].eventName == raised.eventName)
                (allEventInfo[i], isKnown) = (raised, true);
        if (!isKnown)
            allEventInfo.Add(raised);
        // Told after the list has changed, so a listener that reads allEventInfo finds the new
        // record there.
        InBoxEventDataUpdate?.Invoke(raised);
    }

    public void CollectAnimationStarted() => isPlayingAnimation = true;

    public void CollectAnimationEnded() => isPlayingAnimation = false;

    protected override void OnCreated()
    {
        Singleton.Register(ref instanceField, this);
        // Without a map button the panel gets a bare node, so FeedDot can be used without a null
        // check.
        FeedDot = madeDot ?? new Node("FeedDot");
    }

    protected override void OnStart() => LevelScreenBottomNotificationSetter.instance?.list.Add(FeedDot);

    /// <summary>
    /// A panel destroyed while open would otherwise stay subscribed and go on being called.
    /// </summary>
    protected override void OnDestroyed() => GameDelegates.onEventUpdate -= OnEventDataUpdate;

    /// <summary>
    /// Both the page and its empty notice start hidden: the tab choice shows the page, and the
    /// block receives the notice together with the rows.
    /// </summary>
    private static (Node Page, NewFeedBlock Block) FeedPage(string name, string empty)
    {
        var rows = Column(16).Named("Rows");
        var none = Text(Style.Body, empty, PageWidth - 120, 200).Node.Hidden();
        var page = new Node(name, ScrollView.Create(rows).Node.Sized(PageWidth - 40, PageHeight - 40), none).Hidden();
        return (page, new(rows, none));
    }

    /// <summary>
    /// Appends to both arrays, so tabs must be made in index order for the faces to match. Both
    /// faces start visible, and the first tab choice hides one of each pair.
    /// </summary>
    private Button Tab(string name, int index)
    {
        var on = Panel("ui/button-green", 330, 104).With(Text(Style.Button.OfSize(48), name, 290).At(0, 6)).Node;
        var off = Panel("ui/button-grey", 330, 104).With(Text(Style.Button.OfSize(48), name, 290).At(0, 6)).Node;
        buttonSpritesON = [.. buttonSpritesON, on];
        buttonSpritesOFF = [.. buttonSpritesOFF, off];
        return Tappable(new Node($"{name}Tab", on, off).Sized(330, 104), () => OnPanelButtonClick(index));
    }
}
