namespace Brisketvale.Game;

/// <summary>Offers to sign in, or says that the progress is saved.</summary>
[Placeholder]
public sealed class SaveProgressPopupController : Component
{
    public static SaveProgressPopupController? instance => null;

    public void OpenPopup() { }
}
