/*
 * Plays the box's animation clips and shows, fades or hides its node. A showing runs
 * InitializeBox, OpenBox, then FadeOut, which ends in ResetBox; the screen's manager times these
 * calls. The same box serves again for the next showing.
 */
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One look of the reward-box screen's box: it falls in, idles, bursts open and fades away.</summary>
public sealed class EventsBoxSkeltetonController : Component
{
    /// <summary>
    /// These names tie the clips in States to the Play calls.
    /// </summary>
    public const string Fall = "Fall";
    public const string Idle = "Idle";
    public const string Open = "Box Open";

    private Animator skeletonGraphic = null!;

    /// <summary>From the open tap until the rewards leave the box.</summary>
    public float WaitTimeTillBoxOpen { get; init; } = 1.5f;

    /// <summary>
    /// The controller sits on the animator's own node, so hiding or fading Node acts on the whole
    /// picture.
    /// </summary>
    public static EventsBoxSkeltetonController Create(bool isRed)
    {
        var box = new EventsBoxSkeltetonController();
        box.skeletonGraphic = Chest.Custom(isRed, States()).Set(animator => animator.IsUnscaled = false);
        box.skeletonGraphic.Node.Add(box);
        box.Node.Hide();
        return box;
    }

    /// <summary>
    /// Undoes the last showing: a fade still running would end by hiding the box, and a finished
    /// one leaves it at alpha 0.
    /// </summary>
    public void InitializeBox()
    {
        Node.KillTweens();
        Node.Require<OpacityGroup>().Alpha = 1;
        Node.Show();
        skeletonGraphic.Play(Fall);
    }

    public void OpenBox() => skeletonGraphic.Play(Open);

    public void FadeOut() => Node.Require<OpacityGroup>().FadeTo(0, 0.5f).OnComplete(ResetBox);

    public void ResetBox() => Node.Hide();

    /// <summary>
    /// Fall must show Shut and hide Open, since the Open clip leaves them the other way round. That
    /// clip swaps them at 0.8 s, so with the default wait of 1.5 s the rewards come out of a box
    /// already open.
    /// </summary>
    private static AnimationSet States() =>
        new(
            new AnimationClip(Fall)
                .Move("Body", (0, 0, 900), (0.35f, 0, 0), (0.5f, 0, 60), (0.65f, 0, 0))
                .Stretch("Body", (0, 0.9f, 1.15f), (0.35f, 1.2f, 0.8f), (0.5f, 0.95f, 1.06f), (0.7f, 1, 1))
                .Show("Body/Shut")
                .Hide("Body/Open")
                .Then(Idle),
            new AnimationClip(Idle)
                .Stretch("Body", (0, 1, 1), (0.5f, 1.04f, 0.96f), (1, 1, 1))
                .Eased(Ease.InOutSine)
                .Looping(),
            new AnimationClip(Open)
                .Stretch("Body", (0, 1, 1), (0.6f, 1.2f, 0.75f), (0.8f, 0.88f, 1.2f), (1.1f, 1, 1))
                .Rotate("Body", (0, 0), (0.15f, -4), (0.3f, 4), (0.45f, -4), (0.6f, 0))
                .Switch("Body/Open", (0, false), (0.8f, true))
                .Switch("Body/Shut", (0, true), (0.8f, false))
        );
}
