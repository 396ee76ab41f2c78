using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The words of a friends list's row: the name (golden for a cook-pass owner), the gender mark and the VIP tag, with
/// the team badge and the slogan below. The player row and the playmate row hold it at their own widths.
/// </summary>
public sealed class PlayerWords
{
    public Label nameText = null!;
    public Label goldenNameText = null!;
    public Label sloganText = null!;
    public ThemeChanger genderMark = null!;
    public Node vipTag = null!;
    public Image teamBadge = null!;

    private PlayerWords() { }

    /// <param name="width">The whole block's, which takes taps that open the player's card.</param>
    public static Node Create(out PlayerWords words, float nameWidth, float sloganWidth, float width, float height)
    {
        words = new PlayerWords();
        var gender = new Image().Sized(44).Named("Gender");
        words.genderMark = new ThemeChanger([
            .. APIHandler.THIS.teamModuleScriptable.GenderList.Select(picture => new ThemeChanger.TheameData(picture)),
        ])
        {
            ImageComponent = gender,
        };
        gender.Node.With(words.genderMark);
        var block = Column(
                4,
                Row(
                    8,
                    Readout(RowLook.NameStyle, nameWidth).Named("Name").Into(out words.nameText),
                    Readout(RowLook.GoldenNameStyle, nameWidth)
                        .Named("GoldenName")
                        .Into(out words.goldenNameText)
                        .Hidden(),
                    gender,
                    Icon("icons/diamond", 40).Named("Vip").Into(out var vip)
                ),
                Row(
                    8,
                    Icon((Picture?)null, 44).Named("TeamIcon").Into(out words.teamBadge),
                    Readout(RowLook.SecondLineStyle, sloganWidth).Named("Slogan").Into(out words.sloganText)
                )
            )
            .Sized(width, height);
        words.vipTag = vip.Node;
        return block;
    }

    /// <summary>The name, in gold when <paramref name="golden"/>, and the slogan, both as typed.</summary>
    public void ShowWords(LBUserDetail user, bool golden)
    {
        RowLook.Show(nameText, user.DisplayName);
        RowLook.Show(goldenNameText, user.DisplayName);
        goldenNameText.Node.Active = golden;
        nameText.Node.Active = !golden;
        RowLook.Show(sloganText, user.Slogan);
    }

    /// <summary>The mark of the gender's theme, which shows only for no gender.</summary>
    public void ShowGender(string? text)
    {
        var gender = GenderOf(text);
        genderMark.SetTheme((int)gender);
        genderMark.Node.Active = gender == Gender.None;
    }

    /// <summary>The icon of the player's team, hidden while that team is not loaded.</summary>
    public void ShowTeam(LBUserDetail user)
    {
        var team = string.IsNullOrEmpty(user.TeamID) ? null : AllTeams.Teams.GetValueOrDefault(user.TeamID);
        teamBadge.Node.Active = team is not null;
        if (team is not null)
            teamBadge.Picture = APIHandler.THIS.teamModuleScriptable.TeamIconList.ElementAtOrDefault(team.TeamIcon);
    }

    /// <summary>Empty text, or text that names no value, is no gender.</summary>
    public static Gender GenderOf(string? text) =>
        Enums.TryParse<Gender>(text, out var gender) && Enums.IsDefined(gender) && !int.TryParse(text, out _)
            ? gender
            : Gender.None;
}
