namespace Brisketvale.Engine;

/// <summary>Fades, greys out or numbs a node and all below it.</summary>
public sealed class OpacityGroup : Component, IVisual
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public bool IsGrey { get; set; }

    /// <summary>False lets presses fall through everything in the group.</summary>
    public bool CatchesPresses { get; set; } = true;

    /// <summary>False makes the group's controls swallow presses without acting.</summary>
    public bool Interactable { get; set; } = true;
}
