using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The base of the team module's dialogs: a panel over a dim background, opened and closed with one of the kinds of
/// <see cref="SelectPopupAnimation"/>, or by the animated popup base when the same node carries one (as a popup built
/// with <see cref="Ui.Popup(Component?, string, Action?, SceneObject, SceneObject[])"/> does), whose panel is then
/// <see cref="Popup"/> unless another is set. Without that base it needs its <see cref="Background"/>, which it hides
/// with the panel.
/// </summary>
public partial class PopupView : Component
{
    public static readonly Vector2 TopPos = new(0, 1100);
    public static readonly Vector2 BottomPos = new(0, -1100);
    public static readonly Vector2 LeftPos = new(-3000, 0);
    public static readonly Vector2 RightPos = new(3000, 0);
    public static readonly Vector2 CenterPos = Vector2.Zero;

    public Vector2 initialPopupPosition;

    /// <summary>The background fades in and out beside the main animation.</summary>
    public bool hasFadeAnim = true;

    public SelectPopupAnimation popupAnim = SelectPopupAnimation.Scale;

    /// <summary>The seconds of fades, moves and the background's lock.</summary>
    public float animationduration = 0.4f;

    /// <summary>The panel's full scale.</summary>
    public float PopupUpScale = 0.7f;

    /// <summary>The panel; it is on screen while it is itself active.</summary>
    public Node Popup = null!;

    /// <summary>The dim full-screen background, with a button and an opacity group.</summary>
    public Node? Background;

    public Button? CloseBtn;

    /// <summary>The background's button is locked while an animation runs.</summary>
    public bool IsBack = true;

    public bool IsClosing;
    public bool IsInitilized;
    public bool isPopupOn;

    /// <summary>The animated popup base on the same node; looked up on first use.</summary>
    public PopOpenCloseAnim? popOpenCloseAnim;

    public Routine? effect;

    public enum SelectPopupAnimation
    {
        None = 0,
        Scale = 1,
        Fade = 2,
        MoveTopToBottom = 3,
        MoveBottomToTop = 4,
        MoveLeftToRight = 5,
        MoveRightToLeft = 6,
    }

    public virtual void Initilized()
    {
        IsInitilized = true;
        isPopupOn = false;
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        if (popOpenCloseAnim is not { } animated)
            return;
        Popup ??= animated.MyPanel;
        animated.MyPanel.Hide();
    }

    public virtual void Show()
    {
        if (!IsInitilized)
            Initilized();
        isPopupOn = true;
        IsClosing = false;
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        if (popOpenCloseAnim is { } animated)
        {
            // Opens at once rather than waiting in the shared queue.
            animated.IsAutoClose = false;
            animated.OpenPanel();
            return;
        }
        Node.Show();
        Background?.Show();
        Popup.Show();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        ShowAnimation();
        LockBackground();
    }

    /// <summary>Marks it closed and takes it off the screen.</summary>
    public virtual void Hide()
    {
        isPopupOn = false;
        IsClosing = false;
        if (Background is null)
            return;
        Popup.Hide();
        Background.Hide();
    }

    public virtual void CloseClick()
    {
        IsClosing = true;
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        if (popOpenCloseAnim is { } animated)
        {
            animated.ClosePanel();
            Hide();
            return;
        }
        SoundManager.Play(AudioClipType.SMALL_POPUP_OUT);
        HideAnimation();
        LockBackground();
    }

    /// <summary>Refreshes what an open popup shows; nothing here.</summary>
    public virtual void UpdatePopup() { }

    /// <summary>Keeps what the popup holds; nothing here.</summary>
    public virtual void SaveData() { }

    protected override void OnStart() => Initilized();

    protected override void OnQuit() => StopAllRoutines();

    private void LockBackground()
    {
        SetBackBtn(false);
        CallAfter(animationduration, BackBtnOn);
    }

    private void BackBtnOn() => SetBackBtn(true);

    private void SetBackBtn(bool isOn)
    {
        if (IsBack && Background?.Get<Button>() is { } button)
            button.Interactable = isOn;
    }
}
