namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The screen that would ask for tracking permission. It never asks, and removes itself a second after it starts.</summary>
public sealed class IOSApptrackingRequester : Component
{
    private const float Linger = 1;

    public Node? uiGameObject;

    public void OnButtonClick_Continue() => RequestAuthorization();

    public void RequestAuthorization()
    {
        uiGameObject?.Hide();
        CallAfter(Linger, DestroyUICallBack);
    }

    public void DestroyUICallBack() => Node.Destroy();

    protected override void OnStart() => CallAfter(Linger, DestroyUICallBack);
}
