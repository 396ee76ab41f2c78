using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>The colour filters that tint and grey a picture, kept so that drawing makes no garbage.</summary>
internal static class Tints
{
    private const int MostKept = 4096;
    private static readonly Vector3 luma = new(0.299f, 0.587f, 0.114f);
    private static readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];

    public static SKColor ToSkia(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The filter for a tint, leaving its opacity aside; null when it would change nothing.</summary>
    public static SKColorFilter? Filter(SKColor tint, bool grey)
    {
        tint = tint.WithAlpha(byte.MaxValue);
        if (tint == SKColors.White && !grey)
            return null;
        if (filters.TryGetValue(((uint)tint, grey), out var filter))
            return filter;
        if (filters.Count >= MostKept)
            filters.Clear();
        return filters[((uint)tint, grey)] = grey
            ? Greyed(tint)
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private static SKColorFilter Greyed(SKColorF tint)
    {
        float[] row = [luma.X * tint.Red, luma.Y * tint.Green, luma.Z * tint.Blue, 0, 0];
        return SKColorFilter.CreateColorMatrix([.. row, .. row, .. row, 0, 0, 0, 1, 0]);
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * byte.MaxValue + 0.5f);
}
