/*
 * Stages a small team chat from made-up players, a team and messages. SeatTeam writes the players
 * and the team into the shared CurrentUser, AllUsers, AllTeams and CurrentTeam state and the saved
 * login, SampleChat returns messages by those same ids, and Screen builds the nodes that show a
 * list. The three don't call one another: SampleChat only returns its messages, so handing them to
 * the chat manager is up to the caller.
 */
namespace Brisketvale.Dev;

/// <summary>A team chat's list on a screen of its own, fed from the chat manager as the listener feeds it.</summary>
public static class TeamChatVerbs
{
    /// <summary>
    /// The ids must stay numeric, because Player parses them to pick a picture; other text would
    /// throw there.
    /// </summary>
    public const string Own = "1001";
    public const string Mate = "1002";
    public const string Vip = "1003";
    public const string Newcomer = "1004";
    public const string TeamId = "7700000";

    /// <summary>The player leads a private team of three, and a fourth player asks to join it.</summary>
    public static void SeatTeam()
    {
        // Set before the array below, which reads it back as its first entry.
        CurrentUser.User = Player(Own, "Ann", TeamId);
        foreach (
            var player in new[]
            {
                CurrentUser.User,
                Player(Mate, "Bob", TeamId),
                Player(Vip, "Cy", TeamId, isVip: true),
                Player(Newcomer, "Dee", ""),
            }
        )
            AllUsers.AddOrUpdateUserToAllUser(player);
        // Keeps the saved login in step with the current user and with the team's Leader, all
        // three being Own.
        SPrefs.SetString(DBKeys.Login_UserID, Own);
        // The member ids come out as "1001,1002,1003". Dee is left out and has an empty TeamID,
        // which fits her request to join in SampleChat.
        var team = new TeamDetail
        {
            TeamID = TeamId,
            TeamName = "Grill Stars",
            Leader = Own,
            TeamType = nameof(SelectTeamType.Private),
            TeamUserIDs = $"{Own},{Mate},{Vip}",
        };
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        CurrentTeam.Team = team;
    }

    /// <summary>A chat of every kind that the team chat shows, each notice colour among them, the newest last.</summary>
    public static List<MessageTypesClass> SampleChat()
    {
        // Read once, so that all ages count back from the same second: 90_000 is 25 hours ago, 30
        // half a minute.
        var now = StoreClock.UnixSeconds;
        MessageTypesClass At(string author, string name, long ago, MessageType kind, string text = "") =>
            new(TeamId, author, name, now - ago, kind, text);
        // Nothing sorts these, so the ages must keep falling for the newest to stay last. Both
        // LeaveType entries count: Bob's has no text, while Cy's carries the name and
        // RemovedWording.
        return
        [
            At(Own, "Ann", 90_000, MessageType.StartNewTeamType),
            At(Mate, "Bob", 80_000, MessageType.JoinedTeamType),
            At(Vip, "Cy", 70_000, MessageType.JoinedTeamType),
            At(Own, "Ann", 60_000, MessageType.ModifyTeamType),
            At(Mate, "Bob", 7_200, MessageType.ChatType, "Who wants to race the burger truck tonight?"),
            At(Own, "Ann", 3_600, MessageType.ChatType, "Me! <b>Bring</b> the mustard."),
            At(
                Vip,
                "Cy",
                1_800,
                MessageType.ChatType,
                "I finished the hot dog stand at last, and the grill upgrade was worth every coin I saved for it."
            ),
            At(Vip, "Cy", 900, MessageType.EmojiType, "3"),
            At(
                Mate,
                "Bob",
                600,
                MessageType.RequestingHeartType,
                ChatHandler.SetHeartCountIntoStringFormat(2, 5, [new("1_" + Vip, 1), new("2_" + Own, 2)])
            ),
            At(Own, "Ann", 300, MessageType.RequestingHeartType, ChatHandler.SetHeartCountIntoStringFormat(0, 5, [])),
            At(Vip, "Cy", 200, MessageType.CookPassType, "Coin/100/"),
            At(Mate, "Bob", 90, MessageType.LeaveType),
            At(Vip, "Cy", 60, MessageType.LeaveType, "Cy" + MessageTypesClass.RemovedWording),
            At(Newcomer, "Dee", 30, MessageType.RequestToJoinTeamType),
        ];
    }

    /// <summary>The list on a cream well across the screen, with a chat manager that holds these messages.</summary>
    public static Node Screen(float width, float height)
    {
        var chat = new Node("TeamChat", new CurrentTeam_ChatManager());
        // The well is 24 larger than the list each way, so a 600 by 400 list gets 624 by 424.
        var list = TeamChatMessageUIHandler.Create(width, height);
        return new Node(
            "Backdrop",
            new Node(
                "Screen",
                new Canvas(),
                Image.Box(Palette.Dimmer).Stretched(),
                Ui.Well(width + 24, height + 24).With(list)
            ),
            chat
        );
    }

    /// <summary>
    /// The picture is the id modulo 5, so 1001 to 1004 get 1 to 4, all different. A VIP also counts
    /// as having bought the Cook Pass.
    /// </summary>
    private static LBUserDetail Player(string id, string name, string teamId, bool isVip = false) =>
        new()
        {
            ID = id,
            DisplayName = name,
            TeamID = teamId,
            ReachLevel = 20,
            AvtarPic = int.Parse(id) % 5,
            IsVIP = isVip,
            IsPurchasedCookPass = isVip,
        };
}
