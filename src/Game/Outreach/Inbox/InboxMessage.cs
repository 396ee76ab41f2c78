using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>A message of the inbox, stored as one document whose id is the decimal text of its send time.</summary>
public sealed class InboxMessage
{
    /// <summary>Ticks of the game clock.</summary>
    public long messageSendTime { get; set; }

    /// <summary>Rich text, in which a backslash before "n" breaks the line. The one text of a message in one language.</summary>
    public string messageText { get; set; } = "";

    /// <summary>The text by language code ("en", "fr", "gr"), as <see cref="messageText"/>, for a message in several.</summary>
    public Dictionary<string, string>? messageTexts { get; set; }
    public InboxRewardDataType[]? messageRewardData { get; set; }

    /// <summary>The first entry names the platform: "Android" or "IOS".</summary>
    public string[]? sendTo { get; set; }
    public string[]? claimedBy { get; set; }
    public string version { get; set; } = "";

    /// <summary>The text in a language; else in English; else the one text, which an older message alone has.</summary>
    public string TextIn(string code) =>
        new[] { code, LocalizationManager.DefaultLanguageCode }
            .Select(language => messageTexts?.GetValueOrDefault(language))
            .FirstOrDefault(text => !string.IsNullOrEmpty(text))
        ?? messageText;

    /// <summary>The local notice of a friend request; the sender's name shows as it was typed.</summary>
    public static InboxMessage FriendRequest(string senderName) =>
        new()
        {
            messageSendTime = GameUtilities.Now.Ticks,
            messageText =
                "<size=155%>Friend Request</size><color=#825C5B> \n"
                + Markup.Literal(senderName)
                + " Sent you a Friend Request! \nGo to Playmates Tab To Respond Now!</color>",
            version = Services.Device.AppVersion,
            sendTo = [InboxHandler.patchNoteIdAndroidKey],
        };
}

/// <summary>A reward attached to an inbox message; the type is stored as its number.</summary>
public sealed class InboxRewardDataType
{
    public RewardType SelectRewardType { get; set; }

    /// <summary>Minutes, for the timed kinds.</summary>
    public int Amount { get; set; }

    public InboxRewardDataType() { }

    public InboxRewardDataType(RewardType SelectRewardType, int Amount) =>
        (this.SelectRewardType, this.Amount) = (SelectRewardType, Amount);
}
