namespace Brisketvale.Game;

/// <summary>Hears when the connection comes or goes.</summary>
public interface InternetStateListner
{
    void onConnected();

    void onDisconnected();
}
