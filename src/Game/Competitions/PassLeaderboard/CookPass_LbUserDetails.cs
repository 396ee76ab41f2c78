using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// One row of the Vodu Dedi leaderboard: the place, the picture, the name (golden for a pass buyer), the gender, the
/// slogan or team, the stars and, for a player who finished the pass, how long it took.
/// </summary>
public sealed class CookPass_LbUserDetails : Component
{
    public const float Height = RowLook.Height;
    public const float Gap = RowLook.Gap;
    private const float RightWidth = 300;
    private const float TextWidth = RowLook.Width - RowLook.RankWidth - RowLook.PictureSize - RightWidth - 5 * Gap;
    private const int MaleTheme = 0;
    private const int OtherTheme = 1;

    public LBUserDetail? userDetail { get; private set; }
    public int index { get; private set; }
    public RankBlock rankblock { get; } = new();
    public UserBlock userblock { get; } = new();
    public RightBlock rightBlock { get; } = new();
    public ThemeChanger GenderObj { get; private set; } = null!;
    public TeamDetail? teamdetails { get; private set; }
    public DateTime StartDate { get; private set; }
    public DateTime CompletedDate { get; private set; }
    public ThemeChanger[] ThemeChangeAr { get; private set; } = [];

    public static Node Create()
    {
        var row = new CookPass_LbUserDetails();
        var (rank, user, right) = (row.rankblock, row.userblock, row.rightBlock);
        var backing = RowLook.Backing(out var theme);
        row.ThemeChangeAr = [theme];
        var pictures = APIHandler.THIS.teamModuleScriptable;
        var gender = new Image().Sized(44).Named("Gender");
        row.GenderObj = new ThemeChanger(
            new(pictures.GetGenderSprite((int)Gender.Male)),
            new(pictures.GetGenderSprite((int)Gender.Female))
        )
        {
            ImageComponent = gender,
        };
        gender.Node.With(row.GenderObj);
        var name = new Node(
            "Name",
            Readout(RowLook.NameStyle, TextWidth - 110).Into(out user.DisplayName),
            Readout(RowLook.GoldenNameStyle, TextWidth - 110)
                .Named("GoldenName")
                .Into(out user.GoldenDisplayName)
                .Hidden()
        ).Sized(TextWidth - 110, 60);
        var vip = new Image(Art.Get("icons/diamond")).Sized(40).Named("Vip");
        user.VipTag = vip.Node;
        user.TeamBlock = RowLook
            .Slot(
                Axis.Horizontal,
                TextWidth,
                48,
                Icon((Picture?)null, 48).Named("TeamIcon").Into(out user.Team_icon),
                Readout(RowLook.SecondLineStyle, TextWidth - 60).Named("Slogan").Into(out user.Slogan)
            )
            .Named("TeamBlock");
        Tappable(user.TeamBlock, row.OnClick);
        var words = RowLook.Slot(
            Axis.Vertical,
            TextWidth,
            Height,
            RowLook.Slot(Axis.Horizontal, TextWidth, 64, name, gender, vip),
            user.TeamBlock
        );
        user.profilePictureController = ProfilePictureController.Create(RowLook.PictureSize);
        var stars = Row(
                6,
                Icon("rewards/cook-pass-star", 52),
                Readout(Style.Count, 110).Named("Stars").Into(out right.level)
            )
            .Named("StarCount");
        var rightSide = Column(
                0,
                stars,
                Readout(Style.Caption, RightWidth).Named("CookPassTime").Into(out right.CookPassTime)
            )
            .Sized(RightWidth, Height);
        backing.Node.With(
            row,
            Row(
                Gap,
                RowLook.RankBlock(out rank.highestRankBlock, out rank.rankParent, out rank.rankText),
                user.profilePictureController,
                words,
                rightSide
            )
        );
        return backing.Node.Named(nameof(CookPass_LbUserDetails));
    }

    /// <summary>Fills the row for a player at a 0-based place; a missing player takes the row away.</summary>
    public void SetData(LBUserDetail? user, int index)
    {
        if (user is null)
        {
            Node.Destroy();
            return;
        }
        (userDetail, this.index) = (user, index);
        SetRank(index);
        userblock.profilePictureController.SetData(user);
        userblock.VipTag?.Active = user.IsVIP;
        var golden = user.IsPurchasedCookPass;
        RowLook.Show(golden ? userblock.GoldenDisplayName : userblock.DisplayName, user.DisplayName);
        userblock.GoldenDisplayName.Node.Active = golden;
        userblock.DisplayName.Node.Active = !golden;
        rightBlock.level.Text = Numbers.Count(user.seasonPassCollectedKeyCount);
        SetGender(user.Gender);
        SetCurrentUser();
        SetTeamIcon();
        SetSlogon(user.Slogan);
        SetCookPassTime();
        userblock.TeamBlock.Active = !string.IsNullOrWhiteSpace(user.Slogan) || teamdetails is not null;
    }

