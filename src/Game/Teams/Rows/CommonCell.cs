/*
 * Builds and fills one row of a community list, for a player or for a team. A subclass calls Build
 * once to lay out the nodes and set the label and image fields; cellType must then be set before
 * SetData, which reads it to choose the score, the second line and what is hidden. SetData marks
 * the cell filled, and disabling the cell clears the mark but keeps the user and team, so
 * UpdateData can look their records up again. UpdateData goes through the virtual SetData, so what
 * a subclass adds is refreshed as well.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>What a community list asks of its cells.</summary>
public interface UpdateState
{
    bool IsInitlized();

    void UpdateData(LeaderBoardType type);
}

/// <summary>A cell of the community lists: a player or a team, with rank, badge, name, second line and score.</summary>
public abstract class CommonCell : Component, UpdateState
{
    /// <summary>
    /// This comes to 496: the text width of 620 less the 112 of the picture and a gap of 12.
    /// </summary>
    protected const float ContentWidth = RowLook.TextWidth - RowLook.PictureSize - RowLook.Gap;

    public int index { get; protected set; } = -1;
    public LeaderBoardType cellType { get; set; } = LeaderBoardType.TopPlayers;
    /// <summary>
    /// True from the end of SetData until the cell is disabled; meanwhile UpdateData leaves the
    /// cell alone.
    /// </summary>
    protected bool isInitlized;
    /// <summary>
    /// Null while the cell shows a team. When it is set, team holds that player's own team, or null
    /// if none was found.
    /// </summary>
    protected LBUserDetail? user;
    protected TeamDetail? team;
    protected Image Team_icon = null!;
    protected Image highestRankBlock = null!;
    protected Node rankParent = null!;
    protected Node rankBlock = null!;
    private Node secondLine = null!;
    protected Label Name = null!;
    protected Label Slogan = null!;
    protected Label rankText = null!;
    protected Label ScoreText = null!;
    protected List<ThemeChanger> themeChangers = [];

    public LBUserDetail? userDetail => user;
    public TeamDetail? teamDetail => team;
    public Label GetNameComponent => Name;

    protected static TeamModuleScriptable Pictures => APIHandler.THIS.teamModuleScriptable;

    public virtual bool IsInitlized() => isInitlized;

    /// <summary>Refills a cell that holds nothing, from the cached record of the id it last showed.</summary>
    public virtual void UpdateData(LeaderBoardType type)
    {
        // A filled cell keeps its cellType too, even when another type is passed.
        if (isInitlized)
            return;
        cellType = type;
        if (type.IsTeamList())
        {
            // The record is looked up by id again because the cache may hold a newer one than the
            // cell does; if the id is no longer cached, the cell stays unfilled.
            if (team is not null && AllTeams.Teams.GetValueOrDefault(team.TeamID) is { } cached)
                SetData(index, cached);
        }
        else if (user is not null && AllUsers.GetUserDetail(user.ID) is { } cached)
            SetData(index, cached);
    }

    public virtual void SetData(int index, LBUserDetail user)
    {
        (this.user, this.index) = (user, index);
        team = TeamManager.GetTeamDetails(user.TeamID);
        SetName(user.DisplayName);
        rankBlock.Active = ScoreText.Node.Active = true;
        ShowRank();
        var score = cellType switch
        {
            LeaderBoardType.DailyLeaderBoard => user.DailyLeaderBoardScore,
            LeaderBoardType.WeeklyLeaderBoard => user.WeeklyLeaderBoardScore,
            LeaderBoardType.TopPlayers or LeaderBoardType.MyTeamMembers => user.ReachLevel,
            _ => (int?)null,
        };
        if (score is { } shown)
            ScoreText.Text = Numbers.Count(shown);
        // IsInitialize is asked first, so CurrentUser.User is read only once it has been set up.
        SetTheme(CurrentUser.IsInitialize() && user.ID == CurrentUser.User.ID);
        // Either test alone sends the player down the teamless path, where their own slogan takes
        // the place of a team name.
        if (team is null || string.IsNullOrEmpty(user.TeamID))
        {
            Team_icon.Node.Hide();
            // ElementAtOrDefault gives null for an empty list instead of throwing.
            SetImage(Team_icon, Pictures.TeamIconList.ElementAtOrDefault(0));
            SetWords(Slogan, user.Slogan);
            Slogan.Node.Active = !string.IsNullOrEmpty(user.Slogan);
        }
        else
        {
            if (Pictures.TeamIconList.ElementAtOrDefault(team.TeamIcon) is { } badge)
                SetImage(Team_icon, badge);
            // Among one's own team mates only the leader gets a second line. In MyTeamMembers,
            // with team.Leader "a", player "a" shows the badge and the word for Leader, while
            // player "b" shows neither; in other lists each player with a team shows its badge and
            // name.
            var shownHere = cellType != LeaderBoardType.MyTeamMembers || user.ID == team.Leader;
            Team_icon.Node.Active = Slogan.Node.Active = shownHere;
            // Only the fixed word goes through Tr; a team's name is its players' text, so it is
            // shown literally.
            SetText(Slogan, cellType == LeaderBoardType.MyTeamMembers ? Tr("Leader") : RowLook.Literal(team.TeamName));
        }
        // This has to follow the switching of badge and slogan, because it reads their Active
        // flags: with both off, the whole line is removed and the name is centred.
        ShowSecondLine();
        isInitlized = true;
    }

    /// <summary>
    /// Drops any user held before, so the cell cannot be refilled later as a player it no longer
    /// shows.
    /// </summary>
    public virtual void SetData(int index, TeamDetail team)
    {
        (this.index, this.team, user) = (index, team, null);
        SetImage(Team_icon, Pictures.TeamIconList.ElementAtOrDefault(team.TeamIcon));
        Team_icon.Node.Show();
        SetName(team.TeamName);
        // Rank, score and description belong to these two lists only; for another cellType the
        // cell is reduced to badge and name.
        var ranked = cellType is LeaderBoardType.TopTeams or LeaderBoardType.FindTeams;
        Slogan.Node.Active = ranked && !string.IsNullOrWhiteSpace(team.TeamDESC);
        rankBlock.Active = ScoreText.Node.Active = ranked;
        if (ranked)
        {
            SetWords(Slogan, team.TeamDESC);
            ShowRank();
            ScoreText.Text = Numbers.Count(team.TeamScore);
        }
        SetTheme(CurrentTeam.IsInitialized() && CurrentTeam.Team.TeamID == team.TeamID);
        ShowSecondLine();
        isInitlized = true;
    }

    public virtual void SetName(string name) => SetWords(Name, name);

    /// <summary>A team cell's tap leads to the team's card; a player cell's does nothing.</summary>
    public void OnClick()
    {
        if (cellType.IsTeamList())
            TeamCard.OpenFromRow(team);
    }

    /// <summary>
    /// Null, empty or unreadable text gives Gender.None, and so does a value that parses but has no
    /// member in the enum.
    /// </summary>
    public static Gender GetGender(string text) =>
        !string.IsNullOrEmpty(text) && Enums.TryParse<Gender>(text, out var gender) && Enums.IsDefined(gender)
            ? gender
            : Gender.None;

    public static void SetText(Label? label, string text) => label?.Text = text;

    /// <summary>A player's or a team's own words, cut short to the label's box where they are too long for it.</summary>
    public static void SetWords(Label? label, string? text)
    {
        if (label is not null)
            RowLook.Show(label, text);
    }

    public static void SetImage(Image? image, Picture? picture) => image?.Picture = picture;

    protected override void OnDisabled() => isInitlized = false;

    /// <summary>The backing, rank and badge, and the name over a second line; <paramref name="right"/> stands under the score.</summary>
    protected Node Build(SceneObject? beforeName, SceneObject? besideName, SceneObject right)
    {
        var backing = RowLook.Backing(out var theme);
        themeChangers.Add(theme);
        // The two lines of 64 and 48 with the slot's gap of 4 take 116 of the row's height of 136.
        var words = RowLook.Slot(
            Axis.Vertical,
            ContentWidth,
            RowLook.Height,
            RowLook.Slot(
                Axis.Horizontal,
                ContentWidth,
                64,
                Readout(RowLook.NameStyle, ContentWidth - 100).Named("Name").Into(out Name),
                besideName
            ),
            RowLook
                .Slot(
                    Axis.Horizontal,
                    ContentWidth,
                    48,
                    Icon((Picture?)null, 48).Named("TeamIcon").Into(out Team_icon),
                    Readout(RowLook.SecondLineStyle, ContentWidth - 56).Named("Slogan").Into(out Slogan)
                )
                .Into(out secondLine)
        );
        // A null beforeName is replaced by an empty node of the picture's size, so names start at
        // the same place in cells with and without a picture.
        backing.Node.With(
            this,
            Row(
                RowLook.Gap,
                RowLook.RankBlock(out highestRankBlock, out rankParent, out rankText).Into(out rankBlock),
                beforeName ?? new Node("Space").Sized(RowLook.PictureSize),
                words,
                Column(0, Readout(Style.Count, RowLook.RightWidth).Named("Score").Into(out ScoreText), right)
                    .Sized(RowLook.RightWidth, RowLook.Height)
            )
        );
        return backing.Node;
    }

    /// <summary>A cell with nothing under its name shows the name alone, in the middle.</summary>
    private void ShowSecondLine() => secondLine.Active = Slogan.Node.Active || Team_icon.Node.Active;

    private void ShowRank() => RowLook.ShowRank(index, Pictures.RankSpriteList, highestRankBlock, rankParent, rankText);

    private void SetTheme(bool own)
    {
        // Theme 1 is the green panel that RowLook.Backing registers second; theme 0 is the plain
        // one.
        foreach (var changer in themeChangers)
            changer.SetTheme(own ? 1 : 0);
    }
}
