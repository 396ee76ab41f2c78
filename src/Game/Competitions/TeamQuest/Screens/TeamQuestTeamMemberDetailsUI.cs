/*
 * Draws one team member's row and redraws it on demand. Create builds the nodes and fills the
 * fields through out arguments; InitialiseTeamMemberDetail then stores the member and his place
 * and calls SetUI, which reads both together with the event's standings. SetUI may be called again
 * by itself to show newer figures for the same member. Dispose empties and hides the row, after
 * which SetUI draws no member until a new one is given.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>One member's row in the main popup's member list: rank, picture, name and the stars he earned.</summary>
public sealed class TeamQuestTeamMemberDetailsUI : Component
{
    public const float Width = 1400;
    public const float Height = 120;

    public Label userNameTextUI = null!;
    public Label rankIndexText = null!;
    public Label starsCountText = null!;
    public Image rankImage = null!;
    public Image bgImage = null!;
    public Image starBGImage = null!;
    public ProfilePictureController? profilePicture { get; private set; }
    public IReadOnlyList<Picture> rankSprites { get; } = TeamQuestLooks.RankSprites;
    public TeamQuestParticipantUITheme otherParticipantsUITheme { get; } = TeamQuestLooks.OthersTheme;
    public TeamQuestParticipantUITheme myUITheme { get; } = TeamQuestLooks.MyTheme;
    public LBUserDetail? teamMemberDetail { get; private set; }
    public List<ThemeChanger> themeChangers { get; } = [];
    /// <summary>
    /// The place counted from 0; the row prints it plus 1.
    /// </summary>
    public int index { get; private set; }

    /// <summary>
    /// Looked up at each use, so a controller that comes later is picked up; while it is null,
    /// stars and quests count as 0.
    /// </summary>
    private static TeamQuestEventCalculationData? Standings =>
        TeamQuestController.Instance?.teamQuestEventCalculationData;

    public static Node Create(string name = "MemberRow")
    {
        var row = new TeamQuestTeamMemberDetailsUI();
        var picture = ProfilePictureController.Create(RowLook.PictureSize, isTappable: false);
        row.profilePicture = picture;
        // Medal and number share this node, and SetIndex fills one or the other.
        var rank = new Node(
            "Rank",
            new Image().Sized(96).Named("Medal").Into(out row.rankImage).Set(image => image.KeepsAspect = true),
            Readout(Style.Count, 110).Named("Place").Into(out row.rankIndexText)
        ).Sized(120, Height);
        var stars = Panel("ui/counter-pill", 220, 72)
            .Into(out row.starBGImage)
            .With(
                Row(
                    6,
                    Icon("icons/star", 56),
                    Readout(Style.Count.Left(), 120).Named("Stars").Into(out row.starsCountText)
                )
            );
        var name_ = Readout(RowLook.NameStyle, 760).Named("Name").Into(out row.userNameTextUI);
        var backing = Panel("ui/panel-inset", Width, Height)
            .Into(out row.bgImage)
            .With(
                rank.Anchored(Anchor.Left, 80),
                picture.Node.Anchored(Anchor.Left, 210),
                name_.Pivoted(Anchor.Left).Anchored(Anchor.Left, 290),
                stars.Anchored(Anchor.Right, -140)
            );
        return backing.Named(name).With(row).Node;
    }

    public void InitialiseTeamMemberDetail(LBUserDetail member, int place)
    {
        (teamMemberDetail, index) = (member, place);
        SetUI();
    }

    public void SetUI()
    {
        // Both are cleared before the member is tested, so a reused row keeps neither the medal
        // nor the number of its last member.
        rankImage.Node.Hide();
        rankIndexText.Text = "";
        if (teamMemberDetail is not { } member)
            return;
        RowLook.Show(userNameTextUI, member.DisplayName);
        SetIndex(member);
        ApplyTheme(member.ID == CurrentUser.User.ID);
        starsCountText.Text = Numbers.Count(Standings?.GetTotalStarsEarnedBy(member) ?? 0);
        profilePicture?.SetData(member);
    }

    /// <summary>Releases the row: no member, and hidden.</summary>
    public void Dispose()
    {
        // Filling the row again does not show its node; that is left to the caller.
        teamMemberDetail = null;
        Node.Hide();
    }

    private void SetIndex(LBUserDetail member)
    {
        // A medal takes a place among the first three and at least one completed quest. Index 1
        // with one quest shows rankSprites[1]; index 1 with none shows "2"; index 3 shows "4"
        // whatever was completed.
        if ((Standings?.GetTotalQuestsCompletedBy(member) ?? 0) >= 1 && index < 3)
        {
            rankImage.Node.Show();
            rankImage.Picture = rankSprites[index];
        }
        else
            rankIndexText.Text = Numbers.Count(index + 1);
    }

    private void ApplyTheme(bool isMine)
    {
        var theme = isMine ? myUITheme : otherParticipantsUITheme;
        bgImage.Picture = theme.bgSprite;
        starBGImage.Picture = theme.starImageBgSprite;
        starsCountText.Style = starsCountText.Style.Coloured(theme.starTextColor);
        // Theme 1 is the player's own row, 0 anyone else's.
        foreach (var changer in themeChangers)
            changer.SetTheme(isMine ? 1 : 0);
    }
}
