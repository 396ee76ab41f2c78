using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The starter pack on offer: one pack at a time, for 15 minutes from its choice, then the next of the day's show
/// pattern. The map's queue, the map button and the rope offer button open its popup.
/// </summary>
public sealed class StarterPackScript : Component, IBasePanelOpenConditionInterface
{
    public const int offerVisibleTimeInMinutes = 15;
    public const string LastBoughtStarterPack = "LastBoughtStarterPack";
    public const string LastBoughtStarterPackPriority = "LastBoughtStarterPack_Priority";
    public const string LastOpenStarterPack = "LastOpenStarterPack";

    // The queue offers it by itself only from here; the button and the rope offer button from level 3.
    private const int AutoOpenAboveLevel = 11;

    private BaseTimer? offerTimer;
    private Action? panelCloseCall;
    private bool isAutoOpen;

    public static StarterPackScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public static event Action? onStarterPackInitialized;
    public static event Action? onStarterPackPurchased;

    public CommonOfferPackPanelController? PackGameobject
    {
        get => field.OrNull();
        private set;
    }

    public List<int> starterPackShowPattern1 { get; private init; } = [];
    public List<int> starterPackShowPattern2 { get; private init; } = [];
    public List<OfferPackData> allAvalibleOffers { get; private init; } = [];
    public OfferPackData? currentOfferPackData { get; private set; }
    public StarterPackPersistantData? StarterPackPersistantData { get; private set; }

    /// <summary>The map's queue holds the pack and has not yet had its turn back.</summary>
    public bool IsInAutoOpen { get; private set; }

    public static Node Create()
    {
        var packs = StarterPackTables.ReadPacks();
        var (first, second) = StarterPackTables.ReadPatterns(packs.Count);
        return new Node(
            nameof(StarterPackScript),
            new StarterPackScript
            {
                allAvalibleOffers = packs,
                starterPackShowPattern1 = first,
                starterPackShowPattern2 = second,
            }
        );
    }

    public static bool IsUnlocked() => Journey.HighestLevel > 2;

    /// <summary>The highest unlocked level is a truck's first or last: a new truck's moment has no offers.</summary>
    public static bool IsNewTruckUnlocked() =>
        TrucksLevelMaintain.instance.OrNull() is { } trucks
        && trucks.TruckLimits.Any(truck =>
            Journey.HighestLevel == truck.StartLevel || Journey.HighestLevel == truck.EndLevel
        );

    public static bool IsLastBoughtPack(StarterPackOptions id) =>
        MyDB.GetStringData(LastBoughtStarterPack) == id.ToString();

    public List<int> GetCurrentOfferPattern() =>
        (AutoOpenOfferController.GetTotalGameOpenedDayCount() % 2) switch
        {
            1 => starterPackShowPattern1,
            0 => starterPackShowPattern2,
            _ => [],
        };

    public IEnumerable<OfferPackData> GetViablePacks() =>
        GetCurrentOfferPattern().Select(index => allAvalibleOffers[index]).Where(pack => !IsLastBoughtPack(pack.id));

    public bool CanShowAnyStarterPack() => IsUnlocked() && !IsNewTruckUnlocked() && GetViablePacks().Any();

    public static bool IsCurrentStarterPackInVisibleTime() =>
        StarterPackPersistantData.Load() is { } saved && GameUtilities.Now < WindowEnd(saved);

    public bool IsCurrentOfferPurchased() =>
        StarterPackPersistantData is { } saved
        && IsCurrentStarterPackInVisibleTime()
        && IsLastBoughtPack(allAvalibleOffers[saved.selectedPackIndex].id);

    /// <summary>Keeps the pack whose window is open, or moves on to the pattern's next pack with a fresh window.</summary>
    public void ChooseStarterPackOffer()
    {
        if (!CanShowAnyStarterPack())
            return;
        var parity = AutoOpenOfferController.GetTotalGameOpenedDayCount() % 2;
        var pattern = GetCurrentOfferPattern();
        var index = pattern[0];
        var fresh = true;
        if (StarterPackPersistantData is { } saved)
        {
            if (IsCurrentStarterPackInVisibleTime() && !IsCurrentOfferPurchased())
                (index, fresh) = (saved.selectedPackIndex, false);
            else
            {
                var previous = saved.selectedPatternIndex == parity ? saved.selectedPackIndex : 0;
                index = pattern[(pattern.IndexOf(previous) + 1) % pattern.Count];
            }
        }
        currentOfferPackData = allAvalibleOffers[index];
        if (fresh)
        {
            StarterPackPersistantData = new()
            {
                selectedPackIndex = index,
                selectedPatternIndex = parity,
                starterPackStartTime = GameUtilities.Now.Ticks,
            };
            StarterPackPersistantData.Save();
            // A pack bought within its window gives way to a new one, whose countdown starts from the full time.
            DropTimer();
        }
        InitStarterPackTimer();
        RaiseOnStarterPackInitialized();
    }

