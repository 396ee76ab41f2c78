using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Who a participant of a competition's saved group is, and the score it started from; each competition's record adds
/// its own score, place and more. JSON writes a base class's fields after its subclass's, so these carry orders below
/// the unordered fields' to stay first, where the saves have always had them.
/// </summary>
public abstract class CompetitionUser
{
    /// <summary>The player's name in every competition while they have none of their own.</summary>
    public const string You = "You";

    [JsonProperty(Order = -6)]
    public string UserID = "";

    [JsonProperty(Order = -5)]
    public string DisplayName = "";

    /// <summary>An index into the team module's avatar pictures.</summary>
    [JsonProperty(Order = -4)]
    public int Avtar;

    /// <summary>An index into the team module's avatar frames.</summary>
    [JsonProperty(Order = -3)]
    public int Frame;

    /// <summary>The score when the group was made.</summary>
    [JsonProperty(Order = -2)]
    public int StartScore;

    /// <summary>What a group keeps as the player's name: their own, or <see cref="You"/> while they have none.</summary>
    public static string PlayerName() =>
        SPrefs.GetString(DBKeys.Login_UserName) is { Length: > 0 } name ? GameUtilities.GetPlayerLoginName(name) : You;

    /// <summary>A participant's name as a row shows it: the player's "You" in the player's language, others as written.</summary>
    public static string Shown(string userId, string name) => IsYou(userId, name) ? Tr(You) : RowLook.Literal(name);

    /// <summary>Shows a participant's name as <see cref="Shown"/> gives it, cut short where it would run out of its label.</summary>
    public static void Show(Label label, string userId, string name)
    {
        if (IsYou(userId, name))
            label.Text = Tr(You);
        else
            RowLook.Show(label, name);
    }

    private static bool IsYou(string userId, string name) => userId == StaticGameVariables.GuestID && name == You;

    /// <summary>Whether the save writes <see cref="StartScore"/>: a record that saves it under a name of its own says no.</summary>
    public virtual bool ShouldSerializeStartScore() => true;
}
