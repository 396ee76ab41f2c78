/*
 * Supplies the popup frame in several colours, made once from a single teal picture when the class
 * is first used.
 */
namespace Brisketvale.Game.UI;

/// <summary>The popup frame in each of the game's colours.</summary>
public static class Frames
{
    /// <summary>
    /// Must stay above the others: static fields are set in the order they are written, and In
    /// reads this one.
    /// </summary>
    public static readonly Picture Teal = Art.Get("ui/panel-popup");
    public static readonly Picture Tomato = In("#FF8566", "#F0483A", "#B92A2E");
    public static readonly Picture Mango = In("#FFD24D", "#FFA51F", "#DB6B12");
    public static readonly Picture Sky = In("#86DCFF", "#2EA7F0", "#1B6CC4");
    public static readonly Picture Berry = In("#E3A0FF", "#B455E0", "#7A32AE");
    public static readonly Picture Steel = In("#DCD6EA", "#B3A9CC", "#7F739F");

    private static Picture In(string light, string body, string dark) =>
        Teal.Recoloured(("#7BE6D2", light), ("#1FB8B0", body), ("#0F7F8A", dark));
}
