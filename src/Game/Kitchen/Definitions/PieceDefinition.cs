namespace Brisketvale.Game.Kitchen;

/// <summary>A picture that stands in the kitchen.</summary>
public class PieceDefinition
{
    /// <summary>The name by which the truck's script knows it.</summary>
    public string? Name { get; init; }

    /// <summary>Its row in the truck's items.csv.</summary>
    public string Item { get; init; } = "";

    /// <summary>"{n}" stands for the upgrade level.</summary>
    public string Art { get; init; } = "";

    /// <summary>Where its centre is on the screen.</summary>
    public Vector2 At { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>The picture's size in its own pixels.</summary>
    public Vector2 Size => ArtAt(0) is "" ? default : Engine.Art.Get(ArtAt(0)).Size;

    public virtual string ArtAt(int level) => AtLevel(Art, level);

    /// <summary>The picture for its item's upgrade card.</summary>
    public virtual string CardArt(int level) => ArtAt(level);

    /// <summary>Where a point of the picture lies on the screen. Without a picture, points count from <see cref="At"/>.</summary>
    public Vector2 OnScreen(Vector2 inPicture) => At + (inPicture - Size / 2) * Scale;

    protected static string AtLevel(string art, int level) => art.Replace("{n}", $"{level}");
}
