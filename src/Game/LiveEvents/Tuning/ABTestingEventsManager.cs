/*
 * Finds a tuning record in two steps: a static table turns the kind into a downloader's member
 * name, and a list entry gives the node whose components are searched for that member. Calendar
 * kinds and other kinds have separate tables and lists but share Lookup, which turns a failed
 * search into a logged note and null. ABTestingEventsHelper reaches these lookups through instance
 * and asks only once OnStart has set the matching assigned flag. Downloaders also wait on the load
 * state held here.
 */
using Brisketvale.Game.Core;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// Ties each kind of tuning record to the object that carries its downloader. Its shared download is failed from the
/// start and never loads, so every lookup gives nothing or empty lists, and each feature runs on its own data.
/// </summary>
public sealed class ABTestingEventsManager : Component
{
    public const string FileName = "AllEventRewardFile";

    // Besides those that the live events' records name.
    private static readonly Dictionary<EventCalenderName, string> EventMembers = WithEventTuning(
        new()
        {
            [EventCalenderName.CookPass] = "CookPassDataDownloader",
            [EventCalenderName.ChefDelivery] = Targets,
            [EventCalenderName.LikeFever] = Ranks,
            [EventCalenderName.TeamTournamnet] = Ranks,
            [EventCalenderName.SpringSeason] = Ranks,
            [EventCalenderName.KeyLeague] = Ranks,
            [EventCalenderName.TeamTreasure] = Targets,
            [EventCalenderName.CarRace] = Ranks,
            [EventCalenderName.SignatureDish] = Targets,
            [EventCalenderName.LightningClash] = Ranks,
            [EventCalenderName.TeamQuest] = "TeamQuestDataDownloader",
        }
    );

    private static readonly Dictionary<ZQV_Events, string> OtherMembers = new()
    {
        [ZQV_Events.Spinner] = "SpinnerDataDownloader",
        [ZQV_Events.Daily100Days] = "DailyRewardDataDownloader",
        [ZQV_Events.Achievement] = "AchievementDataDownloader",
        [ZQV_Events.UpdateRewards] = Plain,
        [ZQV_Events.PlayTime] = "PlayTimeDataDownloader",
        [ZQV_Events.WelcomeBack] = "WelcomeBackDataDownloader",
        [ZQV_Events.MysteryBox] = Ranks,
        [ZQV_Events.VIPOffer] = "VIPOfferDataDownloader",
        [ZQV_Events.WatchAdDiamonds] = Plain,
        [ZQV_Events.SortOnDiamonds] = Plain,
        [ZQV_Events.SortOnCoins] = Plain,
        [ZQV_Events.TruckComplete] = Plain,
        [ZQV_Events.DailyTask] = "DailyTaskDataDownloader",
        [ZQV_Events.FreeCoins] = Targets,
    };

    /// <summary>
    /// These must equal the downloaders' class names, because EventsDataDownloader.Member is
    /// GetType().Name; renaming such a class without its string breaks the lookup. Several kinds
    /// can share a class, since the node in each list entry tells their records apart.
    /// </summary>
    private const string Targets = "CommonFormatWithTargetDataDownloader";
    private const string Ranks = "CommonFormatEventsWithRankDataDownloader";
    private const string Plain = "CommonFormatEventsWithoutRankDataDownloader";

    public static ABTestingEventsManager instance = null!;

    public List<ABTestingEventClass> EventList { get; init; } = [];
    public List<ABTestingOtherEventClass> OtherEventsList { get; init; } = [];
    public bool IsEventAssigned { get; private set; }
    public bool IsOtherEventAssigned { get; private set; }

    /// <summary>The downloaded sheets by name; nothing fills it, as nothing downloads.</summary>
    public List<AzureEventClass> azureEvents { get; } = [];
    public bool Isloaded { get; private set; }
    public bool IsFaulted { get; private set; }

    /// <summary>
    /// The first entry of the kind wins and later duplicates are ignored. A kind without an entry
    /// passes a null controller, which Lookup reports as a missing member.
    /// </summary>
    public T? GetEventData<T>(EventCalenderName kind)
        where T : class =>
        Lookup<T, EventCalenderName>(
            EventMembers,
            kind,
            EventList.Find(entry => entry.EventName == kind)?.controller,
            "Wrong Format: "
        );

    public T? GetEventData<T>(ZQV_Events kind)
        where T : class =>
        Lookup<T, ZQV_Events>(
            OtherMembers,
            kind,
            OtherEventsList.Find(entry => entry.EventName == kind)?.controller,
            "Wrong Format-OtherEvents: "
        );

    /// <summary>The rows of the first downloaded sheet of that exact name, or nothing.</summary>
    public JToken? GetSheetJsonData(string sheetName) => azureEvents.Find(sheet => sheet.SheetName == sheetName)?.Data;

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    /// <summary>
    /// Raising IsFaulted releases the routines waiting in EventsDataDownloader.LoadEventData. As
    /// Isloaded is false, they then stop before looking for a sheet or its cached text.
    /// </summary>
    protected override void OnStart()
    {
        azureEvents.Clear();
        (Isloaded, IsFaulted) = (false, true);
        // Counted here and not on each request: ABTestingEventsHelper answers null while the flag
        // is false, even if an entry has since joined a list that was empty.
        IsEventAssigned = EventList.Count > 0;
        IsOtherEventAssigned = OtherEventsList.Count > 0;
    }

    private static Dictionary<EventCalenderName, string> WithEventTuning(Dictionary<EventCalenderName, string> members)
    {
        // Add throws on a key already present, so a live event's tuning kind must not repeat
        // another's or one written in EventMembers; a repeat would make this class's static
        // initialisation fail.
        foreach (var liveEvent in LiveEventList.All)
            if (liveEvent.Tuning is { } tuning)
                members.Add(tuning.Kind, tuning.Downloader);
        return members;
    }

    private static T? Lookup<T, TKind>(Dictionary<TKind, string> members, TKind kind, Node? controller, string fault)
        where T : class
        where TKind : struct, Enum
    {
        // A kind missing from the table gives null without a note, unlike the failures below.
        if (!members.TryGetValue(kind, out var member))
            return null;
        try
        {
            // A null controller, a node without downloaders and a downloader of another member all
            // end in the same exception. For CarRace the note reads "Wrong Format: CarRace ->
            // error : no CommonFormatEventsWithRankDataDownloader".
            var downloader =
                controller?.Components.OfType<IEventDataDownloader>().FirstOrDefault(found => found.Member == member)
                ?? throw new InvalidOperationException($"no {member}");
            // A null record fails this type test too, so it is reported as a wrong type.
            return downloader._Data is T record ? record : throw new InvalidCastException($"not a {typeof(T).Name}");
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"{fault}{kind} -> error : {failure.Message}");
            return null;
        }
    }

    /// <summary>A calendar kind and the object that carries its downloader.</summary>
    public sealed record ABTestingEventClass(EventCalenderName EventName, Node? controller);

    /// <summary>One downloaded sheet: its name and its rows.</summary>
    public sealed record AzureEventClass(string SheetName, JToken Data);

    /// <summary>Another kind and the object that carries its downloader.</summary>
    public sealed record ABTestingOtherEventClass(ZQV_Events EventName, Node? controller);
}
