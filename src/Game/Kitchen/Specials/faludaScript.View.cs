/*
 * Builds the machine's moving parts and switches them between making and idle. AddLooks must run
 * once Station is known and before either Play method, since both use the nodes it creates. The
 * batch logic in the rest of the class calls the Play methods around each filling, and instant
 * cooking changes how long the swirl stays.
 */
using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenSpace;

namespace Brisketvale.Game.Kitchen;

// How the machine looks and sounds while it makes.
public sealed partial class faludaScript
{
    private const float InstaCookRest = 1.2f;

    // Where the machine's jar and spout are in its picture, from its centre.
    private static readonly Vector2 Jar = new(0, -50);
    private static readonly Vector2 Spout = new(0, 40);

    /// <summary>
    /// The first and last keys have the same scale, so the loop closes without a jump.
    /// </summary>
    private static readonly AnimationSet MachineStates = new(
        MachineIdle,
        new AnimationClip(FaludaMachineMaking)
            .Stretch("Body", (0, 1, 1), (0.12f, 1.012f, 0.986f), (0.24f, 1, 1))
            .Looping()
    );

    public Animator FaludaMachineAnimation { get; private set; } = null!;
    public Particles FaludaMixParticle { get; private set; } = null!;
    public Particles FallParticle { get; private set; } = null!;

    /// <summary>The falooda swirling in the machine's jar while it makes.</summary>
    public Node FaludaInGlass { get; private set; } = null!;

    /// <summary>The machine's moving body, the swirl in its jar and the bubbles at its jar and spout.</summary>
    private void AddLooks()
    {
        Station.Add(FaludaMachineAnimation = new Animator(MachineStates));
        FaludaInGlass = new Node("FaludaInGlass", Sprite("/trucks/specials/falooda-swirl"), new SortOrder(1))
            .At(Offset(Jar))
            .Hidden();
        FaludaMixParticle = Bubbles(Offset(Jar), rate: 6, direction: 90);
        FallParticle = Bubbles(Offset(Spout), rate: 14, direction: -90);
        // The swirl and both bubble nodes start hidden, and PlayFaludaMachineMaking shows them.
        Station.With(FaludaInGlass, FaludaMixParticle.Node, FallParticle.Node);
    }

    /// <summary>
    /// With instant cooking the swirl is left showing, because RefillGlasses calls this in the same
    /// step that started the making and would otherwise hide it at once.
    /// </summary>
    public void PlayFaludaMachineIdle()
    {
        SoundManager.instance.OrNull()?.StopGameplayAudio(AudioClipType.MumbaiMixerMaking);
        FaludaMachineAnimation.Play(MachineIdle);
        FaludaMixParticle.Node.Hide();
        FallParticle.Node.Hide();
        if (!RunningLevel.IsInstaCook)
            FaludaInGlass.Hide();
    }

    public void PlayFaludaMachineMaking(float speed)
    {
        FaludaMachineAnimation.Speed = speed;
        FaludaMachineAnimation.Play(FaludaMachineMaking);
        FaludaMixParticle.Node.Show();
        FaludaInGlass.Show();
        FallParticle.Node.Show();
        // No timer ends an instant making, so a delayed call brings the machine back to idle after
        // 1.2 seconds.
        if (RunningLevel.IsInstaCook)
            CallAfter(InstaCookRest, PlayFaludaMachineIdle);
    }

    /// <summary>
    /// Sort order 2 puts the bubbles over the swirl, which has 1.
    /// </summary>
    private static Particles Bubbles(Vector2 at, float rate, float direction) =>
        new Particles(Art.Get("effects/sparkle"))
        {
            Rate = rate,
            Life = (0.4f, 0.7f),
            Speed = (0.3f, 0.6f),
            Size = (0.08f, 0.16f),
            Direction = direction,
            Spread = 40,
            Colors = [Color.Hex("#FF8FB8"), Color.Hex("#FFF1D0")],
        }
            .At(at)
            .Set(particles => particles.Node.Add(new SortOrder(2)))
            .Set(particles => particles.Node.Hide());
}
