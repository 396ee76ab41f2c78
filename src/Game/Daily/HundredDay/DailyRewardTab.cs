/*
 * Draws one day of the calendar. The calendar calls OnSetCell with a status, SetCellStatus picks
 * the background, colours and tick from it, and ShowReward fills in the reward or gift icon. While
 * enabled, the cell also listens to OnRewardClaimEvent, so a claim ticks it off without a full
 * refill. Rewards come from the shared dailyRewardDatas table at each redraw, and the gift tooltip
 * is shared with the other cells.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>How a day of the calendar stands.</summary>
public enum TabStatus
{
    /// <summary>
    /// The numeric order picks the background from Sprites, so it must match the order in
    /// Backgrounds: default, ready, claimed.
    /// </summary>
    Default,
    ReadyToClaim,
    Claimed,
}

/// <summary>One day of the hundred-day calendar: its number, its reward or a gift, and a tick once claimed.</summary>
public sealed class DailyRewardTab(int day, SliderGiftInfoPopUpHandler popUpHandler) : Component
{
    private const float Width = 190;
    /// <summary>
    /// Zero-based index of day 100, which gets the closing background.
    /// </summary>
    private const int Hundredth = 99;
    private static readonly Color unSelectedColor = Palette.Toffee;
    private static readonly Color selectedColor = Palette.Cream;

    private Image baseImage = null!;
    private Label serialText = null!;
    private Label rewardText = null!;
    private Image giftIcon = null!;
    private Node rightMark = null!;
    private Button btnForRewardShow = null!;

    public int index => day;

    /// <summary>
    /// Looked up at each read, so a table replaced by SetData shows at the next redraw. Null when
    /// the table is shorter than the calendar.
    /// </summary>
    private Daily100RewardData? rewardData =>
        index < DailyRewardHandler.dailyRewardDatas.Count ? DailyRewardHandler.dailyRewardDatas[index] : null;

    public static DailyRewardTab Create(int index, SliderGiftInfoPopUpHandler popUpHandler)
    {
        var cell = new DailyRewardTab(index, popUpHandler);
        var gift = Icon((Picture?)null, 120).Into(out cell.giftIcon);
        cell.btnForRewardShow = Tappable(gift, cell.ShowGift);
        // ShowReward turns the button off for single rewards, whose icon must not look disabled.
        cell.btnForRewardShow.GreysOut = false;
        Panel(cell.Sprites[0], Width, 250)
            .Named($"Day {index + 1}")
            .Into(out cell.baseImage)
            .With(
                cell,
                Readout(Style.Heading.OfSize(34), Width - 20).At(0, 90).Into(out cell.serialText),
                gift.At(0, 0),
                Readout(Style.Count, Width - 20).At(0, -84).Into(out cell.rewardText),
                Icon("icons/tick", 110).Hidden().Into(out var tick)
            );
        cell.rightMark = tick.Node;
        return cell;
    }

    // Cell backgrounds by status: the first day's, the hundredth's, and every other day's.
    private static readonly string[] LeftSprites = Backgrounds("first");
    private static readonly string[] MidSprites = Backgrounds("mid");
    private static readonly string[] RightSprites = Backgrounds("last");

    private string[] Sprites =>
        index == 0 ? LeftSprites
        : index == Hundredth ? RightSprites
        : MidSprites;

    private static string[] Backgrounds(string day) =>
        [$"daily/day-{day}-default", $"daily/day-{day}-ready", $"daily/day-{day}-claimed"];

    /// <summary>
    /// The argument only sets the number shown; background and reward follow the cell's own index,
    /// so the two must be equal, as Fill makes them.
    /// </summary>
    public void OnSetCell(int dayIndex, TabStatus status)
    {
        serialText.Text = Tr("Day {0}", dayIndex + 1);
        SetCellStatus(status);
    }

    public void SetCellStatus(TabStatus status)
    {
        baseImage.Picture = Art.Get(Sprites[(int)status]);
        // A claimed day shows the tick in place of its number, reward and amount.
        serialText.Node.Active = status != TabStatus.Claimed;
        serialText.Style = serialText.Style.Coloured(
            status == TabStatus.ReadyToClaim ? selectedColor : unSelectedColor
        );
        // Today's amount stands out in outlined white; the other days' sit quietly in the label's colour.
        rewardText.Style =
            status == TabStatus.ReadyToClaim
                ? Style.Count
                : Style.Count with
                {
                    Color = unSelectedColor,
                    Outline = null,
                    ShadowShare = 0,
                };
        rightMark.Active = status == TabStatus.Claimed;
        ShowReward(status != TabStatus.Claimed);
    }

    public void ShowReward(bool show)
    {
        // Closes the shared tooltip first, since the gift it points to may be about to change or
        // vanish.
        popUpHandler.HodePopUp();
        var isGift = rewardData?.type == Daily100RewardData.RewardDataTypeEnum.Multiple;
        // Only an unclaimed gift can be pressed; a single reward already shows its amount.
        btnForRewardShow.Interactable = show && isGift;
        giftIcon.Node.Active = show && rewardData is not null;
        // Emptied before the early return, so a claimed day or one without data keeps no old
        // amount.
        rewardText.Text = "";
        if (!show || rewardData is not { } data)
            return;
        giftIcon.Picture = isGift
            ? Art.Get("icons/gift")
            : RewardSpriteController.GetRewardSprite(data.singleReward.rewardType);
        rewardText.Text = isGift ? "" : data.singleReward.GetAmountString();
    }

    /// <summary>
    /// Each enabled cell hears each claim, and the comparison leaves all but the claimed day
    /// unchanged.
    /// </summary>
    public void OnRewardClaimed(int claimed)
    {
        if (claimed == index)
            SetCellStatus(TabStatus.Claimed);
    }

    protected override void OnEnabled() => DailyRewardInitilizer.OnRewardClaimEvent += OnRewardClaimed;

    /// <summary>
    /// The event is static and would keep calling and holding a cell that did not unsubscribe.
    /// </summary>
    protected override void OnDisabled() => DailyRewardInitilizer.OnRewardClaimEvent -= OnRewardClaimed;

    private void ShowGift() => popUpHandler.OnInfoButtonClicked(index, giftIcon.Node);
}
