namespace Brisketvale.Store;

/// <summary>
/// How much the game's fields take, which the store holds every player's write to: a text field of the game and the
/// rule that judges what it wrote read the same figure. Lengths count UTF-16 units, as a text field does.
/// </summary>
public static class WrittenBounds
{
    /// <summary>A player's name in their profile, and wherever it is shown from there.</summary>
    public const int LongestName = 12;

    public const int LongestSlogan = 60;
    public const int LongestTeamName = 12;
    public const int LongestTeamDescription = 30;

    /// <summary>A chat message's text, in a friend chat, a team chat or the global chat.</summary>
    public const int LongestMessage = 500;

    /// <summary>The most players a team lists.</summary>
    public const int LargestTeam = 50;

    /// <summary>A country's English name, as the game takes it from the system's region.</summary>
    public const int LongestCountry = 64;

    /// <summary>The last level of the last truck, and the count of the trucks, as the content holds them.</summary>
    public const int LastLevel = 610;

    public const int TruckCount = 31;

    /// <summary>
    /// A team's score: the levels of the largest team's members, each past the last, as a profile's level stands once
    /// every truck is done.
    /// </summary>
    public const int LargestTeamScore = LargestTeam * (LastLevel + 1);

    /// <summary>The pictures a profile or a team picks from, by their number: the game's lists hold as many.</summary>
    public const int Avatars = 10;

    public const int Frames = 3;

    /// <summary>The signs of the zodiac, and the first for none.</summary>
    public const int ZodiacSigns = 13;

    /// <summary>The team badges, the first an empty shield.</summary>
    public const int TeamBadges = 13;

    /// <summary>
    /// A player's or a team's id, as the store's counters hand them out: digits, and no more than a 64-bit number
    /// takes.
    /// </summary>
    public static bool IsId(string text) => text.Length is > 0 and <= 19 && text.All(char.IsAsciiDigit);

    /// <summary>The ids of a list as the game joins them, by commas, each once; null when it holds anything else.</summary>
    public static IReadOnlyList<string>? Ids(string list)
    {
        if (list.Length == 0)
            return [];
        var ids = list.Split(',');
        return ids.All(IsId) && ids.Distinct().Count() == ids.Length ? ids : null;
    }
}
