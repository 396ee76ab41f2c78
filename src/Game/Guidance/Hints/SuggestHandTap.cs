using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>A hand that suggests one tap, and goes as soon as the player touches anything.</summary>
public sealed class SuggestHandTap(Node HandSpine) : Component
{
    public static SuggestHandTap? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var hand = PointingHand.Create().Hidden();
        return new(nameof(SuggestHandTap), new Canvas(Layers.Tutorial), new SuggestHandTap(hand), hand);
    }

    /// <summary>Points at a control from beside it, with the glove on the screen.</summary>
    public void PointAt(Node target)
    {
        HandSpine.Scaled(1).Position = target.Position;
        PointingHand.Orient(HandSpine, Vector2.One, PointingHand.OffScreen, PointingHand.AreaOf(target));
        HandSpine.Show();
        StartRoutine(AwaitTouch());
    }

    public void HidePointer() => HandSpine.Hidden().Scaled(0).Position = Vector2.Zero;

    public void StopPointer()
    {
        StopAllRoutines();
        HidePointer();
    }

    protected override void OnCreated() => instance = this;

    // Looks every frame, since a click can be over in less than a tenth of a second.
    private IEnumerator<Wait> AwaitTouch()
    {
        yield return Wait.Until(() => Time.Scale > 0 && (Input.IsHeld || Input.BackPressed));
        HidePointer();
    }
}
