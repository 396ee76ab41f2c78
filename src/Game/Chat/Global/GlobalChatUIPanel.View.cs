/*
 * Builds the chat page's nodes and fills the panel's fields, which start as null! and are used
 * unchecked, so Create must run before OnOpenPopUp. Views that replace each other, the two bars as
 * well as the ask button and its countdown, share a parent of their own size and start with one
 * hidden. ShowBar, Swap and ShowAsk switch them later.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

public sealed partial class GlobalChatUIPanel
{
    private const float BarHeight = 120;
    private const float Gap = 16;
    private const float AskWidth = 460;
    private const float StickerSize = 120;

    // The messages scroll within the well's face, clear of its lip.
    private const float Inset = 12;

    /// <summary>The list of messages above the bar that writes, sends stickers and asks for lives.</summary>
    public static Node Create(float width, float height)
    {
        var panel = new GlobalChatUIPanel();
        var listHeight = height - BarHeight - Gap;
        // The inset comes off both sides: a height of 1000 leaves a well of 864 and a list of 840.
        // CreateList also sets the scroll fields that filling needs.
        var list = panel.CreateList(width - 2 * Inset, listHeight - 2 * Inset);
        panel.contentParent = list;
        panel.Loader = Spinner(140).Node.Hidden();
        var none = Text(Style.Body.Wrapping(), NoneSentence, width - 200, 200);
        panel.NoRecordFound = none.Node.Hidden();
        // Load drives this status; NoRecordFound is the same label's node, which a message
        // arriving later hides.
        panel.status = new(panel.Loader, none, NoneSentence);
        var messages = Well(width, listHeight).Named("Messages").With(list, panel.Loader, panel.NoRecordFound);

        // Three items in the row make two gaps: a width of 1600 leaves 1600 - 460 - 120 - 32 =
        // 988.
        var barWidth = width - AskWidth - StickerSize - 2 * Gap;
        panel.GlobalChatBtn = BlueButton("Write a message", panel.OnButtonClick_SendMessage, barWidth, BarHeight)
            .Named("GlobalChatBtn");
        // Both bars need an OpacityGroup, since ShowBar and Swap require one on each.
        panel.bottombar1 = new Node("bottombar1", new OpacityGroup(), panel.GlobalChatBtn).Sized(barWidth, BarHeight);
        panel.bottombar2 = new Node("bottombar2", new OpacityGroup(), panel.Entry(barWidth))
            .Sized(barWidth, BarHeight)
            .Hidden();
        var bars = new Node("Bars", panel.bottombar1, panel.bottombar2).Sized(barWidth, BarHeight);

        var sticker = RoundButton("icons/face-happy", panel.OnButtonClick_Sticker, StickerSize, "orange")
            .Named("Sticker");
        var askFace = Row(8, Icon("icons/heart", 72), Text(Style.Button.OfSize(40), "Ask for Lives", AskWidth - 130));
        panel.requestLifeParent = WideButton(
                "green",
                panel.OnButtonClick_RequestLifeFromGameFriend,
                AskWidth,
                BarHeight,
                askFace
            )
            .Named("RequestLife")
            .Node;
        panel.requestLifeTimerParent = Pill("icons/clock", AskWidth, out panel.requestLifeTimerText)
            .Named("RequestLifeTimer")
            .Node.Hidden();
        var ask = new Node("Ask", panel.requestLifeParent, panel.requestLifeTimerParent).Sized(AskWidth, BarHeight);

        var bar = Row(Gap, bars, sticker, ask).Named("Bar");
        return new Node("GlobalChatUIPanel", panel, Column(Gap, messages, bar)).Sized(width, height);
    }

    /// <summary>The field, and the button that sends what it holds.</summary>
    private Node Entry(float width)
    {
        const float SendWidth = 220;
        var fieldWidth = width - SendWidth - Gap;
        var text = Readout(Style.Small.Left(), fieldWidth - 60, BarHeight - 20);
        var hint = Text(
            Style.Small.Left().Coloured(Palette.Toffee),
            "Write a message",
            fieldWidth - 60,
            BarHeight - 20
        );
        // The field must exist before the first opening, when StartOnce hooks its submission to
        // OnSubmitted, the handler the Send button calls directly.
        inputField = new TextField(text, hint)
        {
            CharacterLimit = WrittenBounds.LongestMessage,
            KeepsFocusOnSubmit = true,
        };
        var field = Well(fieldWidth, BarHeight).Named("GlobalChatField").With(inputField, text, hint);
        return Row(Gap, field, GreenButton("Send", OnSubmitted, SendWidth, BarHeight).Named("Send"));
    }
}
