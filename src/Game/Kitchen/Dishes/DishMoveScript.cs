/*
 * Flies a dish straight to the level's dish counter: OnStart finds the counter, DelayFunction
 * releases the dish after a pause, OnUpdate steps it closer, and Arrive counts it and schedules
 * its removal.
 */
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Kitchen;

/// <summary>A served dish on its way to the dish counter, where it is counted.</summary>
public sealed class DishMoveScript : Component
{
    private const float StartDelay = 0.3f;
    private const float LingerSeconds = 1.5f;

    private Node? Target;
    private bool CanIMove;

    /// <summary>World units a second.</summary>
    public float speed { get; init; } = 247;

    public static Node Create() =>
        new(
            "Dish",
            new DishMoveScript { speed = 7 },
            new SortOrder(0, Canvas.DefaultLayer + 1),
            KitchenSpace.Sprite("icons/dish").Scaled(0.7f)
        );

    protected override void OnStart()
    {
        Target = RunningLevel.Controller?.Dishes;
        CallAfter(StartDelay, DelayFunction);
    }

    protected override void OnUpdate()
    {
        if (!CanIMove)
            return;
        var way = Target!.Position - Node.Position;
        var step = speed * Time.UnscaledDelta;
        // At speed 7 a frame of 0.02 seconds covers 0.14 units; a dish that near or nearer arrives
        // instead, so it cannot overshoot, and a zero distance is never normalized.
        if (way.Length() > step)
            Node.Position += Vector2.Normalize(way) * step;
        else
            Arrive(Target);
    }

    private void Arrive(Node counter)
    {
        // Must be cleared here, since the node lives on for LingerSeconds and OnUpdate would
        // otherwise arrive, and count the dish, again.
        CanIMove = false;
        Node.Position = counter.Position;
        Node.Below<Sprite>()?.Enabled = false;
        counter.Get<Animator>()?.Play(KitchenStates.DishATTopPanel, 0);
        RunningLevel.Controller?.AddDishesToPocket(1);
        TargetCompleteGlowController.instance?.CheckIsTargetComplete();
        CustomerFoodServeHandle.instance?.DishGotBackParticle.Copy().At(0, 0).Spawn(Node);
        CallAfter(LingerSeconds, DestroyMe);
    }

    private void DelayFunction() => CanIMove = Target.Exists();

    private void DestroyMe() => Node.Destroy();
}
