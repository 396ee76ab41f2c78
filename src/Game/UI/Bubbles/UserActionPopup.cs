/*
 * Offers a chosen set of actions in a bubble that points at a target node. ShowUserActionPopup
 * picks from a fixed set of buttons, wires their actions, places the bubble and registers
 * HidePopUp for touches; the back key leads to HidePopUp too. That starts a routine which waits
 * for the press to end, unregisters the touch action and shrinks the bubble. From opening until
 * those waits are over isIn stays true, and further show requests are ignored.
 */
namespace Brisketvale.Game.UI;

/// <summary>A bubble of actions on a player. Any tap closes it.</summary>
public sealed class UserActionPopup : Component
{
    private const float SlotWidth = 340;
    private const float SlotHeight = 96;

    /// <summary>
    /// Built once and reused at every opening. Buttons are looked up by key, so a
    /// UserPossibleAction without an entry here would throw when shown.
    /// </summary>
    private readonly Dictionary<UserPossibleAction, Button> AllButtons = new()
    {
        [UserPossibleAction.block] = RedButton("Block", null, SlotWidth, SlotHeight),
        [UserPossibleAction.kick] = RedButton("Kick", null, SlotWidth, SlotHeight),
        [UserPossibleAction.promote] = GreenButton("Promote", null, SlotWidth, SlotHeight),
        [UserPossibleAction.demote] = OrangeButton("Demote", null, SlotWidth, SlotHeight),
        [UserPossibleAction.delete] = RedButton("Delete", null, SlotWidth, SlotHeight),
        [UserPossibleAction.usewildcard] = BlueButton("Use wildcard", null, SlotWidth, SlotHeight),
    };
    private readonly InputTouchDetector inputTouchDetector = new();
    private SpeechBubble bubble = null!;
    private Routine? hideCo;

    public static UserActionPopup? Instance
    {
        get => field.OrNull();
        private set;
    }

    public bool isIn { get; private set; }

    private Node mainParent => bubble.Node;

    public static UserActionPopup Create()
    {
        var popup = new UserActionPopup();
        return popup.With(
            new Canvas(Layers.Popups, order: 10),
            popup.inputTouchDetector,
            SpeechBubble.Create(Column(12, popup.AllButtons.Values), popup.HidePopUp).Into(out popup.bubble)
        );
    }

    public void ShowUserActionPopup(
        IEnumerable<UserActionButton> buttonToShow,
        Node target,
        InfoPopUpLayoutType infoPopUpLayoutType
    )
    {
        if (isIn)
            return;
        isIn = true;
        // The buttons outlive each opening, so without this a press would also run the action
        // wired for an earlier target.
        foreach (var slot in AllButtons.Values)
            slot.Hidden().Clicked.RemoveListeners();
        foreach (var (type, action) in buttonToShow)
        {
            AllButtons[type].Node.Show();
            AllButtons[type].Clicked.Add(action);
        }
        LayoutRefresher.RaiseOnLayoutRefresh();
        // isIn clears before the 0.2 second shrink ends, so a quick reopening can find that tween
        // still running and must stop it.
        mainParent.KillTweens();
        // PointAt measures the content and sets full scale, so the buttons must be chosen before
        // it and the scale of 0 set after it.
        bubble.PointAt(target, infoPopUpLayoutType);
        mainParent.Scaled(0).ScaleThrough([(1.1f, 0.2f), (1, 0.2f)], Ease.OutQuad);
        inputTouchDetector.RegisterTouchAction(HidePopUp);
    }

    /// <summary>Closes shortly after the press ends: shrinking any sooner would pull a button from under the pointer.</summary>
    public void HidePopUp()
    {
        // A second request during the wait is dropped, so one routine does the closing.
        if (hideCo is not { IsRunning: true })
            hideCo = StartRoutine(HideAfterPress());
    }

    protected override void OnCreated() => Instance = this;

    private IEnumerator<Wait> HideAfterPress()
    {
        yield return Wait.Seconds(0.1f);
        yield return Wait.While(() => Input.IsHeld);
        isIn = false;
        inputTouchDetector.UnRegisterTouchAction(HidePopUp);
        mainParent.KillTweens();
        mainParent.ScaleTo(0, 0.2f).OnComplete(mainParent.Hide);
    }
}
