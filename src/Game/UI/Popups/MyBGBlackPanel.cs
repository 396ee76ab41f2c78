namespace Brisketvale.Game.UI;

/// <summary>A collider that shields the kitchen from presses while it is on.</summary>
public sealed class MyBGBlackPanel : Component
{
    public static MyBGBlackPanel? Instance
    {
        get => field.OrNull();
        private set;
    }

    private Collider CurrentCollider => Node.Require<Collider>();

    public static void RemoveInstance() => Instance = null;

    public void ShowPanel() => CurrentCollider.Enabled = true;

    public void HidePanel() => CurrentCollider.Enabled = false;

    protected override void OnCreated() => Instance = this;
}
