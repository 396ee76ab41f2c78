/*
 * Runs a chef made of two rigs, one the mirror image of the other, of which IsFlipped shows one.
 * OnStart chooses the first animation from the parent's name and the time scale; after that
 * callers set CurrentState, directly or through the play methods. Under the main camera the chef
 * also switches the level's InstaCookBooster on shortly after it is enabled, and off when it is
 * destroyed.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>A chef in the interface. The name of its parent decides how it behaves.</summary>
public sealed class MaskAnimationHandle : Component
{
    private const string LooseHair = "hair2";

    private Node CharacterNormal = null!;
    private Node CharacterFlipped = null!;
    private Node hand = null!;

    /// <summary>
    /// Each name must be that of a clip in ChefRig. The order matters too, as the random pick casts
    /// a number to this type.
    /// </summary>
    public enum ThisAnimationState
    {
        Idle,
        Idle_EB,
        Random1,
        Random2,
        Random3,
        Random4,
        Random5,
        Sad,
    }

    /// <summary>Beside a tap-to-continue message the pointing hand stays hidden.</summary>
    public bool isTapToContinue { get; set; }

    /// <summary>
    /// Only the rig that shows gets the clip, so set IsFlipped first when both change.
    /// </summary>
    public ThisAnimationState CurrentState
    {
        get;
        set
        {
            field = value;
            skeletonAnimation?.CrossFade(value.ToString());
        }
    }

    public bool IsFlipped
    {
        get => CharacterFlipped.Active;
        set => (CharacterNormal.Active, CharacterFlipped.Active) = (!value, value);
    }

    /// <summary>The rig of whichever facing shows.</summary>
    private Animator? skeletonAnimation => Node.Below<Animator>();

    /// <summary>
    /// Checked both when lending and when taking back, so while ThisInstaCook is set the booster is
    /// left as it is.
    /// </summary>
    private bool LendsInstaCook =>
        GameController.instance.Exists()
        && Node.Parent?.Tag == "MainCamera"
        && !AlwaysAliveScript.instance.ThisInstaCook;

    public static MaskAnimationHandle Create()
    {
        var chef = new MaskAnimationHandle();
        return chef.Named("Chef")
            .With(
                new Node(
                    "Facings",
                    ChefRig.Create().Node.Into(out chef.CharacterNormal),
                    ChefRig.Create().Scaled(-1, 1).Hidden().Node.Into(out chef.CharacterFlipped)
                ),
                Icon("icons/hand", 150).At(300, -60).Hidden().Node.Into(out chef.hand)
            );
    }

    public void PlayRandomAnimation()
    {
        if (CharacterNormal.IsShown || CharacterFlipped.IsShown)
            PlayRandomAnimationSelect();
    }

    public void PlayRandomAnimationSelect()
    {
        HideLooseHair();
        // The upper bound is exclusive: the draw is 0 to 5, from Idle to Random4.
        CurrentState = (ThisAnimationState)Dice.Range(0, (int)ThisAnimationState.Random5);
    }

    public void PlayIdleAnimation() => CurrentState = ThisAnimationState.Idle;

    public void DisableBlueCircle()
    {
        ChefRig.HideSlots(Node, "Ch-back", "hair", "Ch-back1");
        PlayIdleAnimation();
    }

    /// <summary>
    /// Each run books the next one a real second later, so a single call keeps it going, even while
    /// the level is frozen.
    /// </summary>
    public void PlayRandomContinues() =>
        CallAfter(
            Wait.RealSeconds(1),
            () =>
            {
                PlayRandomAnimationSelect();
                PlayRandomContinues();
            }
        );

    /// <summary>
    /// Plays one random animation after three real seconds and does not repeat.
    /// </summary>
    public void ChangeAnimContinues() => CallAfter(Wait.RealSeconds(3), PlayRandomAnimationSelect);

    /// <summary>
    /// With the intro card gone the test reads null != false, which is true, so the hand may show;
    /// a card still waiting hides it. Outside a level the hand stays as it was.
    /// </summary>
    public void SetOnHandAnimation()
    {
        // The intro card removes itself once it has started the level.
        if (GameController.instance.Exists())
            hand.Active = FoodHintCanvasScript.instance?.isGameStarted != false && !isTapToContinue;
    }

    public void SetOffHandAnimation() => hand.Hide();

    protected override void OnStart()
    {
        // The two named parents are matched before the time scale, so they get no random animation
        // even in a frozen level. A frozen start plays at once, and its return skips the check of
        // the node's own name.
        switch (Node.Parent?.Name)
        {
            case "CharacterSuggetion":
                HideLooseHair();
                break;
            case "Character":
                DisableBlueCircle();
                break;
            case var _ when Time.Scale == 0:
                PlayRandomAnimation();
                return;
            case var parent:
                CallAfter(0.4f, PlayRandomAnimation);
                // The delayed animation hides the hair as well, but only 0.4 seconds later.
                if (parent == "WelcomeScreen")
                    HideLooseHair();
                break;
        }
        if (Node.Name == "CharacterSuggetion(Clone)")
            CallAfter(0.2f, HideLooseHair);
    }

    /// <summary>
    /// LendsInstaCook is tested when the delay is over, not at the moment of enabling.
    /// </summary>
    protected override void OnEnabled() => CallAfter(0.2f, () => LendInstaCook(true));

    protected override void OnDestroyed() => LendInstaCook(false);

    private void LendInstaCook(bool isOn)
    {
        if (LendsInstaCook)
            GameController.instance.InstaCookBooster = isOn;
    }

    private void HideLooseHair() => ChefRig.HideSlots(Node, LooseHair);
}
