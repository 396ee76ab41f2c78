namespace Brisketvale.Game.Core;

/// <summary>Hears when the connection comes or goes.</summary>
public interface InternetStateListner
{
    void onConnected();

    void onDisconnected();
}