    public void CheckForStarterPackInit()
    {
        if (!IsCurrentStarterPackInVisibleTime())
            ChooseStarterPackOffer();
    }

    public void SpawnStarterPack()
    {
        if (isAutoOpen)
        {
            if (
                OpenPopupContainer.instance?.IsActiveAnyPopup == true
                || NewLevelPanel.instance?.PopAnimInstance.isOpenClose == true
            )
            {
                PanelCloseCallback();
                return;
            }
        }
        else
            panelCloseCall = null;
        StarterPackStaticVariables.ResetCounter();
        if (PackGameobject is { } popup)
        {
            popup.OpenPanel();
            return;
        }
        var made = CommonOfferPackPanelController.Create().Spawn(OpenPopupContainer.instance?.popupParent);
        var created = made.Require<CommonOfferPackPanelController>();
        PackGameobject = created;
        created.CloseAction(() =>
        {
            AutoOpenOfferController.UpdateLastOfferTime();
            PanelCloseCallback();
        });
        created.OpenPanel();
    }

    public void AddInAutoOpen()
    {
        IsInAutoOpen = true;
        UiPanelOpener.Instance?.InsertInQueue(this);
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        IsInAutoOpen = false;
        if (Journey.HighestLevel > AutoOpenAboveLevel && !IsNewTruckUnlocked())
        {
            (isAutoOpen, panelCloseCall) = (true, closeCallback);
            SpawnStarterPack();
        }
        else
            closeCallback();
    }

    public void PanelCloseCallback()
    {
        var call = panelCloseCall;
        (panelCloseCall, isAutoOpen) = (null, false);
        call?.Invoke();
    }

    /// <summary>Whole seconds left of the countdown; 0 without one.</summary>
    public int GetRemaningTime() => (int)(offerTimer?.GetRemaningTimeSpanInTimer().TotalSeconds ?? 0);

    public BaseTimer? GeStarterPackOfferTimer() => offerTimer;

    public OfferPackData? GetStarterPackOfferPackData() => currentOfferPackData;

    public void UpdateTimer(long ticks) => offerTimer?.UpdateTimeSpan(TimeSpan.FromTicks(ticks));

    /// <summary>The countdown's end has come: at once, when the app comes back after it.</summary>
    public void OnOfferTimerOver()
    {
        DropTimer();
        if (!IsCurrentStarterPackInVisibleTime())
            ChooseStarterPackOffer();
    }

    public static void RaiseOnStarterPackInitialized() => onStarterPackInitialized?.Invoke();

    /// <summary>
    /// A pack bought within its window ends that window: the next pack is chosen at once, so that the map's countdown
    /// is the one that its popup then shows.
    /// </summary>
    public static void RaiseOnStarterPackPurchased()
    {
        instance?.ChooseStarterPackOffer();
        onStarterPackPurchased?.Invoke();
    }

    // The store keeps a text that an empty one would replace, so the texts are deleted to be forgotten.

    /// <summary>Forgets when a pack was last opened; nothing reads that record.</summary>
    public static void RemoveLastDate() => SPrefs.DeleteKey(LastOpenStarterPack);

    /// <summary>Forgets the pack last bought, which then counts as viable again.</summary>
    public static void RemoveLastBoughtDate()
    {
        SPrefs.DeleteKey(LastBoughtStarterPack);
        SPrefs.SetInt(LastBoughtStarterPackPriority, 0);
    }

    internal static DateTime WindowEnd(StarterPackPersistantData saved) =>
        new DateTime(saved.starterPackStartTime, DateTimeKind.Utc).AddMinutes(offerVisibleTimeInMinutes);

    protected override void OnCreated()
    {
        instance ??= this;
        StarterPackPersistantData = StarterPackPersistantData.Load();
        if (StarterPackPersistantData is { } saved && saved.selectedPackIndex < allAvalibleOffers.Count)
        {
            currentOfferPackData = allAvalibleOffers[saved.selectedPackIndex];
            InitStarterPackTimer();
        }
        else
            StarterPackPersistantData = null;
    }

    protected override void OnDestroyed() => DropTimer();

    private void InitStarterPackTimer()
    {
        if (offerTimer is not null || StarterPackPersistantData is not { } saved)
            return;
        var left = WindowEnd(saved) - GameUtilities.Now;
        if (left <= TimeSpan.Zero)
            return;
        offerTimer = new BaseTimer(this, left, TimerTextStringType.DIGITAL_CLOCK_FORMAT);
        offerTimer.RegisterTimerOverCall(OnOfferTimerOver);
    }

    private void DropTimer()
    {
        offerTimer?.Dispose();
        offerTimer = null;
    }
}
