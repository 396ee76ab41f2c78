/*
 * Switches side tabs and top-bar buttons between a chosen and a normal look, matching them by
 * name. A top-bar change first shows only the buttons listed for the named bar, then styles those.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>Gives the leaderboard's side tabs and top-bar buttons their chosen or normal look, by button name.</summary>
public sealed class LeaderboardButtonsMaintainer : Component
{
    public sealed record ButtonTheme(string ButtonName, Button button, ThemeChanger[] themeChangers);

    public sealed record LBTopbar(string Name, Node block, string[] BtnNames);

    public List<ButtonTheme> SideTabBtns = [];
    public List<ButtonTheme> TopbarButtons = [];
    public List<LBTopbar> Topbars = [];

    public void ChangeSideTabBtnTheme(string name)
    {
        foreach (var entry in SideTabBtns)
            Look(entry, entry.ButtonName == name);
    }

    public void ChangeSideToggleBtns(string topbarName, string buttonName)
    {
        // An unknown bar name changes nothing, so the current buttons stay.
        if (Topbars.Find(topbar => topbar.Name == topbarName) is not { } chosen)
            return;
        foreach (var entry in TopbarButtons)
        {
            var isShown = chosen.BtnNames.Contains(entry.ButtonName);
            entry.button.Node.Active = isShown;
            // Hidden buttons keep their old look until a bar that lists them is chosen.
            if (isShown)
                Look(entry, entry.ButtonName == buttonName);
        }
    }

    private static void Look(ButtonTheme entry, bool isChosen)
    {
        foreach (var changer in entry.themeChangers)
            changer.SetTheme(isChosen ? 1 : 0);
        // The chosen button takes no clicks, so it cannot be chosen twice in a row.
        entry.button.Interactable = !isChosen;
    }
}
