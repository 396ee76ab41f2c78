using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A tab of the leaderboard popup: its button, the panel and the row of tabs it shows, and its looks.</summary>
public class ThemeChangerButton
{
    public Button button = null!;
    public Node? Panel;

    /// <summary>A second row of tabs shown under this one.</summary>
    public Node? HasChildTopbar;

    /// <summary>Theme 1 while chosen, 0 otherwise.</summary>
    public ThemeChanger[] themeChangers = [];

    /// <summary>
    /// A tab's capsule, grey until chosen and then of <paramref name="colour"/>, with anything on its face. A chosen
    /// tab can't be pressed, and keeps its colour rather than greying out.
    /// </summary>
    public static (Button Button, ThemeChanger Look) Face(
        string colour,
        float width,
        float height,
        Action? onClick,
        params SceneObject[] face
    )
    {
        var capsule = Panel("ui/button-grey", width, height);
        var look = new ThemeChanger(new(Art.Get("ui/button-grey")), new(Art.Get($"ui/button-{colour}")))
        {
            ImageComponent = capsule,
        };
        var button = Tappable(capsule.With(look).With(face), onClick);
        button.GreysOut = false;
        return (button, look);
    }

    /// <summary>A tab with a name on its face.</summary>
    public static (Button Button, ThemeChanger Look) WithName(
        string name,
        string colour,
        float width,
        float height,
        Action? onClick
    )
    {
        var (button, look) = Face(
            colour,
            width,
            height,
            onClick,
            // A long name takes two lines rather than shrinking.
            Text(Style.Button.OfSize(height * 0.42f).WrappingLast(), name, width - 40, height * 0.84f)
                .At(0, height / 15)
        );
        return (button.Named($"{name}Tab"), look);
    }
}
