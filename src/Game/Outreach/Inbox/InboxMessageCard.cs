/*
 * Draws one inbox message as a card with its text and, at the right, either a reward or an update
 * button. Create builds all the parts once, and UpdateData then fills them from a message and
 * decides which of them show. A message addressed to a platform counts as an update notice, which
 * overrides any reward. OnAnimationOverAction gives the card its claimed look with the stamp,
 * while UpdateData gives the same look without it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>One message of the inbox: its text, and its reward or the version it tells of.</summary>
public sealed class InboxMessageCard : Component
{
    public const float Width = 1240;
    private const float TextWidth = 900;
    private const float Padding = 40;
    private const string Stamp = "Stamp";

    public InboxMessage message { get; private set; } = new();
    public Label messageText = null!;
    public Node rewardPart = null!;
    public Label versionNumber = null!;
    /// <summary>
    /// The place {0} takes the installed app's version.
    /// </summary>
    public string versionString { get; set; } = "Version:{0}";
    public Image rewardImage = null!;
    public Label rewardAmountText = null!;
    public Node rewardClaimBtn = null!;
    public Node rewardClaimedImage = null!;

    /// <summary>The claimed tick comes down on the reward like a stamp, once, as a claim ends.</summary>
    public Animator claimStampAnimation = null!;
    private Node updateButton = null!;

    /// <summary>
    /// Kept by UpdateData for ShowRewards; a message without rewards leaves it unchanged.
    /// </summary>
    public RewardDataType[] myrewardData { get; private set; } = [];
    public Picture? chestSprite { get; set; } = Art.Get("rewards/chest");

    public static InboxMessageCard Create()
    {
        var card = new InboxMessageCard();
        // The claim button and the tick share one spot, so one must be hidden when the other
        // shows. The tick starts hidden.
        var reward = new Node(
            "Reward",
            Tappable(Icon((Picture?)null, 110), card.OnRewardImageClick).Node.At(0, 40).Into(out var picture),
            Readout(Style.Count, 200, 50).At(0, -30).Into(out card.rewardAmountText),
            Tappable(Icon("icons/gift", 70), card.OnRewardCollectClicked)
                .Node.At(0, -80)
                .Named("Claim")
                .Into(out card.rewardClaimBtn),
            Icon("icons/tick", 70).At(0, -80).Hidden().Node.Into(out card.rewardClaimedImage)
        )
            .Sized(220, 220)
            .Anchored(Anchor.Right, -140, 0);
        card.rewardImage = picture.Require<Image>();
        // At rest until a claim ends: a card shown already claimed has its tick without the stamp.
        card.claimStampAnimation = new Animator(
            new AnimationClip("Rest"),
            new AnimationClip(Stamp).Scale("", (0, 3), (0.3f, 1)).Eased(Ease.InCubic)
        );
        // The animator sits on the tick's own node, so the clip, whose path is empty, scales the
        // tick from three times its size down to one.
        card.rewardClaimedImage.Add(card.claimStampAnimation);
        card.rewardPart = reward;
        var body = Column(
            8,
            Readout(Style.Small.Left().OfSize(36), TextWidth)
                .Set(label => label.Grows = Axis.Vertical)
                .Into(out card.messageText),
            Readout(Style.Heading.Left(), TextWidth, 44).Into(out card.versionNumber)
        );
        // The reward and the update button ignore the vertical layout: they stay anchored at the
        // right edge instead of taking rows below the text.
        new Node(
            "InboxMessageCard",
            card,
            new Image(Art.Get("ui/panel-inset")),
            new LineLayout(Axis.Vertical) { Padding = new(Padding, 28), Alignment = Anchor.Left },
            body,
            // Holds the card at its full width, so that it lines up with the feed's rows however short its text.
            new Node("Span").Sized(Width - 2 * Padding, 0),
            reward.With(new IgnoreLayout()),
            Tappable(Icon("icons/download", 90), card.OnUpdateButtonClick)
                .Node.Named("Update")
                .With(new IgnoreLayout())
                .Anchored(Anchor.Right, -90, 0)
                .Into(out card.updateButton)
        ).Sized(Width, 0);
        return card;
    }

    /// <summary>
    /// Expects a new card or the same message again, as it turns the claimed look on but not off.
    /// </summary>
    public void UpdateData(InboxMessage inboxMessage)
    {
        message = inboxMessage;
        // The stored text holds a backslash and an "n" as two characters, which become one real
        // line break here.
        messageText.Text = inboxMessage.TextIn(Translator.LanguageCode).Replace("\\n", "\n", StringComparison.Ordinal);
        var rewards = inboxMessage.messageRewardData ?? [];
        rewardPart.Active = rewards.Length > 0;
        if (rewards.Length > 0)
        {
            // Several rewards show as a chest without an amount; a single one shows its own
            // picture and amount.
            rewardImage.Picture =
                rewards.Length > 1 ? chestSprite : RewardSpriteController.GetRewardSprite(rewards[0].SelectRewardType);
            rewardAmountText.Node.Active = rewards.Length == 1;
            rewardAmountText.Text = $"+{RewardDataType.AmountString(rewards[0].SelectRewardType, rewards[0].Amount)}";
            myrewardData = [.. GameUtilities.ConvertToRewardDataTypeList(rewards)];
        }
        // A message that nobody has claimed may have no list at all; null then counts as not
        // claimed.
        if (inboxMessage.claimedBy?.Contains(CurrentUser.User.ID) == true)
        {
            rewardClaimBtn.Hide();
            rewardClaimedImage.Show();
            rewardImage.IsGrey = true;
        }
        // Comes after the reward block because it has the last word: a message to ["Android"] with
        // one reward ends with the reward hidden and the version line shown.
        var isUpdateNotice =
            inboxMessage.sendTo is [InboxHandler.patchNoteIdAndroidKey or InboxHandler.patchNoteIdIOSKey, ..];
        versionNumber.Node.Active = isUpdateNotice;
        // Without a store link the button would have nothing to open.
        updateButton.Active = isUpdateNotice && !string.IsNullOrWhiteSpace(ExtentionMethods.GetRateUsLink);
        if (isUpdateNotice)
        {
            // Inbox messages pay nothing: an update notice shows the installed version in place of a reward.
            rewardPart.Hide();
            versionNumber.Text = Tr(versionString, Services.Device.AppVersion);
        }
        Layout.Refresh(Node);
    }

    public void OnRewardImageClick() => ShowRewards();

    public void OnRewardCollectClicked() => ShowRewards();

    /// <summary>
    /// The tick is shown before the stamp is played on it.
    /// </summary>
    public void OnAnimationOverAction()
    {
        rewardClaimBtn.Hide();
        rewardClaimedImage.Show();
        claimStampAnimation.Play(Stamp, 0);
        rewardImage.IsGrey = true;
    }

    public void OnUpdateButtonClick() => Services.Device.OpenLink(ExtentionMethods.GetRateUsLink);

    public void OnDataUpdateOnServer(bool success) { }

    protected override void OnEnabled() => LayoutRefresher.RaiseOnLayoutRefresh();

    private void ShowRewards()
    {
        // A single reward is already told in full on the card, so only a chest opens a list of its
        // contents. Taps on the picture and on the claim button both end here.
        if (myrewardData.Length > 1)
            RewardPopController.instance?.ViewRewardsInfo(
                myrewardData,
                rewardImage.Node,
                CommonRewardPop.SetAnchor.Bottom
            );
    }
}
