using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

/// <summary>The pictures and names that the profile, team and leaderboard screens draw from.</summary>
/// <param name="draw">
/// Draws a number from a start up to, but without, an end, for the ids and names: the game's dice unless given.
/// </param>
public sealed partial class TeamModuleScriptable(Func<int, int, int>? draw = null)
{
    public const string NameTextFile = "teams/names.txt";
    private const int ShortestName = 3;

    // As many as the store takes: a number beyond its list is refused.
    private const int AvatarCount = WrittenBounds.Avatars;
    private const int FrameCount = WrittenBounds.Frames;
    private const int TeamBadgeCount = WrittenBounds.TeamBadges - 1;
    private const int MedalCount = 3;
    private const int LowestId = AccessRules.LowestTeamId;
    private const int HighestId = AccessRules.HighestTeamId;
    private const string DefaultCountry = "India";
    private readonly Func<int, int, int> range = draw ?? Dice.Range;

    /// <summary>The mark of the choice to show the player's photo.</summary>
    public Picture FBProfile { get; } = Art.Get("profile/photo");

    /// <summary>The mark of the choice to show the picture of the player's account.</summary>
    public Picture GoogleProfile { get; } = Art.Get("profile/account");

    /// <summary>Indexed by a profile's avatar number, modulo the list's length.</summary>
    public List<Picture> AvtarSpritePicList { get; } = Numbered("avatars/avatar-", 1, AvatarCount);

    /// <summary>Indexed by a profile's frame number, modulo the list's length.</summary>
    public List<Picture> AvtarFrameList { get; } = Numbered("avatars/frame-", 1, FrameCount);

    /// <summary>Indexed by a team's badge number; the first, an empty shield, also stands for no team.</summary>
    public List<Picture> TeamIconList { get; } = Numbered("teams/badge-", 0, TeamBadgeCount + 1);

    /// <summary>
    /// The stickers, by the number that a chat message stores: a new one goes at the end, and none is ever moved.
    /// </summary>
    public List<Picture> EmojiList { get; } =
    [
        .. new[]
        {
            "thumbs-up",
            "heart",
            "laugh",
            "wink",
            "wow",
            "sad",
            "cool",
            "burger",
            "fire",
            "star",
            "chef-hat",
            "party",
        }.Select(name => Art.Get($"stickers/{name}")),
    ];

    /// <summary>The medal of rank k + 1 at k.</summary>
    public List<Picture> RankSpriteList { get; } = Numbered("teams/medal-", 1, MedalCount);

    /// <summary>By <see cref="Zodiac"/> value.</summary>
    public List<Picture> ZodiacSignList { get; } = ByName<Zodiac>("zodiac/");

    /// <summary>By <see cref="Gender"/> value.</summary>
    public List<Picture> GenderList { get; } = ByName<Gender>("profile/gender-");

    /// <summary>The community screen's side tabs, in <see cref="SelectSideType"/> order.</summary>
    public List<SideTab> SideTabList { get; } =
    [
        new(SelectSideType.CreateTeam, Art.Get("teams/tab-create-team"), "Create Team"),
        new(SelectSideType.Teams, Art.Get("teams/tab-teams"), "Teams"),
        new(SelectSideType.TopTeams, Art.Get("teams/tab-top-teams"), "Top Teams"),
        new(SelectSideType.TopPlayers, Art.Get("teams/tab-top-players"), "Top Players"),
        new(SelectSideType.Chat, Art.Get("teams/tab-chat"), "Chat"),
        new(SelectSideType.MyTeam, Art.Get("teams/tab-my-team"), "My Team"),
        new(SelectSideType.GlobalChat, Art.Get("teams/tab-global-chat"), "Global Chat"),
    ];

    /// <summary>Drawn in place of the chosen frame for players who bought the cook pass.</summary>
    public Picture GoldenFrame { get; } = Art.Get("avatars/frame-golden");

