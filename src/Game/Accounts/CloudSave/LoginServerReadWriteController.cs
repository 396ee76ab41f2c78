namespace Brisketvale.Game;

/// <summary>The always-alive controller of the cloud save.</summary>
public sealed partial class LoginServerReadWriteController : FirebaseDataSave
{
    public static LoginServerReadWriteController instance = null!;

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    [Placeholder]
    public void InitPanelOpenBalance() { }

    [Placeholder]
    public void InitPanelCloseBalance(string fromPanel, bool forceFullyUpdateData) { }

    [Placeholder]
    public void LevelComplete_WriteToServerCall() { }

    [Placeholder]
    public void UpgradeScreen_WriteToServerCall() { }

    public string UserID { get; set; } = "";

    [Placeholder]
    public void DoFullSyncWriteAll(Action<bool> isTaskComplete) => isTaskComplete(false);

    /// <summary>The full restore after a sign-in; while it is off, it finishes at once.</summary>
    [Placeholder]
    public void DoFullSyncReadAllWriteAll(string UserID) => SignInOutToastMessage.instance?.ClosePanel();
}
