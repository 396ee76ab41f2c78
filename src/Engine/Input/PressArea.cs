namespace Brisketvale.Engine;

/// <summary>Gives controls something to be pressed on.</summary>
internal static class PressArea
{
    /// <summary>Lets the node's graphic catch presses, or an invisible one if it has none.</summary>
    public static void CatchPresses(this Node node)
    {
        if (node.Get<Graphic>() is { } face)
            face.CatchesPresses = true;
        else
            node.Add(Image.TapArea());
    }
}
