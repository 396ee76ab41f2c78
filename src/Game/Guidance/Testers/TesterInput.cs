namespace Brisketvale.Game.Guidance;

/// <summary>What testers type into their tools.</summary>
public static class TesterInput
{
    /// <summary>A whole number of at least <paramref name="least"/>; anything else leaves its value alone.</summary>
    public static int? Count(this TextField field, int least = int.MinValue) =>
        int.TryParse(field.Text, out var count) && count >= least ? count : null;
}
