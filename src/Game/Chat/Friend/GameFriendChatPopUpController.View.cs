using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

public sealed partial class GameFriendChatPopUpController
{
    public const float ListWidth = 1240;
    public const float ListHeight = 600;
    private const float BarHeight = 132;
    private const float AskWidth = 600;
    private const string WriteSentence = "Write";

    // The write button's words, which give way to a draft that waits in the closed writing bar.
    private Label writeLabel = null!;
    private TextStyle writeStyle = null!;
    private TextStyle draftStyle = null!;

    /// <summary>The popup, closed: the friend's name, the conversation, and the two bottom bars on one spot.</summary>
    public static Node Create()
    {
        var chat = new GameFriendChatPopUpController();
        var list = CreateList(chat);
        var conversation = new Node(
            "Conversation",
            list,
            Spinner(120).Named("Loader").Into(out var loader),
            Text(Style.Body, "No messages yet. Say hello!", 900).Named("NoRecordFound").Into(out var none)
        ).Sized(ListWidth, ListHeight);
        chat.Loader = loader.Node;
        chat.NoRecordFound = none.Node;

        var typed = Readout(Style.Small.Left(), 760, 80);
        chat.inputField = new TextField(
            typed,
            Text(Style.Small.Left().Coloured(Palette.Toffee), "Type your message", 760, 80)
        )
        {
            // As long as the phone keyboard lets a message be.
            CharacterLimit = WrittenBounds.LongestMessage,
            KeepsFocusOnSubmit = true,
        };
        chat.bottombar1 = Row(
                24,
                BlueButton(WriteSentence, chat.OpenTouchKeyBoard, 460, BarHeight).Into(out var write),
                RoundButton("icons/face-happy", chat.OnButtonClick_Sticker, BarHeight, "orange").Named("Stickers"),
                new Node(
                    "Ask",
                    IconButton(
                        "green",
                        "icons/heart",
                        Text(Style.Button, "Ask for a Life", 0),
                        chat.OnButtonClick_RequestLifeFromGameFriend,
                        AskWidth,
                        BarHeight
                    )
                        .Node.Named("RequestLife")
                        .Into(out chat.requestLifeParent),
                    Pill("icons/clock", 300, out chat.requestLifeTimerText)
                        .Node.Named("RequestLifeTimer")
                        .Into(out chat.requestLifeTimerParent)
                ).Sized(AskWidth, BarHeight)
            )
            .Named("IdleBar")
            .With(new OpacityGroup());
        chat.bottombar2 = Row(
                24,
                Well(800, 110).With(chat.inputField, typed, chat.inputField.Placeholder).Named("Message field"),
                GreenButton("Send", chat.OnFieldSubmitted, 260, BarHeight),
                RoundButton("icons/cross", chat.CloseWritingBar, 112, "red").Named("CloseWriting")
            )
            .Named("WritingBar")
            .With(new OpacityGroup())
            .Hidden();
        chat.writeLabel = write.Node.Below<Label>()!;
        // A draft is the player's own small print on the button, cut short where even its smallest would not fit.
        chat.writeStyle = chat.writeLabel.Style;
        chat.draftStyle = chat.writeStyle with
        {
            Size = chat.writeStyle.Size * 0.6f,
            MinSize = chat.writeStyle.Size * 0.45f,
        };
        var bars = new Node("Bars", chat.bottombar1, chat.bottombar2).Sized(ListWidth, BarHeight);

        var frame = Frame(
            // The friend's name, smaller than a title, so that the longest keeps clear of the band's ends.
            Readout(Style.Title.OfSize(56), 500).Into(out chat.titleText),
            chat.OnButtonClick_Close,
            Column(24, Well(ListWidth + 24, ListHeight + 24).With(conversation), bars)
        );
        Popup(chat, Lowered(frame), chat.OnButtonClick_Close);
        return chat.Node;
    }
}
