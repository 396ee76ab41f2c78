/*
 * Builds a how-to-play popup whose close control and OK button both run CloseHint. Create must run
 * before OpenHint or CloseHint, as it sets the animation they use.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A small popup that tells how Team Treasure is played; its buttons open and close it.</summary>
public sealed class TeamTreasure_HintPopup : Component
{
    public TeamTreasure_HintPopup instance => this;

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;

    public static Node Create()
    {
        var hint = new TeamTreasure_HintPopup();
        // The component comes first because the popup's buttons are bound to its CloseHint.
        hint.popOpenCloseAnim = Popup(
            hint,
            "Team Treasure",
            hint.CloseHint,
            Text(Style.Body, "Each level you win adds a point. Your team's points open the boxes together.", 900),
            GreenButton("OK", hint.CloseHint, 320)
        );
        return hint.popOpenCloseAnim.Node;
    }

    public void OpenHint() => popOpenCloseAnim.OpenPanel();

    public void CloseHint() => popOpenCloseAnim.ClosePanel();
}
