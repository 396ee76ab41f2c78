using Brisketvale.Game.Accounts;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>What the tournament's two kinds of row share.</summary>
public static class TournamentRows
{
    /// <summary>The own row takes look 1, the others 0; without the team module nothing changes.</summary>
    public static void Highlight(IEnumerable<ThemeChanger> looks, bool isOwn)
    {
        if (!APIHandler.instance.Exists())
            return;
        var look = SignInState.IsLoggedIn && isOwn ? 1 : 0;
        foreach (var changer in looks)
            changer.SetTheme(look);
    }

    public static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
