/*
 * Holds the pictures and outline colour for normal, hard and extra shift levels, from which the
 * start panel picks one in ShowLook. Hard uses the red art as it is, Normal turns the ribbon blue,
 * and ExtraShift turns both ribbon and close button pink.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The colours of the start panel for one kind of level.</summary>
public sealed record LevelPanelLook(Picture Panel, Picture Ribbon, Picture CloseButton, Color Outline)
{
    /// <summary>
    /// The red pictures must stay above the looks: static fields are set in the order they are
    /// written, and a look placed earlier would get null.
    /// </summary>
    private static readonly Picture RedRibbon = Art.Get("ui/ribbon-title");
    private static readonly Picture RedClose = Art.Get("ui/button-close");

    public static readonly LevelPanelLook Normal = new(
        Frames.Teal,
        RedRibbon.Recoloured(
            ("#FF8566", "#86DCFF"),
            ("#F0483A", "#2EA7F0"),
            ("#B92A2E", "#1B6CC4"),
            ("#DC362F", "#2490DE"),
            ("#7A1F2A", "#1A3F80")
        ),
        RedClose,
        Color.Hex("#37489A")
    );

    public static readonly LevelPanelLook Hard = new(Frames.Tomato, RedRibbon, RedClose, Color.Hex("#870003"));

    /// <summary>
    /// Its panel picture must differ from those of the other looks, because Choice compares against
    /// it to tell an extra shift.
    /// </summary>
    public static readonly LevelPanelLook ExtraShift = new(
        Frames.Berry,
        InPink(RedRibbon),
        InPink(RedClose),
        Color.Hex("#AD0025")
    );

    private static Picture InPink(Picture red) =>
        red.Recoloured(("#FF8566", "#FFA8C8"), ("#F0483A", "#F5609A"), ("#B92A2E", "#C2306C"), ("#DC362F", "#E24A86"));
}