    /// <summary>Players made up to try the screens with.</summary>
    public List<LBUserDetail> AllUserList { get; } = [];

    /// <summary>Teams made up to try the screens with.</summary>
    public List<TeamDetail> AllTeamList { get; } = [];

    /// <summary>Display names, in the order of the name file.</summary>
    public List<string> NameList { get; } = [];

    /// <summary>A new id that no loaded player or team, made-up or not, has.</summary>
    public string GetUniqueId
    {
        get
        {
            string id;
            do id = GetRandomTeamId.ToString(CultureInfo.InvariantCulture);
            while (CheckUserIdIsExist(id));
            return id;
        }
    }

    /// <summary>An id's number, drawn with no check.</summary>
    public int GetRandomTeamId => Range(LowestId, HighestId + 1);

    /// <summary>One of the names, or four made-up letters such as "Kqzu" while there are none.</summary>
    public string GetRandomName =>
        NameList.Count > 0
            ? NameList[Range(0, NameList.Count)]
            : string.Concat(
                (char)('A' + Range(0, 26)),
                (char)('a' + Range(0, 26)),
                (char)('a' + Range(0, 26)),
                (char)('a' + Range(0, 26))
            );

    public static TeamModuleScriptable Load()
    {
        var asset = new TeamModuleScriptable();
        asset.GenerateNameList(Assets.ReadText(NameTextFile) ?? "");
        return asset;
    }

    /// <summary>When the list is empty, fills it with the text's words of three letters or more, each once.</summary>
    public void GenerateNameList(string text)
    {
        if (NameList.Count > 0)
            return;
        foreach (var name in text.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            if (name.Length >= ShortestName && !NameList.Contains(name))
                NameList.Add(name);
    }

    /// <summary>The gender's picture; the first for a value the list has none for.</summary>
    public Picture GetGenderSprite(int id) => EntryOrFirst(GenderList, id);

    /// <summary>The sign's picture; the first for a value the list has none for.</summary>
    public Picture GetZodiacSprite(int id) => EntryOrFirst(ZodiacSignList, id);

    /// <summary>The tab of that type, else the first tab.</summary>
    public SideTab GetSideTabClass(SelectSideType type) =>
        SideTabList.Find(tab => tab.selectSideType == type) ?? SideTabList[0];

    public bool CheckUserIdIsExist(string id) =>
        AllUsers.Users.ContainsKey(id)
        || AllTeams.Teams.ContainsKey(id)
        || AllUserList.Exists(user => user.ID == id)
        || AllTeamList.Exists(team => team.TeamID == id);

    /// <summary>The country that a made-up player or team is given for a number from 0 to 4.</summary>
    public static string GetCountryFromIndex(int country) =>
        country switch
        {
            1 => "Chaina",
            2 => "USA",
            3 => "Canada",
            4 => "Japan",
            _ => DefaultCountry,
        };

    public void AddUserIfNotExist(LBUserDetail? user)
    {
        if (user is not null && !string.IsNullOrWhiteSpace(user.ID) && !AllUserList.Exists(held => held.ID == user.ID))
            AllUserList.Add(user);
    }

    public void AddTeamIfNotExist(TeamDetail? team)
    {
        if (
            team is not null
            && !string.IsNullOrWhiteSpace(team.TeamID)
            && !AllTeamList.Exists(held => held.TeamID == team.TeamID)
        )
            AllTeamList.Add(team);
    }

    private int Range(int min, int end) => range(min, end);

    private static T EntryOrFirst<T>(List<T> list, int index) => list[index >= 0 && index < list.Count ? index : 0];

    private static List<Picture> Numbered(string prefix, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(number => Art.Get($"{prefix}{number}"))];

    private static List<Picture> ByName<T>(string prefix)
        where T : struct, Enum =>
        [.. Enums.Values<T>().Select(value => Art.Get($"{prefix}{value.ToString().ToLowerInvariant()}"))];
}
