using System.Globalization;
using System.Text;

namespace Brisketvale.Engine;

/// <summary>
/// A box to type in. A click gives it the keyboard; enter (unless it keeps it), the back key, a press elsewhere or going
/// out of sight takes it away.
/// </summary>
/// <param name="placeholder">Shown while the field is empty.</param>
public sealed partial class TextField(Label label, Label? placeholder = null) : Component, IPressHandler
{
    public Label Label => label;
    public Label? Placeholder => placeholder;

    public Signal Changed { get; } = new();

    /// <summary>Raised by the enter key, before <see cref="EditingEnded"/>.</summary>
    public Signal Submitted { get; } = new();

    public Signal EditingEnded { get; } = new();

    /// <summary>The most the player can type, counted as <see cref="string.Length"/> counts.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    /// <summary>Which characters the player may type, such as <see cref="Rune.IsDigit"/>; null allows all.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    /// <summary>Enter starts a new line rather than submitting.</summary>
    public bool IsMultiline { get; set; }

    /// <summary>Enter submits and the keyboard stays, as in a chat, where the next line or a retry follows.</summary>
    public bool KeepsFocusOnSubmit { get; set; }

    /// <summary>Shows a dot for each character, as for a passcode.</summary>
    public bool IsSecret { get; set; }

    public bool Interactable { get; set; } = true;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowText();
            Changed.Raise();
        }
    } = "";

    public bool IsFocused => Stage.Current.Input.Focused == this;

    public void Focus()
    {
        if (!IsLive || !Interactable || IsFocused)
            return;
        Stage.Current.Input.Focused?.Unfocus();
        Stage.Current.Input.Focused = this;
        focusedInFrame = Time.Frame;
        isSeenSinceFocus = false;
        ShowText();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        Stage.Current.Input.Focused = null;
        ShowText();
        EditingEnded.Raise();
    }

    void IPressHandler.OnClick() => Focus();

    protected override void OnCreated()
    {
        Node.CatchPresses();
        ShowText();
    }

    protected override void OnDisabled() => Unfocus();

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        // A field out of sight takes no typing, and gives the keyboard up once it has been seen since it took it, or
        // has stayed out of sight for a blink: a bar that fades in as it takes the keyboard keeps it.
        if (!Node.IsInSight)
        {
            if (isSeenSinceFocus || FramesFocused > BlinkFrames)
                Unfocus();
            return;
        }
        isSeenSinceFocus = true;
        Type(Input.Typed);
        var isPressElsewhere =
            Input.WasPressed && focusedInFrame < Time.Frame && !Node.WorldRect.Contains(Input.WorldPosition);
        if (isPressElsewhere || Input.BackPressed || !Interactable)
            Unfocus();
        Blink();
    }

    /// <summary>
    /// A frame's typing at once, so that a paste is shown once rather than once a character. A screen that holds the
    /// keyboard for a field it has hidden hands it the keys.
    /// </summary>
    public void Type(string typed)
    {
        if (typed == "")
            return;
        var text = new StringBuilder(Text);
        foreach (var key in typed.EnumerateRunes())
            if (key.Value == '\b')
                text.Length = StringInfo.ParseCombiningCharacters(text.ToString()).LastOrDefault();
            else if (key.Value == '\n' && !IsMultiline)
            {
                Text = text.ToString();
                Submitted.Raise();
                if (!KeepsFocusOnSubmit)
                    Unfocus();
                return;
            }
            else if (Allows(key, text.Length))
                text.Append(key.ToString());
        Text = text.ToString();
    }

    private bool Allows(Rune key, int length) =>
        (key.Value == '\n' || !Rune.IsControl(key))
        && Accepts?.Invoke(key) != false
        && length + key.Utf16SequenceLength <= CharacterLimit;
}
