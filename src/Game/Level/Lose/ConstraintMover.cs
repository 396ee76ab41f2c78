/*
 * Stops the level when its special rule is broken and shows the player where. StartMoving checks
 * that a break may count, rings the culprit, freezes time and starts ShowBreak, which flies the
 * sign there and back, restores time and opens the extra chance panel. Everything that moves in
 * between runs on real time, because the time scale is 0.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Freezes the level and flies its rule's sign to whatever broke the rule, then offers the extra chance.</summary>
public sealed class ConstraintMover : Component
{
    private const float MoveSpeed = 115;
    private const float ScaleDestination = 1.5f;
    private const int TruckWithCookMasks = 5;

    private Node mark = null!;
    /// <summary>
    /// The ring lives outside this node, so it must be destroyed separately.
    /// </summary>
    private Node? HighLightClone;

    public static ConstraintMover? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>While set, breaks are ignored.</summary>
    public bool IsAnyChancePanelActive { get; set; }

    public bool IsRunning { get; private set; }

    private static GameController Level => GameController.instance;

    /// <summary>Goes on the rule's sign in the level's header.</summary>
    public static ConstraintMover On(Node sign)
    {
        var mover = new ConstraintMover();
        sign.With(
            new SortOrder(1, Layers.Interface + 2),
            mover,
            Icon("icons/warning", 64).At(48, 42).Hidden().Node.Into(out mover.mark)
        );
        return mover;
    }

    public void StartMoving(Node destinationOBJ)
    {
        // A break is dropped while another is being shown, when a win is pending or the game is
        // complete, or while a chance panel is holding the level. A manager that does not exist
        // counts as no objection, since a null instance fails its pattern.
        if (
            IsAnyChancePanelActive
            || IsRunning
            || Level.IsWinPending
            || GameCompleteManager.instance is { IsGameCompleted: true }
            || ExtraChanceScript.instance is { IsHoldingLevel: true }
        )
            return;
        IsRunning = true;
        // Waits in real seconds, as the time scale is 0 by the time the sound is due.
        CallAfter(Wait.RealSeconds(0.2f), () => SoundManager.Play(AudioClipType.food_burn_sparkle_down));
        HighLightClone = Highlight(destinationOBJ.Position);
        if (RunningLevel.Truck == TruckWithCookMasks)
            ScaleCookMasks(0);
        Time.Scale = 0;
        GameDelegates.RaiseOnLevelExtraCustomerPopUpOpen();
        // The sign stops one unit above the culprit, so as not to cover it.
        StartRoutine(ShowBreak(destinationOBJ.Position + Vector2.UnitY));
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnDestroyed() => HighLightClone?.Destroy();

    private static void ScaleCookMasks(float scale)
    {
        foreach (var mask in Scenes.Tagged("CookMask"))
            mask.Scaled(scale);
    }

    private static Node Highlight(Vector2 at)
    {
        var pulse = new AnimationClip("Pulse").Scale("", (0, 1), (0.25f, 1.15f), (0.5f, 1)).Looping();
        var ring = Icon("effects/ring", 320)
            .Set(image => image.Color = Palette.Tomato)
            .With(new Animator(pulse) { IsUnscaled = true });
        // The ring is fitted to the kind of culprit: smaller for the bin than for burnt food, and
        // for other rules moved half a unit left and stretched upwards.
        return Level.MyLevel.specialConstraint switch
        {
            SpecialConstraint.NO_BURN => PlayArea.Spawn(at, ring).Scaled(0.9f),
            SpecialConstraint.NO_DUSTBIN => PlayArea.Spawn(at, ring).Scaled(0.7f),
            _ => PlayArea.Spawn(at with { X = at.X - 0.5f }, ring).Scaled(1, 1.2f),
        };
    }

    private IEnumerator<Wait> ShowBreak(Vector2 target)
    {
        // Taken before the flight, because the sign must return to this place in the header.
        var startPos = Node.Position;
        yield return Wait.For(Fly(target, ScaleDestination));
        mark.Show();
        yield return Wait.RealSeconds(1);
        mark.Hide();
        SoundManager.Play(AudioClipType.food_burn_sparkle_up);
        yield return Wait.For(Fly(startPos, 1));
        ScaleCookMasks(1);
        // Time runs again before the panel opens, so any hold on the level from then on is the
        // panel's own.
        Time.Scale = 1;
        HighLightClone?.Destroy();
        IsRunning = false;
        ExtraChanceScript.instance?.OpenExtraChancePanel(ExtraChanceScript.ExtraChanceType.Constraint);
    }

    private Tween Fly(Vector2 to, float scale)
    {
        // Speed is in units per real second: 11.5 units take 0.1 seconds. The lower bound gives a
        // very short flight at least one frame.
        var seconds = Math.Clamp(Vector2.Distance(Node.Position, to) / MoveSpeed, Time.UnscaledDelta, 1);
        return Tween
            .Sequence(this)
            .Append(Node.MoveTo(to, seconds).Eased(Ease.Linear))
            .Join(Node.ScaleTo(scale, seconds))
            .Unscaled();
    }
}
