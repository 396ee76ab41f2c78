/*
 * Turns connection changes into onConnected and onDisconnected. The device's event and the text
 * entry OnConnectionChanged both end in Notify, which picks one of the two. A lost connection
 * refreshes the banner view at once, while a regained one waits a frame before Reconnect runs.
 */
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Core;

/// <summary>Starts the cloud services and brings the banner back when the connection returns.</summary>
public sealed class InternetStateChangeWatcher : Component, InternetStateListner
{
    public void onConnected()
    {
        DebugClass.DebugNormalMessage("internetWatcher : onConnected");
        CallAfter(Wait.NextFrame, Reconnect);
    }

    public void onDisconnected()
    {
        DebugClass.DebugNormalMessage("internetWatcher : onDisconnected");
        GameDelegates.Raise_OnBannerAdViewRefresh();
    }

    /// <summary>The entry for a platform that gives its notice as a text.</summary>
    public void OnConnectionChanged(string status)
    {
        DebugClass.DebugNormalMessage("iOS Connectivity: " + status);
        // Only the exact text "Online" counts as connected; any other, even "online", counts as
        // disconnected.
        Notify(status == "Online");
    }

    protected override void OnCreated() => Node.KeepAlive();

    protected override void OnStart() => Services.Device.ConnectionChanged += Notify;

    protected override void OnDestroyed() => Services.Device.ConnectionChanged -= Notify;

    /// <summary>
    /// OnDestroyed may also run after this; removing a handler that is already gone does nothing.
    /// </summary>
    protected override void OnQuit() => Services.Device.ConnectionChanged -= Notify;

    private static void Reconnect()
    {
        FirebaseCommonInitilizer.instance.OrNull()?.InitializeFirebaseAgain();
        // The banner is not brought back during play.
        if (Scenes.ActiveName != "Gameplay")
            Sceneloader.instance.OrNull()?.ShowBanner();
    }

    private void Notify(bool isOnline)
    {
        if (isOnline)
            onConnected();
        else
            onDisconnected();
    }
}
