/*
 * Scales a list of nodes up past their normal size and back, each starting a little after the one
 * before, then calls the given action. The reset sets them to scale 0 and stops a run under way;
 * the variant without a reset grows them from whatever scale they have.
 */
namespace Brisketvale.Game.UI;

/// <summary>Pops elements in one after another, then reports that it is done.</summary>
public sealed class ObjectsPopInUIAnimation : Component
{
    private Action? actionToCallOnAnimationOver;

    public List<Node> objectLists { get; set; } = [];
    public float objectAnimationInTime { get; set; } = 0.4f;
    public float delayBetweenTwoObjects { get; set; } = 0.3f;
    public float maxScale { get; set; } = 1.1f;
    public float normalScale { get; set; } = 1;

    public void OnPlayObjectsPopInAnimation(IReadOnlyList<Node> objects, Action? action)
    {
        OnResetOnlyPopInAnimation(objects);
        OnPlayOnlyPopInAnimation(objects, action);
    }

    public void OnPlayOnlyPopInAnimation(Action? action) => OnPlayOnlyPopInAnimation(objectLists, action);

    public void OnPlayOnlyPopInAnimation(IReadOnlyList<Node> objects, Action? action)
    {
        actionToCallOnAnimationOver = action;
        (float, float)[] steps = [(maxScale, objectAnimationInTime), (normalScale, objectAnimationInTime)];
        var all = Tween.Sequence(this);
        // Starts overlap, as the delay is shorter than one pop. With the defaults, three elements
        // start at 0, 0.3 and 0.6 seconds, each takes 0.8, and the action runs at 1.4.
        foreach (var (i, element) in objects.Index())
            all.Insert(delayBetweenTwoObjects * i, element.ScaleThrough(steps, Ease.OutQuad));
        all.Unscaled().OnComplete(OnAnimationOver);
    }

    public void OnResetOnlyPopInAnimation(IReadOnlyList<Node>? objects = null)
    {
        this.KillTweens();
        foreach (var element in objects ?? objectLists)
            element.Scaled(0).KillTweens();
    }

    public void OnAnimationOver() => actionToCallOnAnimationOver?.Invoke();
}
