/*
 * Builds and fills one row of the member list. FillMembers makes rows through Create and calls
 * SetData at each refresh, so a row outlives the member it shows and SetData has to replace what
 * is visible. A tap reaches AboutClick, which takes the member from the last SetData and hands the
 * profile card the tournament's own open and close methods.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A member of the player's team in the tournament: rank, picture, name and score; a tap opens the profile.</summary>
public sealed class TeamTournament_LBUserDetails : Component
{
    private const float NameWidth = RowLook.TextWidth;

    public int index { get; private set; }
    public TournamentRankBlock rankblock { get; } = new();
    public Label User_name { get; private set; } = null!;
    public ProfilePictureController profilePictureController { get; private set; } = null!;
    public Label TrmScore { get; private set; } = null!;
    public LBUserDetail? userdetail { get; private set; }
    public List<ThemeChanger> ThemeChangeAr { get; } = [];

    public static Node Create(IReadOnlyList<Picture> medals)
    {
        var row = new TeamTournament_LBUserDetails();
        var backing = RowLook.Backing(out var theme);
        row.ThemeChangeAr.Add(theme);
        backing.Node.With(
            row,
            Row(
                RowLook.Gap,
                row.rankblock.Create(medals),
                ProfilePictureController.Create(RowLook.PictureSize, isTappable: false).Into(out var picture),
                Readout(RowLook.NameStyle, NameWidth).Named("Name").Into(out var name),
                Readout(Style.Count, RowLook.RightWidth).Named("Score").Into(out var score)
            )
        );
        (row.User_name, row.TrmScore, row.profilePictureController) = (name, score, picture);
        Tappable(backing, row.AboutClick);
        return backing.Node.Named("MemberRow");
    }

    /// <summary>
    /// Takes a position from 0 and shows it as a rank from 1: index 0 becomes rank 1. The closing
    /// Node.Show brings back a row that Fit hid while the list was shorter.
    /// </summary>
    public void SetData(LBUserDetail user, int index, int score)
    {
        (userdetail, this.index) = (user, index);
        RowLook.Show(User_name, user.DisplayName);
        TrmScore.Text = Numbers.Count(score);
        profilePictureController.SetData(user);
        SetRank(index + 1);
        TournamentRows.Highlight(ThemeChangeAr, user.ID == SPrefs.GetString(DBKeys.Login_UserID));
        Node.Show();
    }

    public void SetRank(int rank) => rankblock.SetRank(rank);

    /// <summary>Opens the member's profile, which closes the tournament until it closes itself.</summary>
    public void AboutClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            TournamentRows.Toast("Please Check Your Internet Connection!");
            return;
        }
        // The card needs the loaded user, so a member shown only from the group's record has
        // nothing to open and the tap does nothing.
        if (userdetail is null || AllUsers.Users.GetValueOrDefault(userdetail.ID) is not { } user)
            return;
        if (NewAboutProfilePopup.instance is not { } card || TournamentPopupController.instance is not { } tournament)
            return;
        // Both callbacks are in place before the card opens, so that this opening already uses
        // them.
        card.OpenCallback = tournament.OpenPopup;
        card.CloseCallback = tournament.ClosePopup;
        card.OpenPopup(user);
    }
}
