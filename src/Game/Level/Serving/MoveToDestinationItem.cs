/*
 * Serves the dish on a plate by press or by the auto-serve booster, and throws it away on quick
 * taps. Both serving paths end in FindAndServePlateItem2, which asks the serving desk for a slot
 * whose tag equals the plate's current node name and then starts the flight. Move blocks further
 * serves until the dish lands. The node's name serves as the dish code, so OnCreated must store
 * the starting name before anything changes it, and the reset restores it.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Level;

/// <summary>A plate that can be served: a press sends its dish to a customer, quick taps send it to the dustbin.</summary>
public sealed partial class MoveToDestinationItem : InputButton, ITouchHandler
{
    private string StartName = "";
    /// <summary>
    /// True below a machine that hands out its plates in sequence; FindAndServePlateItem then
    /// refuses.
    /// </summary>
    private bool sequentialServe;
    private float NextClick;
    private Node? MoveParticle;
    private Routine? autoServing;

    public enum SetServingState
    {
        WithPlate,
        NoPlate,
    }

    /// <summary>From the press until the dish lands; the plate takes nothing meanwhile.</summary>
    public bool Move { get; set; }
    public Animator? NoTargetFoundAnimator { get; init; }

    /// <summary>The china, which stays behind in state <see cref="SetServingState.NoPlate"/>.</summary>
    public Sprite[] ServingDishSprite { get; init; } = [];
    public SetServingState ServingState { get; set; }
    public Platting platting { get; init; } = new();

    private static bool IsAutoServeOn => RunningLevel.Controller is { AutoServeBooster: true };

    /// <summary>
    /// Target is tested as well as Move, because Move can be set from outside and is briefly
    /// cleared by a reset.
    /// </summary>
    public bool CanServe() => !Move && Target is null && isInteractable;

    public bool IsItemMoving() => Move;

    /// <summary>Serves if it can, and tells whether it did.</summary>
    public bool IsReadyToServe() => CanServe() && FindAndServePlateItem2(true);

    /// <param name="isAnimateItem">Whether the attempt is heard and, when nobody wants the dish, seen.</param>
    public void FindAndServePlateItem(bool isAnimateItem)
    {
        // The serve attempt is itself one of the conditions: if it succeeds, the method returns
        // without the refusal. A silent attempt also returns before it.
        if (
            Move
            || sequentialServe
            || RunningLevel.Truck < 1
            || FindAndServePlateItem2(isAnimateItem)
            || !isAnimateItem
        )
            return;
        RunningLevel.Refuse(Node);
        NoTargetFoundAnimator?.Play(KitchenStates.Clicked, 0);
    }

    /// <summary>Also serves a plate that only its machine hands out.</summary>
    public bool FindAndServePlateItem2(bool isAnimateItem)
    {
        // The claim must come last. FindItemWhoNeedsIT untags the slot and counts a combo step, so
        // a check that failed after it would leave an order claimed with no dish on the way.
        if (
            Move
            || RunningLevel.Truck < 1
            || CustomerFoodServeHandle.instance?.FindItemWhoNeedsIT(Node.Name) is not { } slot
        )
            return false;
        if (isAnimateItem)
            RunningLevel.TapSound();
        ItemClickedOnce();
        SendTo(slot);
        return true;
    }

    public void StartAutoServeBooster()
    {
        if (!IsAutoServeOn)
            return;
        // Stops an earlier run, so that one plate does not have two loops serving it.
        autoServing?.Stop();
        autoServing = StartRoutine(AutoServe());
    }

    public void ResetDesfultServingPlate()
    {
        // A plate without an animator skips this block: its foods are not cleared and its machine
        // is not told.
        if (Node.Get<Animator>() is { } state)
        {
            (state.Enabled, state.Speed) = (true, 1);
            state.Play(KitchenStates.Idle);
            ResatePlateState();
            CheckForMachineRestart();
        }
        ServingState = SetServingState.WithPlate;
        Node.Name = StartName;
        Move = false;
    }

    public void ResatePlateState() => platting.Clear();

    /// <summary>
    /// Tells the batch machine above, if there is one, that this plate is empty. It runs at the
    /// reset on takeoff and again on landing.
    /// </summary>
    public void CheckForMachineRestart()
    {
        if (Node.Get<Animator>() is { } plate)
            Node.Above<IBatchMaker>()?.PlateEmptied(plate);
    }

    void ITouchHandler.OnTouchDown()
    {
        if (
            FoodHintCanvasScript.IsInputBlockerON()
            || RunningLevel.IsFrozen
            || Move
            || !isInteractable
            || Time.Real < NextClick
        )
            return;
        // The gap starts with the attempt, so a press that finds no taker also delays the next
        // one.
        NextClick = Time.Real + MoveToDustbinTouchMode.NextTouchTime;
        FindAndServePlateItem(true);
    }

    void ITouchHandler.OnTouchUp() => CountRelease(ThrowAway);

    protected override void OnCreated() => StartName = Node.Name;

    protected override void OnStart()
    {
        sequentialServe = Node.Above<AutoMachine>() is { allowSequentialServing: true };
        // Without its collider the plate takes no presses; only the direct calls can serve it.
        if (sequentialServe)
            Node.Get<Collider>()?.Destroy();
        StartAutoServeBooster();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Removes a dish in flight and frees the plate, so that it does not come back still marked
        // as moving.
        EndFlight();
    }

    private IEnumerator<Wait> AutoServe()
    {
        // Created on the first run and reused by later ones.
        MoveParticle ??= PlayArea
            .InPixels(Sparkles.Stream())
            .With(new SortOrder(KitchenOrder.HoppingFood))
            .Spawn(Node.Parent);
        MoveParticle.Show();
        while (IsAutoServeOn && GameCompleteManager.instance?.IsGameCompleted != true)
        {
            // A round takes 0.2 * pace + pace seconds: 1.2 normally, 0.6 with instant cooking.
            var pace = RunningLevel.IsInstaCook ? 0.5f : 1;
            FindAndServePlateItem(false);
            yield return Wait.Seconds(0.2f * pace);
            // Skips the sequential check, so this second attempt is the one that reaches plates
            // handed out by a machine.
            FindAndServePlateItem2(false);
            yield return Wait.Seconds(pace);
        }
        MoveParticle.Hide();
    }

    private void ThrowAway()
    {
        // A dish already on its way to a customer cannot be thrown out.
        if (Move || RunningLevel.Truck < 1)
            return;
        Node.Above<NonAutoItemScript>()?.RemoveToDestbin(Node);
        Node.Above<OnlyToppingScript>()?.RemoveToDustbin(Node);
        // A machine clears the plate only if it allows the dustbin and does not serve in sequence.
        if (Node.Above<AutoMachine>() is { IsDusbinMove: true, allowSequentialServing: false } machine)
            machine.RemoveToDestbin(Node);
    }
}
