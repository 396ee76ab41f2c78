namespace Brisketvale.Game;

/// <summary>The seaside road of the title and the loading screen.</summary>
public static class Roadside
{
    public static Node Driving() =>
        new("Roadside", Panel("scenes/backdrop-map", 2424, 1080), Icon("scenes/truck", 640).At(0, -70));
}
