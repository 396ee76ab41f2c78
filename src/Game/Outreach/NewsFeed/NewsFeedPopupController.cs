using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// The inbox's lists of the live features of the moment: rewards to collect and events to go to. It asks each
/// feature's state whether it is unlocked, running and claimable, and keeps a red dot while a reward waits.
/// </summary>
public sealed class NewsFeedPopupController : Component
{
    public const string NotificationSaveKey = "IsNewsFeedNotificationAvailable";

    private static NewsFeedPopupController instanceField = null!;

    public static NewsFeedPopupController? instance => instanceField.OrNull();

    /// <summary>Whether a reward waits, as the last fill of the reward list found.</summary>
    public static bool HasNotificationAvailable { get; private set; }

    public NewsFeedData feedData { get; } = NewsFeedData.Load();

    /// <summary>Entry 0 the reward list, entry 1 the news list.</summary>
    public NewFeedBlock[] Blocks { get; private set; } = [];
    public List<NewsFeedsCell> NewsCells { get; } = [];
    public List<NewsFeedsCell> RewardCells { get; } = [];
    public List<NewsFeedEventBtnState> GlobalEventBtns { get; } = [];
    public Node? Notifican { get; private set; }
    public bool IsLastRewardClaim { get; private set; }

    public static Node Create() => new("NewsFeed", new NewsFeedPopupController());

    public void AddEventTimer(NewsFeedEventBtnState state)
    {
        var name = state.EventName.ToUpperInvariant();
        if (GlobalEventBtns.Exists(known => known.EventName.ToUpperInvariant() == name))
            return;
        GlobalEventBtns.Add(state);
    }

    public NewsFeedEventBtnState? GetBtnScript(string eventName)
    {
        var name = eventName.ToUpperInvariant();
        return GlobalEventBtns.Find(state => state.Exists() && state.EventName == name);
    }

    /// <summary>Fills the news list, then the reward list.</summary>
    public void Initilization()
    {
        if (Blocks.Length < 2)
            return;
        Fill(NewsCells, Blocks[1], NewsFeedCellState.Go);
        var rewards = Fill(RewardCells, Blocks[0], NewsFeedCellState.Collect);
        IsLastRewardClaim = rewards == 1;
        SetNotificationKey(rewards > 0);
    }

    public void SetNotificationKey(bool value)
    {
        HasNotificationAvailable = value;
        Notifican?.Active = value;
        SPrefs.SetBool(NotificationSaveKey, value);
    }

    public static bool IsNotificationAvailable() => SPrefs.GetBool(NotificationSaveKey);

    public void UpdateNotification()
    {
        if (IsLastRewardClaim)
            SetNotificationKey(false);
        LevelScreenBottomNotificationSetter.instance?.CheckForNotification();
    }

    protected override void OnCreated() => Singleton.Register(ref instanceField, this);

    protected override void OnStart()
    {
        if (InboxPanelController.instance is { } inbox)
        {
            Blocks = inbox.FeedBlocks;
            Notifican = inbox.FeedDot;
        }
        Notifican?.Active = IsNotificationAvailable();
        // The feed comes after a load: the states that started before it are taken up now.
        foreach (var state in NewsFeedEventBtnState.Started())
            AddEventTimer(state);
    }

    private int Fill(List<NewsFeedsCell> cells, NewFeedBlock block, NewsFeedCellState state)
    {
        cells.ForEach(cell => cell.Node.Hide());
        var count = 0;
        foreach (var data in feedData.newsFeedCellDatas)
        {
            if (!Qualifies(GetBtnScript(data.Name), state))
                continue;
            if (count == cells.Count)
            {
                var made = NewsFeedsCell.Create();
                block.Content.Add(made.Node);
                cells.Add(made);
            }
            var cell = cells[count++];
            cell.Node.Show();
            cell.SetData(data, state);
        }
        block.NoRewardFound.Active = count == 0;
        Layout.Refresh(block.Content);
        return count;
    }

    private static bool Qualifies(NewsFeedEventBtnState? state, NewsFeedCellState list) =>
        state is not null
        && state.IsEventActive
        && state.IsEventUnlocked
        && state.Node.IsShown
        && (list == NewsFeedCellState.Go || state.HasClaimAvailable);
}
