/*
 * Draws one upgrade card and plays its animations. Create builds the nodes, OnEnabled fills them
 * and picks the resting state, and UpdateInformation redraws them from the current level. An
 * unlocking is played by ShowItemUnlockAnimationEffect, and a purchase by the routine
 * ShowItemAnimationEffect, which runs after the level has been raised. Both report to the
 * controller, which holds the state shared by the cards.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class UpgradeItemHandler
{
    private const string lockAnimationName = "lock_Idel";
    private const string unlockIdelAnimationName = "Unlock_Idel";
    private const string Bought = "UpgradeItem";
    private const string Unlocking = "UpgradeUnlock";
    /// <summary>
    /// Both the length of the unlock clip and the delay before the controller's counter is lowered,
    /// so the screen can be left once the clip is over.
    /// </summary>
    private const float UnlockSeconds = 1.6f;

    /// <summary>
    /// Both one-off clips lead back to the unlocked resting state. In the unlock clip the lock
    /// shakes, swells and is gone by 0.9 seconds, while the picture regains its colour between 0.75
    /// and 0.95 and the sparkles start at 0.8.
    /// </summary>
    private static readonly AnimationSet States = new([
        unlockIdelAnimationName,
        new AnimationClip(lockAnimationName).Show("Lock").Tint("Picture", (0, Palette.Ink.WithAlpha(0.3f))),
        new AnimationClip(Bought)
            .Scale("Picture", (0, 1), (0.2f, 0.5f), (0.36f, 1.35f), (0.6f, 1))
            .Then(unlockIdelAnimationName),
        new AnimationClip(Unlocking, UnlockSeconds)
            .Show("Lock")
            .Rotate("Lock", (0, 0), (0.15f, 14), (0.3f, -14), (0.45f, 14), (0.6f, -14), (0.7f, 0))
            .Scale("Lock", (0.6f, 1), (0.75f, 1.4f), (0.9f, 0))
            .Tint("Picture", (0.75f, Palette.Ink.WithAlpha(0.3f)), (0.95f, Color.White))
            .Scale("Picture", (0.75f, 1), (1, 1.3f), (1.3f, 1))
            .Event<UpgradeItemHandler>(0.8f, card => card.upgradeParticles.Play())
            .Then(unlockIdelAnimationName),
    ]);

    private readonly Animator animator = new(States);
    private readonly Particles upgradeParticles = Sparkles.Burst(22).Set(burst => burst.PlaysWhenShown = false);
    private readonly UpgradeStars stars = UpgradeStars.Create(36);
    private Image itemImage = null!;
    private Image tagLabel = null!;
    private Node FullUpgeradeText = null!;
    private Node coinObj = null!;
    private Label coinText = null!;
    private Label unlockText = null!;
    private Node recommendedParent = null!;

    public static UpgradeItemHandler Create(ItemMaster itemMaster, int status, int index)
    {
        var card = new UpgradeItemHandler(itemMaster, status, index);
        var piece = new Node(
            itemMaster.ItemID,
            card.animator,
            card,
            Panel("ui/panel-bubble", 252, 222).At(0, 10),
            card.stars.At(0, 86),
            Icon((Picture?)null, 0).Sized(200, 138).Named("Picture").At(0, 2).Into(out card.itemImage),
            Icon("icons/lock", 88).Named("Lock").Hidden(),
            Panel("ui/button-green", 196, 62)
                .At(0, -92)
                .Into(out card.tagLabel)
                .With(
                    Row(2, Icon("icons/coin", 44), Readout(Style.Count.OfSize(34), 96).Into(out card.coinText))
                        .At(0, 4)
                        .Into(out card.coinObj),
                    Text(Style.Count.OfSize(34), "MAX", 150).At(0, 4).Node.Into(out card.FullUpgeradeText),
                    Readout(Style.Caption, 160).At(0, 4).Into(out card.unlockText)
                ),
            new Node("Marker").At(0, 126).Into(out card.recommendedParent),
            card.upgradeParticles.Named("Sparkles")
        );
        Tappable(piece.Sized(252, 242), card.UpgradeButtonClicked);
        return card;
    }

    public Node GetParentForRecommendation() => recommendedParent;

    public void UpdateInformation()
    {
        itemImage.Picture = GetItemImage();
        stars.Show(currentUpgradeStatus);
        SetCoins();
    }

    public void ShowItemUnlockAnimationEffect()
    {
        // Queued here, not saved: isValidForUnlockAnimation stays true until the controller writes
        // the queue into its upgrade data.
        Screen.AddItemUnlockedToSave(GetItemId());
        Screen.IncreaseUpgradeCounter();
        PlayAnimation(Unlocking);
        CallAfter(UnlockSeconds, Screen.DereaseUpgradeCounter);
    }

    protected override void OnEnabled()
    {
        UpdateInformation();
        // A card whose unlocking has still to be shown rests as locked, so that the animation can
        // start from the lock.
        animator.Play(IsItemLocked() || isValidForUnlockAnimation ? lockAnimationName : unlockIdelAnimationName);
    }

    private void SetCoins()
    {
        // Exactly one of the three labels is active. Full comes first, so a full card reads MAX
        // even while its item is locked; otherwise it shows the unlock level or the price.
        FullUpgeradeText.Active = IsItemAtMax();
        coinObj.Active = CanBeUpgraded;
        unlockText.Node.Active = !IsItemAtMax() && IsItemLocked();
        tagLabel.Picture = Art.Get(
            CanBeUpgraded ? "ui/button-green"
            : IsItemAtMax() ? "ui/button-orange"
            : "ui/button-grey"
        );
        unlockText.Text = Tr("Level {0}", itemMaster.MinimumLevelRequiredForUpgrade);
        // The price is read just for a card that can be upgraded, because a full one has no next
        // entry in the cost list.
        if (CanBeUpgraded)
            coinText.Text = Numbers.Count(GetUpgradeCost());
    }

    private void PlayAnimation(string animationName)
    {
        animator.Play(animationName, 0);
        SoundManager.Play(AudioClipType.ITEM_UPGRADE);
    }

    private IEnumerator<Wait> ShowItemAnimationEffect()
    {
        yield return Wait.Seconds(0.3f);
        PlayAnimation(Bought);
        // The Bought clip has shrunk the picture to half size at 0.2 seconds, so the new picture
        // is swapped in at its smallest, just before it springs up to 1.35.
        yield return Wait.Seconds(0.2f);
        upgradeParticles.Play();
        UpdateInformation();
        // The level has changed, so the markers are chosen again before listeners hear that the
        // upgrade is complete.
        Screen.ResetMarkers();
        GameDelegates.Raise_OnUpgradeItemComplete();
    }
}
