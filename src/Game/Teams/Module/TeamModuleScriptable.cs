namespace Brisketvale.Game.Teams;

/// <summary>The pictures and names that the profile, team and leaderboard screens draw from.</summary>
public sealed class TeamModuleScriptable
{
    public const string NameTextFile = "teams/names.txt";
    private const int ShortestName = 3;

    /// <summary>Indexed by a profile's avatar number, modulo the list's length.</summary>
    public List<Picture> AvtarSpritePicList { get; } =
    [.. Enumerable.Range(1, 4).Select(number => Art.Get($"avatars/avatar-{number}"))];

    /// <summary>Indexed by a profile's frame number, modulo the list's length.</summary>
    public List<Picture> AvtarFrameList { get; } =
    [.. Enumerable.Range(1, 3).Select(number => Art.Get($"avatars/frame-{number}"))];

    /// <summary>Drawn in place of the chosen frame for players who bought the cook pass.</summary>
    public Picture GoldenFrame { get; } = Art.Get("avatars/frame-golden");

    /// <summary>Display names, in the order of the name file.</summary>
    public List<string> NameList { get; } = [];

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
}
