using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

// The bar: the field, its send button, the sticker button, and the ask button or the countdown that stands in for it.
public sealed partial class ChatTeamPanel
{
    public const float Height = 112;
    private const float Gap = 16;
    private const float SendWidth = 220;
    private const float AskWidth = 290;

    /// <param name="width">The bar's whole width.</param>
    public static Node Create(float width)
    {
        var panel = new ChatTeamPanel();
        var fieldWidth = width - SendWidth - Height - AskWidth - 3 * Gap;
        var text = Readout(Style.Small.Left(), fieldWidth - 48, Height - 16);
        var hint = Text(Style.Small.Left().Coloured(Palette.Toffee), "Type a message", fieldWidth - 48, Height - 16);
        panel.ChatMessage_inp = new TextField(text, hint)
        {
            CharacterLimit = MaxMessageLength,
            KeepsFocusOnSubmit = true,
        };
        var field = Well(fieldWidth, Height)
            .Named("Message field")
            .With(panel.ChatMessage_inp, new FieldPress(panel.OpenTouchKeyBoard), text, hint);
        var send = Text(Style.Button.OfSize(44), "Send", SendWidth - 40);
        panel.ChatBtn = WideButton("green", panel.SendBtnClick, SendWidth, Height, send).Named("Send message");
        panel.StickerBtn = RoundButton("stickers/laugh", panel.StickerBtnClick, Height, "orange").Named("Sticker");
        var words = Text(Style.Button.OfSize(34).WrappingLast(), "Ask Lives", AskWidth - 100, Height - 20);
        var ask = Row(8, Icon("icons/heart", 64), words);
        panel.AskHeartBtn = WideButton("blue", panel.AskHeartBtnClick, AskWidth, Height, ask).Named("Ask Lives");
        // The clock hangs over the pill's end, so the pill leaves it room within the button's place.
        panel.WaitAskHeartBtn = Pill("icons/clock", AskWidth - PillIconOverhang, out panel.AskHeartTimertext)
            .At(PillIconOverhang / 2, 0)
            .Node.Named("Ask wait")
            .Hidden();
        var asking = new Node("Asking", panel.AskHeartBtn, panel.WaitAskHeartBtn).Sized(AskWidth, Height);
        return Row(Gap, field, panel.ChatBtn, panel.StickerBtn, asking).Named(nameof(ChatTeamPanel)).With(panel);
    }

    /// <summary>Hears a press on the field, which the field itself takes to give it the keyboard.</summary>
    private sealed class FieldPress(Action onClick) : Component, IPressHandler
    {
        void IPressHandler.OnClick() => onClick();
    }
}
