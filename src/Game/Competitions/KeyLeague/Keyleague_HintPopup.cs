/*
 * Shows a short text on how the league is won, with a button leading on to the fuller hint
 * overlay. Create builds the component and its frame together, and opening and closing only drive
 * the popup's animation.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A popup that tells how the league's places are won and paid, with the hint's information button.</summary>
public sealed class Keyleague_HintPopup : Component
{
    public static Keyleague_HintPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    /// <summary>
    /// The overlay from the last press, or null before the first.
    /// </summary>
    public Node? TempHintContainer { get; private set; }

    public static Node Create()
    {
        var hint = new Keyleague_HintPopup();
        var content = Text(
            Style.Body.Wrapping(),
            "Every level you win that holds a key counts. When the week ends, the best places are paid.",
            900,
            260
        );
        var frame = Frame(Title("Key League"), hint.CloseHint, content)
            .With(KeyLeagueHint.InfoButton(hint.LoadHuntHintOn_i_ButtonPress));
        hint.popOpenCloseAnim = Popup(hint, frame, hint.CloseHint);
        hint.popOpenCloseAnim.IsAutoClose = false;
        return hint.popOpenCloseAnim.Node;
    }

    public void OpenHint() => popOpenCloseAnim.OpenPanel();

    public void CloseHint() => popOpenCloseAnim.ClosePanel();

    /// <summary>
    /// Hands the kept container back to Show, which spawns a new overlay under this panel only when
    /// that container is missing or has no HintInfo.
    /// </summary>
    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = KeyLeagueHint.Show(TempHintContainer, popOpenCloseAnim.MyPanel);

    protected override void OnCreated() => instance = this;
}
