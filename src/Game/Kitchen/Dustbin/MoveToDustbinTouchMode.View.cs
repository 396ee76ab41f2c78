/*
 * Builds the dustbin popup and paints which of its two options is chosen. Create makes the
 * component first, because the buttons need its handlers and the out arguments fill its image and
 * tick fields. Later, UpdateMode calls Mark once for each option to move the tick.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

public sealed partial class MoveToDustbinTouchMode
{
    /// <summary>
    /// These five stay null until Create has run, so OpenPanel, ClosePanel and UpdateMode need a
    /// component that came from there.
    /// </summary>
    private PopOpenCloseAnim panel = null!;
    private Image doubleTouchBackImg = null!;
    private Image tripleTouchBackImg = null!;
    private Node doubleTouchRightTickObj = null!;
    private Node tripleTouchRightTickObj = null!;

    /// <summary>A closed popup; every level scene needs one, or a single tap would count as many.</summary>
    public static Node Create()
    {
        var mode = new MoveToDustbinTouchMode();
        var content = Column(
            24,
            Text(Style.Body, "How do you want to throw food away?", 860),
            Row(
                24,
                Option(
                    Double,
                    "Double tap",
                    mode.OnDoubleTouch_ButtonClicked,
                    out mode.doubleTouchBackImg,
                    out mode.doubleTouchRightTickObj
                ),
                Option(
                    Triple,
                    "Triple tap",
                    mode.OnTripleTouch_ButtonClicked,
                    out mode.tripleTouchBackImg,
                    out mode.tripleTouchRightTickObj
                )
            )
        );
        return Popup(mode, "Dustbin", mode.ClosePanel, content).Into(out mode.panel).Node;
    }

    private static Button Option(int taps, string sentence, Action choose, out Image back, out Node tick)
    {
        // The tick is handed out from inside the nested call, so that Mark can switch it apart
        // from the rest of the option.
        back = Well(418, 340)
            .With(
                Icon("stations/dustbin", 190).At(-70, 44),
                Icon("icons/hand", 120).At(70, 10),
                Readout(Style.BigNumber, 110, text: $"×{Numbers.Count(taps)}").At(84, 104),
                Text(Style.Body, sentence, 370).At(0, -108),
                Icon("icons/tick", 96).Anchored(Anchor.TopRight, -24, -24).Node.Into(out tick)
            );
        return Tappable(back, choose).Named(sentence);
    }

    /// <summary>
    /// Called for both options on each change: with a count of 3, the double option gets false and
    /// loses its green back and tick.
    /// </summary>
    private static void Mark(Image back, Node tick, bool isChosen)
    {
        back.Picture = Art.Get(isChosen ? "ui/panel-inset-green" : "ui/panel-inset");
        tick.Active = isChosen;
    }
}
