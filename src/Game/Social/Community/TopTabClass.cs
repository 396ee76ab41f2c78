using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>One tab of the community popup: its button, its looks, and what it shows while chosen or not.</summary>
public sealed class TopTabClass
{
    public Button button = null!;

    /// <summary>Theme 1 while chosen, 0 otherwise.</summary>
    public ThemeChanger[] themeChangers = [];

    public Node[] Selected = [];
    public Node[] UnSelected = [];

    /// <summary>
    /// Marks the tab at <paramref name="index"/> chosen and every other one not. The others go first, so that what
    /// two tabs share (the list behind both top-list side tabs) stays shown for the chosen one. An index that no tab
    /// has leaves every tab unchosen.
    /// </summary>
    public static void Select(TopTabClass[] tabs, int index)
    {
        foreach (var (i, tab) in tabs.Index())
            if (i != index)
                tab.Look(false);
        if (index >= 0 && index < tabs.Length)
            tabs[index].Look(true);
    }

    /// <param name="chosen">A chosen tab can't be pressed again.</param>
    public void Look(bool chosen)
    {
        button.Interactable = !chosen;
        foreach (var theme in themeChangers)
            theme.SetTheme(chosen ? 1 : 0);
        foreach (var shown in Selected)
            shown.Active = chosen;
        foreach (var hidden in UnSelected)
            hidden.Active = !chosen;
    }
}
