/*
 * Explains the race in two steps and, for a signed-in player, adds a strip with the name, levels
 * and medal. Open makes the hint once under a parent, or shows the one handed back to it, and
 * gives it the calendar's times. Opening fires OnOpenEvent, which runs SetData to refresh the
 * strip from the current user and the controller's running race. Callers keep the returned node
 * for the next call.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The Car Race hint "CarRace/CarRaceHint": how the race goes, and the signed-in player's standing in it.</summary>
public sealed class CarRace_Hint : Component
{
    public const string HintPath = "CarRace/CarRaceHint";

    public Image? ProfileImg;
    public Label UserNameText = null!;
    public Label ScoreText = null!;
    public Image RankImg = null!;
    public Node RankParent = null!;
    public int rank;
    public Node Standing = null!;

    public static Node Create()
    {
        var content = new CarRace_Hint();
        var standing = Well(560, 150)
            .Named("Standing")
            .With(
                Icon(APIHandler.THIS.teamModuleScriptable.AvtarSpritePicList[0], 110)
                    .Into(out var avatar)
                    .Anchored(Anchor.Left, 80, 0),
                Readout(Style.Small.Left(), 240, 48)
                    .Into(out content.UserNameText)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 150, 22),
                Readout(Style.Count.Left(), 240, 54)
                    .Into(out content.ScoreText)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 150, -28),
                new Node("Rank", Icon("teams/medal-1", 96).Into(out content.RankImg).Node)
                    .Sized(96)
                    .Into(out content.RankParent)
                    .Anchored(Anchor.Right, -70, 0)
                    .Hidden()
            );
        content.ProfileImg = avatar;
        // Only a signed-in player's standing is shown.
        content.Standing = standing.Node.Hidden();
        var steps = HintInfo.Steps(
            ("icons/play", "Win levels to drive your car ahead"),
            ("carrace/trophy-1", "The first three to finish win rewards")
        );
        var body = Column(28, steps, standing, Text(Style.Count, "Tap to continue", 900));
        var hint = HintInfo.Create(body);
        // SetData hangs on the opening and not on the building, because one hint can be opened
        // many times while the player's levels and place change.
        hint.OnOpenEvent.Wired = content.SetData;
        return hint.Named("CarRaceHint").With(content).Node;
    }

    /// <summary>
    /// Shows the hint under <paramref name="parent"/>, made there the first time; the event calendar follows it.
    /// </summary>
    /// <returns>The hint's node, to be handed back next time.</returns>
    public static Node Open(Node? made, Node parent, bool isDestroyedOnClose = false)
    {
        // A node destroyed on an earlier close fails this test just as a null one does, so a
        // caller may hand back an old reference and get a new hint.
        if (!made.Exists())
        {
            made = Create().Spawn(parent);
            made.AnchoredPosition = Vector2.Zero;
            made.SizeDelta = Vector2.Zero;
            made.Scale = Vector2.One;
        }
        if (made.Get<HintInfo>() is { } hint)
        {
            hint.ShowHint(wantCalender: true);
            hint.WantToDestroy = isDestroyedOnClose;
            if (CarRaceEventStartCheck.instance?.timeScript is { } calendar)
                hint.SetTime(calendar.StartTime, calendar.EndTime);
        }
        return made;
    }

    /// <summary>The signed-in player's name, levels and place; nothing before the players and teams are in.</summary>
    public void SetData()
    {
        // Leaving here does not touch the strip: it stays hidden as Create made it, or as an
        // earlier opening left it.
        if (!SignInState.IsLoggedIn || APIHandler.instance is not { IsLoadedUsersAndTeams: true } hub)
            return;
        var user = CurrentUser.User;
        if (ProfileImg is not null)
            ProfileImg.Picture = ProfilePictureController.Entry(
                hub.teamModuleScriptable.AvtarSpritePicList,
                user.AvtarPic
            );
        UserNameText.Text = user.DisplayName;
        Standing.Show();
        // The list pattern asks for a group with at least one racer, the player being at index 0.
        // When it fails, or the event is not running, the score text and rank keep what they held
        // before.
        if (
            CarRaceController.instance is
            { carRaceUsersClass.eventGrpUsers: [var player, ..], eventState: OnlineEventState.Running }
        )
        {
            ScoreText.Text = Numbers.Count(player.ShownLevels);
            rank = player.Rank;
        }
        // Rank 0, a place beyond the paid ones and a missing reward table all end as a null row,
        // which hides the medal instead of leaving an old one up.
        var row = rank is >= 1 and <= CarRace_Scriptable.PaidPlaces ? CarRace_PlayAreaPopup.Rows()?.Row(rank) : null;
        RankParent.Active = row is not null;
        if (row is not null)
            RankImg.Picture = row.RankSprite;
    }
}
