/*
 * Presses and clicks both go to Answer, which lets through only the kind named by
 * ChoosenDetectType. DirectPlayClickEffect then starts the bounce and the sound, either of which
 * can be turned off alone; calling it directly skips that filter. The rest scale is read once, at
 * creation, so a bounce that cuts another short still ends at the proper size.
 */
namespace Brisketvale.Game.UI;

/// <summary>The squash, stretch and pop that answers a press on nearly every button.</summary>
public sealed class NewButtonClickEffectScript : Component, IPressHandler
{
    private Tween? running;
    /// <summary>
    /// Taken from whichever node is the target in OnCreated, so setting AnimatableObject later
    /// keeps the earlier node's size.
    /// </summary>
    private Vector2 restScale;

    public enum DetectType
    {
        PointDown,
        Click,
    }

    public enum Sound
    {
        CommonTap,
        LevelSelectionTap,
        NoSound,
        BoosterTap,
    }

    public enum ClickEffectType
    {
        ClickEffect1,
        ClickEffect2,
        ClickEffect3,
        ClickEffect4,
        None,
    }

    /// <summary>What is scaled, when not the button itself.</summary>
    public Node? AnimatableObject { get; set; }
    public DetectType ChoosenDetectType { get; set; }
    public Sound SoundType { get; set; }
    public ClickEffectType ChoosenClickEffectType { get; set; }

    /// <summary>
    /// Squash and Stretch are factors of the rest scale, and Each is the length of either phase:
    /// ClickEffect1 lasts 0.16 + 0.16 + 0.15 = 0.47 s. ClickEffect4 takes the last arm.
    /// </summary>
    private (Vector2 Squash, Vector2 Stretch, float Each, float Settle) Phases =>
        ChoosenClickEffectType switch
        {
            ClickEffectType.ClickEffect1 => (new(1.1f, 0.85f), new(0.85f, 1.2f), 0.16f, 0.15f),
            ClickEffectType.ClickEffect2 => (new(0.8f), new(1.1f), 0.15f, 0.15f),
            ClickEffectType.ClickEffect3 => (new(1.25f, 0.85f), new(0.85f, 1.05f), 0.17f, 0.2f),
            _ => (new(0.85f, 1.1f), new(1.2f, 0.85f), 0.16f, 0.15f),
        };

    public void DirectPlayClickEffect()
    {
        if (ChoosenClickEffectType != ClickEffectType.None)
            Bounce(AnimatableObject ?? Node);
        if (SoundType != Sound.NoSound)
            SoundManager.Play(SoundType == Sound.BoosterTap ? AudioClipType.BoosterTap : AudioClipType.CommonTap);
    }

    void IPressHandler.OnPress() => Answer(DetectType.PointDown);

    void IPressHandler.OnClick() => Answer(DetectType.Click);

    // Bounces are measured from the size the template gave, so that a scaled button keeps it.
    protected override void OnCreated() =>
        restScale = (AnimatableObject ?? Node).Scale is { X: not 0, Y: not 0 } scale ? scale : Vector2.One;

    private void Answer(DetectType trigger)
    {
        if (trigger == ChoosenDetectType)
            DirectPlayClickEffect();
    }

    private void Bounce(Node node)
    {
        // The field is zero until OnCreated has run, and bouncing from it would shrink the node to
        // nothing.
        if (restScale == Vector2.Zero)
            return;
        var (squash, stretch, each, settle) = Phases;
        // Two live sequences would both write the node's scale, so the earlier one ends first.
        running?.Kill();
        running = Tween
            .Sequence(node)
            .Append(node.ScaleTo(restScale * squash, each))
            .Append(node.ScaleTo(restScale * stretch, each))
            .Append(node.ScaleTo(restScale, settle))
            .Unscaled();
    }
}
