using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The button of an Endless Treasure card. Free and ad cards share one template; each pack size has its own, whose
/// label names the pack and never a price. A locked card's button is grey under a lock, as locked pieces are drawn
/// everywhere, and takes its colour when the card opens; an ad card's carries the film icon.
/// </summary>
public sealed class SaleOfferCardButton : Component
{
    public enum ButtonType
    {
        NormalButton = 0,
        IAPButton = 1,
    }

    private const float Width = 280;
    private const float Height = 92;

    /// <summary>The face of a locked card's button.</summary>
    public const string LockedColour = "grey";

    /// <summary>The labels of the pack sizes' templates.</summary>
    public static readonly IReadOnlyDictionary<SaleOfferInAppBundleName, string> PackLabels = new Dictionary<
        SaleOfferInAppBundleName,
        string
    >
    {
        [SaleOfferInAppBundleName.small_1] = "Small Pack",
        [SaleOfferInAppBundleName.small_2] = "Snack Pack",
        [SaleOfferInAppBundleName.medium_1] = "Big Pack",
        [SaleOfferInAppBundleName.large_1] = "Feast Pack",
        [SaleOfferInAppBundleName.NoBundle] = "Pack",
    };

    public SaleOfferCardHandler myCard { get; private set; } = null!;
    public ButtonType myBtnType { get; private init; }
    public Button myBtn { get; private init; } = null!;
    public Label myBtnText { get; private init; } = null!;
    public Image rightTickImage { get; private init; } = null!;
    public Node lockIconTransform { get; private init; } = null!;
    public Image? lockImage { get; private set; }
    public Node AdIconTransform { get; private init; } = null!;
    public Image? AdIconImage { get; private set; }
    public Animator AdIconAnimator { get; private set; } = null!;
    public List<RewardDataType> rewardList { get; private set; } = [];

    /// <summary>The colour of the button's face once its card is open.</summary>
    public string colour { get; private init; } = "";

    private Image face => myBtn.Node.Get<Image>()!;

    /// <summary>The free and ad cards' template, with its label.</summary>
    public static SaleOfferCardButton Normal(SaleOfferCardHandler card, string label) =>
        Build(ButtonType.NormalButton, "green", Readout(Style.Button.OfSize(56), Width - 40, text: label), card);

    /// <summary>The template of a pack size.</summary>
    public static SaleOfferCardButton Paid(SaleOfferCardHandler card, SaleOfferInAppBundleName pack) =>
        Build(ButtonType.IAPButton, "orange", Text(Style.Button.OfSize(48), PackLabels[pack], Width - 40), card);

    public void SetUpButton(SaleOfferCardHandler card)
    {
        myCard = card;
        rewardList = [.. card.cardReward];
        if (card.myCardStatus == SaleOfferCardStatus.Locked)
        {
            lockImage = Icon("icons/lock", 52);
            lockIconTransform.Add(lockImage.Node);
            face.Picture = Art.Get($"ui/button-{LockedColour}");
        }
        if (card.myCardType == SaleOfferCardType.watchAd)
        {
            AdIconImage = Icon("icons/video", 60);
            AdIconAnimator = new Animator(
                new AnimationClip("Wiggle").Rotate("", (0, 0), (0.1f, -12), (0.2f, 12), (0.3f, 0), (1.2f, 0)).Looping()
            );
            AdIconImage.Node.Add(AdIconAnimator);
            AdIconTransform.Add(AdIconImage.Node);
        }
    }

    public void ButtonClick() => myCard.OfferButtonClick();

    /// <summary>The lock comes off: the button takes its colour and bounces.</summary>
    public void Unlock()
    {
        lockImage?.Node.Hide();
        face.Picture = Art.Get($"ui/button-{colour}");
        myBtn.Node.KillTweens(complete: true);
        myBtn.Node.PunchScale(0.15f, 0.4f);
    }

    /// <summary>The button shrinks away and the tick pops up; the chain plays it and waits.</summary>
    public Sequence PlayTickMarkAnim()
    {
        EndlessTreasureController.instance?.PlaySplashParticaleAt(rightTickImage.Node);
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        var sequence = Tween
            .Sequence(this)
            .Append(myBtn.Node.ScaleTo(0, 0.1f).OnComplete(() => myBtn.Node.Hide()))
            .AppendCallback(() => rightTickImage.Node.Show())
            .Append(rightTickImage.Node.ScaleTo(1, 0.5f).Eased(Ease.OutBack));
        return sequence;
    }

    private static SaleOfferCardButton Build(ButtonType type, string colour, Label label, SaleOfferCardHandler card)
    {
        var lockPlace = new Node("Lock").At(Width / 2 + 14, Height / 2 - 22);
        var adPlace = new Node("Ad").At(-Width / 2 - 50, 0);
        var tick = Icon("ui/badge-green", 90).With(Icon("icons/tick", 60));
        tick.Node.Scaled(0);
        var button = new SaleOfferCardButton
        {
            myBtnType = type,
            colour = colour,
            myBtnText = label,
            myBtn = WideButton(colour, null, Width, Height, label).Named("Take"),
            rightTickImage = tick,
            lockIconTransform = lockPlace,
            AdIconTransform = adPlace,
        };
        button.myBtn.Clicked.Wired = button.ButtonClick;
        // The lock sits on the button's corner as part of it: a locked button, not one that something covers.
        button.myBtn.Node.With(lockPlace);
        new Node("CardButton", button, button.myBtn.Node, tick.Node.Hidden(), adPlace).Sized(Width, Height);
        return button;
    }
}
