/*
 * Holds the labels, buttons and state of a chat cell's looks, without choosing among them.
 * One-sided kinds derive straight from msgType; kinds that differ by sender come as a pair in a
 * BothSide, left for other players' messages and right for the player's own. The display code
 * picks a block, hides the others and fills it, and the button handlers write back to it, so
 * HeartCount, isClaimed and HelpUserIdlist must follow the message now shown.
 */
using System.Globalization;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Chat;

// The blocks that a cell shows one at a time, one per kind of message. They are set by the cell's template.
public partial class MainMessage
{
    public class msgType
    {
        public MessageType msgtype;
        public Node parent = null!;
        public Label textbox = null!;
    }

    public sealed class StartNewTeamBlock : msgType
    {
        /// <summary>
        /// The plain notice, made of the name and the untranslated sentence without colour markup;
        /// the textbox gets the translated one.
        /// </summary>
        public string newteamText = "";
        /// <summary>
        /// Also colours a promotion, as ModifyColor does a demotion.
        /// </summary>
        public Color StartNewColor;
        public Color ModifyColor;
    }

    public sealed class JoinedTeamBlock : msgType
    {
        public string joinedteamText = "";
        public Color JoinColor;
        /// <summary>
        /// Used both for leaving and for being removed.
        /// </summary>
        public Color LeftColor;
        public Picture? JoinBackSprite;
        public Picture? LeftBackSprite;
        public Image? BackImg;
    }

    public sealed class RequestToJoinedTeamBlock : msgType
    {
        public string userName = "";
        public Button YesBtn = null!;
        public Button NoBtn = null!;
    }

    public sealed class ChatTypeBlock : msgType
    {
        public ProfilePictureController pictureController = null!;
        public Label playernameTextbox = null!;
        public Label GoldenNameTextbox = null!;
        public Label timeTextbox = null!;
        public MsgBlockAnim msgBlock = null!;
        public Picture? NormalBackSprite;
    }

    public sealed class EmojiTypeBlock : msgType
    {
        public ProfilePictureController pictureController = null!;
        public Label playernameTextbox = null!;
        public Label GoldenNameTextbox = null!;
        public Label timeTextbox = null!;
        public Image emojiImg = null!;
        public MsgBlockAnim msgBlock = null!;
        public Picture? NormalBackSprite;
    }

    public sealed class RequestingHeartTypeBlock : msgType
    {
        public ProfilePictureController pictureController = null!;
        public Label playernameTextbox = null!;
        public Label GoldenNameTextbox = null!;
        public MsgBlockAnim msgBlock = null!;
        public Image FillHeart = null!;
        /// <summary>
        /// Help is given through the left side's button, since a player's own request stands on the
        /// right.
        /// </summary>
        public Button Btn = null!;
        /// <summary>
        /// Giving help raises it at once, before the store answers; a count in the answer then
        /// replaces it and decides between "Full" and "Sent".
        /// </summary>
        public int HeartCount;
        public Picture? NormalBackSprite;

        /// <summary>Shows how many of the request's lives have come.</summary>
        public void ShowHelps(int count, int total)
        {
            HeartCount = count;
            // Two of five fills 0.4 of the heart; a total of 0 gives an empty heart instead of
            // dividing by zero.
            FillHeart.FillAmount = total > 0 ? (float)count / total : 0;
            textbox.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, total);
        }

        /// <summary>The player's help is given: the button says whether the request is now full.</summary>
        public void MarkHelped(bool isFull) =>
            Btn.Node.Below<Label>(includeHidden: true)?.Text = Tr(isFull ? "Full" : "Sent");
    }

    public sealed class CookPassTypeBlock : msgType
    {
        public Label GoldenNameTextbox = null!;
        public Image RewardImg = null!;
        public int RewardAmount;
        /// <summary>
        /// Set before the claim is written, so that a second press stops there, and cleared again
        /// when the write fails.
        /// </summary>
        public bool isClaimed;
        public Label RewardAmountText = null!;
        public Button ClaimBtn = null!;
        public Label ClaimText = null!;
    }

    public sealed class RequestInviteToTeamBlock : msgType
    {
        public Label playernameTextbox = null!;
        public Label GoldenNameTextbox = null!;
        public ProfilePictureController pictureController = null!;
        public Label timeTextbox = null!;
        public MsgBlockAnim msgBlock = null!;
    }

    public class BothSide
    {
        /// <summary>
        /// Holds both sides; each side's own parent is shown or hidden inside it.
        /// </summary>
        public Node Parent = null!;
    }

    public sealed class ChatBothSide : BothSide
    {
        public ChatTypeBlock LeftSide = new();
        public ChatTypeBlock RightSide = new();
    }

    public sealed class EmojiBothSide : BothSide
    {
        public EmojiTypeBlock LeftSide = new();
        public EmojiTypeBlock RightSide = new();
    }

    public sealed class RequestInviteToTeamBothSide : BothSide
    {
        public RequestInviteToTeamBlock LeftSide = new();
        public RequestInviteToTeamBlock RightSide = new();
    }

    public sealed class HeartBothSide : BothSide
    {
        public RequestingHeartTypeBlock LeftSide = new();
        public RequestingHeartTypeBlock RightSide = new();

        /// <summary>The shown request's help entries: "n_" and the helper's id, to the help's tick count.</summary>
        public Dictionary<string, long> HelpUserIdlist = [];
    }
}
