namespace Brisketvale.Dev;

/// <summary>
/// What players may type, at the full length that each field takes and in wide capitals, so that the screens that show
/// it are drawn at their worst. A name is one word of the widest letter, as wide as it may be and with no space where
/// a line could break.
/// </summary>
public static class LongestTexts
{
    public static string Name => Widest(ProfileForm.LongestName);

    /// <summary>The widest of the names that the competitions' bots are given.</summary>
    public static string BotName =>
        TeamModuleScriptable
            .Load()
            .NameList.MaxBy(name => TextBlock.Shape(name, Style.Caption, new(float.PositiveInfinity)).Size.X)!;

    public static string Slogan => Filled("WE SMOKE OUR BRISKET LOW AND SLOW, ", ProfileForm.LongestSlogan);

    public static string TeamName => Widest(TeamTextRules.MaximumCharRequiredForTeamName);

    public static string TeamDescription =>
        Filled("WE COOK EVERY DAY AND WIN ", TeamTextRules.MaximumCharRequiredForTeamDescription);

    public static string Message =>
        Filled("WHO WANTS A LIFE? I HAVE MANY TO SPARE, SO JUST ASK ME! ", ChatTeamPanel.MaxMessageLength);

    private static string Widest(int length) => new('W', length);

    /// <summary>The words said over and over, cut to the length, ending on a letter.</summary>
    private static string Filled(string words, int length)
    {
        var text = string.Concat(Enumerable.Repeat(words, length / words.Length + 1))[..length];
        return text.EndsWith(' ') ? text[..^1] + "M" : text;
    }
}
