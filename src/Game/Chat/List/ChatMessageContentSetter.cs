using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// Decides for each message of a chat whether it gets a row, and how tall the row is, before the row is made: a text
/// is laid out in a hidden box of the cell's width and font.
/// </summary>
public sealed class ChatMessageContentSetter : Component
{
    public List<ChatMessageHeightMap> chatMessageHeightMaps = [];

    /// <summary>The hidden box that texts are measured in.</summary>
    public Label textSet = null!;
    public LayoutRefresher? textLayoutRefresher;

    /// <summary>What a text row takes beside its text.</summary>
    public float ChatmsgOffset = 75;

    /// <summary>A sizer of these heights, whose hidden box measures texts as a cell's bubble lays them out.</summary>
    /// <summary>The sizer of a list of message cells of this width.</summary>
    public static ChatMessageContentSetter Create(float width) =>
        Create(MainMessage.Heights(width), MainMessage.TextWidth(width));

    public static ChatMessageContentSetter Create(List<ChatMessageHeightMap> heights, float textWidth)
    {
        var sizer = new ChatMessageContentSetter
        {
            chatMessageHeightMaps = heights,
            ChatmsgOffset = MainMessage.TextRowExtra,
            textSet = new Label("", MainMessage.MessageStyle.Wrapping()).Sized(textWidth, 0),
        };
        _ = new Node("MessageSizer", sizer, sizer.textSet.Node.Hidden()).Hidden();
        return sizer;
    }

    private enum Chat
    {
        Team,
        Global,
        Friend,
    }

    /// <summary>The team chat's rule.</summary>
    public MessageShowInformation GetChatMessageShowInformation(MessageTypesClass message) =>
        Rule(message.UserID, ChatHandler.GetMessageTypeFromString(message.Messagetype), message.Message, Chat.Team);

    /// <summary>The global chat's rule, on the sender, kind and text of one of its messages.</summary>
    public MessageShowInformation GetChatMessageShowInformation(
        string chatUserID,
        int chatMessageType,
        string chatMessage
    ) => Rule(chatUserID, (MessageType)chatMessageType, chatMessage, Chat.Global);

    /// <summary>The friend chat's rule: an invitation to a team not yet loaded waits for the team's record.</summary>
    public async Task<MessageShowInformation> GetChatMessageShowInformation(GameFriendChatData message)
    {
        var type = (MessageType)message.chatMessageType;
        var shown = Rule(message.chatUserID, type, message.chatMessage, Chat.Friend);
        if (
            type != MessageType.RequestInviteToJoinTeam
            || !AllUsers.Users.ContainsKey(message.chatUserID)
            || AllTeams.Teams.ContainsKey(message.chatMessage)
        )
            return shown;
        var (isFound, team) = await TeamManager.GetTeamFromServerByTeamID(message.chatMessage);
        if (!isFound || team is null)
            return new() { canShowMessage = true };
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        return Rule(message.chatUserID, type, message.chatMessage, Chat.Friend);
    }

    /// <summary>The size of a text's row: the text's height in the hidden box and the offset, at the map's width.</summary>
    public Vector2 TextRowSize(string text) =>
        MapSize(MessageType.ChatType) with
        {
            Y = Measure(Markup.Literal(text)) + ChatmsgOffset,
        };

    private MessageShowInformation Rule(string sender, MessageType type, string text, Chat chat)
    {
        var information = new MessageShowInformation();
        if (!AllUsers.Users.TryGetValue(sender, out var profile))
            return information;
        switch (type)
        {
            case MessageType.StartNewTeamType
            or MessageType.JoinedTeamType
            or MessageType.EmojiType
            or MessageType.LeaveType
            or MessageType.ModifyTeamType
            or MessageType.CookPassType
            or MessageType.PromoteType
            or MessageType.DemoteType:
                information.canShowMessage = true;
                information.sizeDelta = MapSize(type);
                break;
            case MessageType.ChatType:
                information.canShowMessage = true;
                information.sizeDelta = TextRowSize(text);
                break;
            case MessageType.RequestingHeartType:
                information.canShowMessage = IsOpenRequest(text, profile, chat);
                information.sizeDelta = MapSize(type);
                break;
            case MessageType.HelpType:
                information.sizeDelta = MapSize(type);
                break;
            case MessageType.RequestToJoinTeamType:
                var team = CurrentTeam.Team;
                information.canShowMessage =
                    team.Leader == CurrentUser.User.ID && team.TeamType == nameof(SelectTeamType.Private);
                information.sizeDelta = MapSize(type);
                break;
            case MessageType.RequestInviteToJoinTeam when chat != Chat.Team:
                SizeInvitation(information, text, chat);
                break;
        }
        return information;
    }

    /// <summary>A team chat's request is open below 5 helps and from a member of the player's team; the others' below their total.</summary>
    private static bool IsOpenRequest(string text, LBUserDetail sender, Chat chat)
    {
        try
        {
            var (count, total, _) = ChatHandler.GetHeartCountFromStringFormat(text);
            return chat == Chat.Team ? count < 5 && sender.TeamID == CurrentUser.User.TeamID : count < total;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private void SizeInvitation(MessageShowInformation information, string teamId, Chat chat)
    {
        information.canShowMessage = true;
        if (AllTeams.Teams.GetValueOrDefault(teamId) is not { } team)
        {
            // A friend's invitation to a team that cannot be found keeps an empty row.
            information.canShowMessage = chat == Chat.Friend;
            return;
        }
        var invitation =
            chat == Chat.Global
                ? "Team " + team.TeamName + " is looking for members.\n Get free life here."
                : string.Format(
                    Numbers.Format,
                    "Team {0} is looking for members.\nGet free Energy here.",
                    team.TeamName
                );
        var size = MapSize(MessageType.RequestInviteToJoinTeam);
        information.sizeDelta = size with { Y = size.Y + Measure(Markup.Literal(invitation)) };
    }

    private Vector2 MapSize(MessageType type) => ChatMessageHeightMap.SizeOf(chatMessageHeightMaps, type);

    /// <summary>Lays a text out in the hidden box and gives its height.</summary>
    private float Measure(string text)
    {
        textSet.Text = text;
        textLayoutRefresher?.OnRefreshLayout();
        var height = float.Ceiling(textSet.Measure(textSet.Node.Size.X).Y);
        textSet.Node.Size = textSet.Node.Size with { Y = height };
        return height;
    }
}
