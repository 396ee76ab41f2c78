/*
 * Builds the button's nodes and keeps their look in step with its state. Create makes the parts
 * once and hands them to fields; ShowState then switches them from MyBoosterState, the choice
 * flags and the timer, so it has to be called after any of these changes.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class MyBooterButton
{
    private const float Side = 144;
    /// <summary>
    /// The counter and the plus share this corner. ShowState keeps them apart, as one needs the
    /// state Available and the other NeedToPurchase.
    /// </summary>
    private static readonly Vector2 Corner = new(54, -48);

    public Image PlusPurchaseImage = null!;

    private Image back = null!;
    private Image picture = null!;
    private Node padlock = null!;
    private Node tick = null!;
    private Node counter = null!;
    private Node clock = null!;
    private Label counterText = null!;
    private Particles selectionParticle = null!;
    private Particles unlockParticle = null!;

    public static MyBooterButton Create(SelectBoosterKey boosterType)
    {
        var button = new MyBooterButton(boosterType);
        // Initialize starts the timer, so its end is wired up here, before the button can be
        // enabled.
        button.buttonTimer.ActionToDoOnComplete.Wired = button.OnTimerRunsOut;
        var level = Readout(Style.Caption, 136).With(new BoosterLockedTextSetter(boosterType.Reward));
        var face = new Node(
            boosterType.ToString(),
            button.buttonTimer,
            button,
            Icon("ui/button-round-purple", Side).Into(out button.back),
            Swaying(Icon(boosterType.Picture, 100)).At(0, 5).Into(out button.picture),
            new Node("Locked", Icon("icons/lock", 60).At(48, 40), Plaque(level).At(0, -56)).Into(out button.padlock),
            Badge("green", out button.counterText).At(Corner).Node.Into(out button.counter),
            Icon("ui/badge-green", 58).With(Icon("icons/plus", 34)).At(Corner).Into(out button.PlusPurchaseImage),
            // A countdown reads longer in some languages than in others, and the plaque sits close to its neighbours.
            Plaque(Readout(Style.Caption with { MinSize = 20 }, 146).Set(text => button.buttonTimer.clockText = text))
                .At(0, -56)
                .Node.Into(out button.clock),
            Icon("icons/tick", 70).At(50, 46).Node.Into(out button.tick),
            Sparkles.Burst(12).Hidden().Into(out button.selectionParticle),
            StarBurst(160).Hidden().Into(out button.unlockParticle)
        );
        Tappable(face.Sized(Side), button.SelectUnselectBooster);
        return button;
    }

    private void ShowState()
    {
        var isLocked = MyBoosterState == BoosterState.Locked;
        // A locked booster shows no tick, even if a choice flag is set.
        var isTicked = !isLocked && (IsBoosterSelected || IsBoosterSelected_ForceFully);
        var colour =
            isLocked ? "grey"
            : isTicked ? "green"
            : "purple";
        // The colour is part of the picture's name, so the art must have a grey, a green and a
        // purple button.
        back.Picture = Art.Get($"ui/button-round-{colour}");
        picture.IsGrey = padlock.Active = isLocked;
        picture.Node.Require<Animator>().Enabled = !isLocked;
        tick.Active = isTicked;
        PlusPurchaseImage.Node.Active = MyBoosterState == BoosterState.NeedToPurchase && !isTicked;
        clock.Active = !isLocked && IsTimerActive();
        // The count gives way to the tick and the countdown: with 3 in stock and a running timer,
        // only the clock is shown.
        counter.Active = MyBoosterState == BoosterState.Available && !isTicked && !clock.Active;
        counterText.Text = Numbers.Count(AvailableBoosterCounter);
        buttonTimer.ShowTimeLeft();
    }
}
