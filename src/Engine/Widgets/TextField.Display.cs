using System.Globalization;

namespace Brisketvale.Engine;

public sealed partial class TextField
{
    private const int BlinkFrames = Time.StepsPerSecond / 2;
    private const string Caret = "|";

    // Keeps the caret's room, so that centred text stands still.
    private const string UnlitCaret = "<color=#00000000>|</color>";

    private long focusedInFrame;

    private long FramesFocused => Time.Frame - focusedInFrame;

    /// <summary>An unseen joiner after each bracket keeps what the player types from being read as a tag.</summary>
    private static string Literal(string typed) => typed.Replace("<", "<\u2060");

    private void Blink()
    {
        if (FramesFocused % BlinkFrames == 0)
            ShowText();
    }

    private void ShowText()
    {
        placeholder?.Node.Active = Text == "" && !IsFocused;
        var caret =
            !IsFocused ? ""
            : FramesFocused / BlinkFrames % 2 == 0 ? Caret
            : UnlitCaret;
        // When there is too much to show, the end matters most: that is where the typing happens.
        var text = IsSecret ? new string('•', new StringInfo(Text).LengthInTextElements) : Text;
        for (var shown = text; ; shown = shown[StringInfo.GetNextTextElementLength(shown)..])
        {
            label.Text = Literal(shown) + caret;
            if (shown == "" || !IsCreated || !label.Overflows)
                return;
        }
    }
}
