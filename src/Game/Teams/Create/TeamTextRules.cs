using System.Text.RegularExpressions;

namespace Brisketvale.Game.Teams;

/// <summary>What a team's name and description may be, as the team form and the team search check them.</summary>
public static partial class TeamTextRules
{
    public const int MinimumCharRequiredForTeamName = 3;
    public const int MaximumCharRequiredForTeamName = WrittenBounds.LongestTeamName;
    public const int MinimumCharRequiredForTeamDescription = 5;
    public const int MaximumCharRequiredForTeamDescription = WrittenBounds.LongestTeamDescription;

    /// <summary>The halves of a character beyond the basic plane, such as an emoji.</summary>
    [GeneratedRegex(@"\p{Cs}")]
    public static partial Regex Surrogates();

    /// <summary>
    /// The first reason, translated, to refuse a team's texts and badge, or null; lengths count the text as typed, in UTF-16 units.
    /// <paramref name="description"/> comes back without the halves of characters beyond the basic plane when it held
    /// any; the name may hold them.
    /// </summary>
    public static string? Refusal(string name, ref string description, int badge)
    {
        if (Surrogates().IsMatch(description))
        {
            description = Surrogates().Replace(description, "");
            return Tr("Invalid Characters!");
        }
        bool IsSpaces(string text) => text.Length > 0 && string.IsNullOrWhiteSpace(text);
        if (IsSpaces(name) && IsSpaces(description))
            return Tr("Invalid Characters!");
        if (IsSpaces(name))
            return Tr("Invalid Characters in TeamName!");
        if (IsSpaces(description))
            return Tr("Invalid Characters in TeamDescription!");
        if (name.Length < MinimumCharRequiredForTeamName)
            return Tr("Please Enter TeamName atleast {0} Characters!", MinimumCharRequiredForTeamName);
        if (description.Length < MinimumCharRequiredForTeamDescription)
            return Tr("Please Enter TeamDescription atleast {0} Characters!", MinimumCharRequiredForTeamDescription);
        if (name.Length > MaximumCharRequiredForTeamName)
            return Tr(
                "Please maintain TeamName in {0} to {1} Characters!",
                MinimumCharRequiredForTeamName,
                MaximumCharRequiredForTeamName
            );
        if (description.Length > MaximumCharRequiredForTeamDescription)
            return Tr(
                "Please maintain TeamDescription in {0} to {1} Characters!",
                MinimumCharRequiredForTeamDescription,
                MaximumCharRequiredForTeamDescription
            );
        return badge == 0 ? Tr("Please Select TeamBadge!") : null;
    }
}
