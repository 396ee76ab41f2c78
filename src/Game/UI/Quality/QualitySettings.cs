namespace Brisketvale.Game.UI;

public enum GraphicsTier
{
    Low,
    Mid,
    High,
}

/// <summary>The quality that the device is judged to afford. The painter bakes at full sharpness whatever this says.</summary>
public static class QualitySettings
{
    public static GraphicsTier Tier { get; set; } = GraphicsTier.High;

    /// <summary>How many of a texture's largest sizes the device would rather skip.</summary>
    public static int MipmapLimit { get; set; }
}