    /// <summary>Places count from 1; the first ones wear the settings' medals, the rest their number.</summary>
    public void SetRank(int index) =>
        RowLook.ShowRank(
            index,
            APIHandler.THIS.teamModuleScriptable.RankSpriteList,
            rankblock.highestRankBlock,
            rankblock.rankParent,
            rankblock.rankText
        );

    public void SetGender(string? gender)
    {
        var none = string.IsNullOrWhiteSpace(gender) || gender == "None";
        GenderObj.Node.Active = !none;
        if (!none)
            GenderObj.SetTheme(gender == "Male" ? MaleTheme : OtherTheme);
    }

    /// <summary>The signed-in player's own row wears the green look.</summary>
    public void SetCurrentUser()
    {
        if (!APIHandler.instance.Exists())
            return;
        var ownId = CurrentUser.User.ID;
        var isMine = SignInState.IsLoggedIn && !string.IsNullOrWhiteSpace(ownId) && ownId == userDetail?.ID;
        ChangeTheme(isMine ? 1 : 0);
    }

    /// <summary>The badge of the row's team, when the team is cached; a badge number beyond the list shows the first.</summary>
    public void SetTeamIcon()
    {
        teamdetails = TeamManager.GetTeamDetails(userDetail?.TeamID ?? "");
        userblock.Team_icon.Node.Active = teamdetails is not null;
        if (teamdetails is null)
            return;
        var badges = APIHandler.THIS.teamModuleScriptable.TeamIconList;
        userblock.Team_icon.Picture =
            (uint)teamdetails.TeamIcon < badges.Count ? badges[teamdetails.TeamIcon] : badges[0];
    }

    /// <summary>The player's slogan, else the team's name, both as they were typed.</summary>
    public void SetSlogon(string? slogan) =>
        RowLook.Show(userblock.Slogan, string.IsNullOrWhiteSpace(slogan) ? teamdetails?.TeamName : slogan);

    /// <summary>How long a player who finished the pass took; nothing for one who did not, or whose dates do not read.</summary>
    public void SetCookPassTime()
    {
        rightBlock.CookPassTime.Text = "";
        if (
            userDetail is not { seasonPassCollectedKeyCount: >= 1 } user
            || RecyclableScroller_CookPassLeaderBoard.ReadDate(user.SeasonPassCompleteTime) is not { } completed
            || RecyclableScroller_CookPassLeaderBoard.ReadDate(user.SeasonPassStartTime) is not { } started
        )
            return;
        (StartDate, CompletedDate) = (started, completed);
        var passed = GetPassedTime(started, completed);
        if (passed.Length > 0)
            rightBlock.CookPassTime.Text = Tr("Completed in: ") + passed;
    }

    /// <summary>The time from start to end in its two largest units; nothing when the end comes first.</summary>
    public static string GetPassedTime(DateTime start, DateTime end)
    {
        var passed = end - start;
        if (passed < TimeSpan.Zero)
            return "";
        if (passed.TotalDays >= 1)
            return Tr("{0}d {1}h", passed.Days, passed.Hours);
        if (passed.TotalHours >= 1)
            return Tr("{0}h {1}m", passed.Hours, passed.Minutes);
        if (passed.TotalMinutes >= 1)
            return Tr("{0}m {1}s", passed.Minutes, passed.Seconds);
        // Part of a second shows as a whole one, and so every count of seconds shows one more.
        if (passed.TotalSeconds >= 1)
            return Durations.Seconds(passed.Seconds + 1);
        return "";
    }

    public void ChangeTheme(int themeIndex)
    {
        foreach (var changer in ThemeChangeAr)
            changer.SetTheme(themeIndex);
    }

    /// <summary>A tap on the team shows the way to its view; signed out, it asks for the sign-in.</summary>
    public void OnClick() =>
        Log.Guard(() =>
        {
            if (!SignInState.IsLoggedIn)
                ToastMessageController.THIS?.ShowToastMessage("Please log-In first!");
            else if (teamdetails is not null && TeamManager.GetTeamDetails(teamdetails.TeamID) is { } team)
                ViewTeamButtonController.instance?.ViewTeamClick(team, userblock.Team_icon.Node);
        });

    public sealed class RankBlock
    {
        public Label rankText = null!;
        public Node rankParent = null!;
        public Image highestRankBlock = null!;
    }

    public sealed class UserBlock
    {
        public Label DisplayName = null!;
        public Label Slogan = null!;
        public ProfilePictureController profilePictureController = null!;
        public Label GoldenDisplayName = null!;
        public Node TeamBlock = null!;
        public Image Team_icon = null!;
        public Node? VipTag;
    }

    public sealed class RightBlock
    {
        public Label level = null!;
        public Label CookPassTime = null!;
    }
}
