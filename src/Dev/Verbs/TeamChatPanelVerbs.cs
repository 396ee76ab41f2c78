namespace Brisketvale.Dev;

/// <summary>The team chat of the community screen, as a player opens it.</summary>
public static class TeamChatPanelVerbs
{
    /// <summary>
    /// Opens the community on the player's team chat, its tabs told of the team that the player founded or joined
    /// since it was made, and waits until the chat's messages have come and the busy mark has gone.
    /// </summary>
    public static HeadlessGame OpenTeamChat(this HeadlessGame game)
    {
        if (!game.Get(() => NewComunityPopup.Instance?.MyPanel.IsShown == true))
            game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
        game.Run(() => NewComunityPopup.Instance!.UpdateAccordingToCurrentUser());
        return game.Click("Chat")
            .Until(() => ChatTeamPanel.THIS?.Node.IsShown == true)
            .Wait(1.5)
            .Until(() => !NewComunityPopup.CheckLoadingActive, 10);
    }
}
