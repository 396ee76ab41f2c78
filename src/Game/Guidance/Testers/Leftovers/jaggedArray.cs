namespace Brisketvale.Game.Guidance;

/// <summary>Builds two arrays when it starts, and keeps neither. No screen holds it.</summary>
public sealed class jaggedArray : Component
{
    protected override void OnStart()
    {
        _ = new[] { new[] { "brisket" }, new[] { "ribs", "slaw" } };
        _ = new int[3, 2];
    }
}
