using System.Globalization;

namespace Brisketvale.Engine;

public sealed partial class TextField
{
    private const int BlinkFrames = Time.StepsPerSecond / 2;
    private const string Caret = "|";

    // Keeps the caret's room, so that centred text stands still.
    private const string UnlitCaret = "<color=#00000000>|</color>";

    private long focusedInFrame;
    private bool isSeenSinceFocus;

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
        // When there is too much to show, the end matters most: that is where the typing happens. The longest end
        // that fits is found from tails of 1, 2, 4... characters, then by halving, so that only about twice what is
        // shown is ever laid out, however long the text.
        var text = IsSecret ? new string('•', new StringInfo(Text).LengthInTextElements) : Text;
        if (!IsCreated)
        {
            label.Text = Literal(text) + caret;
            return;
        }
        var starts = StringInfo.ParseCombiningCharacters(text);
        var (fits, overflows) = (0, starts.Length + 1);
        while (fits + 1 < overflows)
        {
            var tried =
                overflows > starts.Length ? Math.Min(Math.Max(2 * fits, 1), starts.Length) : (fits + overflows) / 2;
            if (Shows(tried))
                fits = tried;
            else
                overflows = tried;
        }
        Shows(fits);

        bool Shows(int characters)
        {
            label.Text = Literal(characters == 0 ? "" : text[starts[^characters]..]) + caret;
            return !label.Overflows;
        }
    }
}
