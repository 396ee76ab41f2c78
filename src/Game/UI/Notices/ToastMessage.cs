/*
 * Holds a toast's label, fits the frame round it and times its stay. SetMessage chooses text,
 * style and size; Show then starts the wait that ends in the close action given at creation. The
 * controller turns new toasts away while that wait runs, and does the fading and scaling itself.
 */
namespace Brisketvale.Game.UI;

/// <summary>The toast's frame: fits itself to its text, and counts down its display time.</summary>
public sealed class ToastMessage(Action close) : Component
{
    private const float hasDelay = 2;
    private const int LongText = 50;
    private static readonly Vector2 spaceOffsetPos = new(300, 150);
    private static readonly Vector2 LongTextBox = new(1000, 120);
    private static readonly TextStyle ShortStyle = Style.Count.OfSize(38);
    private static readonly TextStyle LongStyle = Style.Count.Wrapping() with
    {
        Size = 50,
        MinSize = 30,
        LineSpacing = 0.9f,
    };

    public OpacityGroup canvasgroup = null!;

    private Label message = null!;
    private Routine? HideRoutine;

    /// <summary>Within its display time.</summary>
    public bool IsActive => HideRoutine is { IsRunning: true };

    public static ToastMessage Create(Action close)
    {
        var toast = new ToastMessage(close);
        return toast
            .Hidden()
            .With(
                new Image(Art.Get("ui/toast")),
                new OpacityGroup().Into(out toast.canvasgroup),
                Readout(ShortStyle, 0).At(0, 4).Into(out toast.message)
            );
    }

    public void SetMessage(string value, bool wantToApplyMultiLanguage)
    {
        message.Text = wantToApplyMultiLanguage ? Tr(value) : value;
        // Counted after translation, since the shown text is what must fit: 50 characters are
        // still short, 51 are long.
        var isLong = message.Text.Length > LongText;
        message.Style = isLong ? LongStyle : ShortStyle;
        // Long text wraps and shrinks in a fixed box, giving a frame of 1300 by 270; short text
        // gets a box of its own measure.
        message.Node.Size = isLong ? LongTextBox : message.Measure() + Vector2.One;
        SizeFitter();
    }

    public void Show() => HideRoutine = CallAfter(Wait.RealSeconds(hasDelay), close);

    private void SizeFitter() => Node.Size = message.Node.Size + spaceOffsetPos;
}
