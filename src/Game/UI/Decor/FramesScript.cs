namespace Brisketvale.Game.UI;

/// <summary>A flipbook on its node's picture. It goes on from where it was when shown again.</summary>
public sealed class FramesScript(Picture[] framesss, float speed, float initialWait = 0) : Component
{
    private int i;

    protected override void OnEnabled() => StartRoutine(Flip());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator<Wait> Flip()
    {
        yield return Wait.Seconds(initialWait);
        while (framesss.Length > 0)
        {
            Node.Require<PictureGraphic>().Picture = framesss[i];
            i = (i + 1) % framesss.Length;
            yield return Wait.Seconds(speed);
        }
    }
}
