/*
 * Names the shared colours in one place, for styles and screens to use instead of hex codes.
 */
namespace Brisketvale.Game.UI;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#4A2226");
    public static readonly Color Toffee = Color.Hex("#8A4B26");
    public static readonly Color Dimmer = Color.Hex("#24122E");
    public static readonly Color Cream = Color.Hex("#FFF1D0");
    /// <summary>
    /// Tomato, Mango, Sky, Teal and Berry equal the body tones in Frames, which writes them out
    /// again, so a change here doesn't reach the frames.
    /// </summary>
    public static readonly Color Tomato = Color.Hex("#F0483A");
    public static readonly Color Mango = Color.Hex("#FFA51F");
    public static readonly Color Gold = Color.Hex("#FFD24D");
    public static readonly Color Leaf = Color.Hex("#62C42E");
    public static readonly Color Sky = Color.Hex("#2EA7F0");
    public static readonly Color Teal = Color.Hex("#1FB8B0");
    public static readonly Color Berry = Color.Hex("#B455E0");
}
