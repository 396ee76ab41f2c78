/*
 * Builds a gift box's node tree and the animation that drives it. Create turns the rows of
 * GiftBoxData into hidden slots, sorts them into the lists that the rest of the class works on,
 * and wires the animator, the label and the tap area. States makes the opening clip do the
 * granting: its timed events call back into the component, so the clip's timing is also the order
 * in which gifts are paid.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class GiftsController
{
    /// <summary>
    /// TaptoContinue tells the first tap from the second by these state names. Two of them differ
    /// only by a "1", so take care not to swap them.
    /// </summary>
    private const string Arriving = "GiftArriving";
    private const string Waiting = "GiftBoxAnim1_";
    private const string Opening = "GiveRewardAnim";
    private const string Leaving = "GiftBoxAnim_";

    // The box's states; as it opens, it draws the event's gift (in the layout that shows it) and grants the others.
    private static AnimationSet States(int[] rewards, bool draws)
    {
        var opening = new AnimationClip(Opening)
            .Scale("Box", (0, 1), (0.2f, 1.25f), (0.4f, 0.9f))
            .Move("Box", (0, 0, 80), (0.4f, 0, 230))
            .Fade("Rays", (0, 0), (0.4f, 1));
        // The draw at 0.3 seconds comes before the first fixed gift at 0.45.
        if (draws)
            opening.Event<GiftsController>(0.3f, box => box.CheckEventsForReward());
        // Fixed gifts are granted 0.15 seconds apart: the four of the layout for five come at
        // 0.45, 0.6, 0.75 and 0.9 seconds. Each index points into GiftTypeAndAmount, not into the
        // layout's list.
        foreach (var (index, step) in rewards.Select((index, step) => (index, step)))
            opening.Event<GiftsController>(0.45f + 0.15f * step, box => box.Reward(index));
        return new(
            new AnimationClip(Arriving)
                .Move("Box", (0, 0, 700), (0.45f, 0, 60), (0.6f, 0, 80))
                .Scale("Box", (0, 0.6f), (0.45f, 1.1f), (0.6f, 1))
                .Eased(Ease.OutQuad)
                .Then(Waiting),
            new AnimationClip(Waiting).Rotate("Box", (0, -4), (0.5f, 4), (1, -4)).Eased(Ease.InOutSine).Looping(),
            opening,
            new AnimationClip(Leaving).Scale("Box", (0, 0.9f), (0.5f, 0)).Fade("Rays", (0, 1), (0.5f, 0))
        );
    }

    private Animator GiftAnimator = null!;
    private Label TaptoClaimTxt = null!;
    /// <summary>
    /// Create fills one of these three lists, the one for its layout; the others stay empty, so
    /// code can walk all three without asking for the layout.
    /// </summary>
    private readonly List<Node> LayoutFor5 = [];
    private readonly List<Node> LayoutFor3 = [];
    private readonly List<Node> layoutfor2 = [];
    private List<GiftsAmount> Booster = [];
    private List<GiftsAmount> DishEvent = [];
    private List<GiftsAmount> CoinsDiamond = [];
    private List<GiftsAmount> GiftTypeAndAmount = [];

    /// <summary>A gift box of the layout for five, three or two gifts, shown at once: add it to a screen's popups.</summary>
    public static Node Create(int layout)
    {
        var tables = GiftBoxData.Tables;
        var box = new GiftsController { Dishtargets = tables.Dishtargets };
        var draws = layout == GiftBoxData.DrawingLayout;
        var rewards = tables.FixedGifts(layout);
        var slots = Row(80).Named($"Layout{layout}");
        // Adds the slot to the row as a side effect, so it must run once per table row. The
        // readout has to stay the second child, because GiftsAmount.Show and the slot code reach
        // it as Children[1].
        GiftsAmount Gift(GiftBoxGift row)
        {
            var slot = new Node(row.Slot, Icon(row.Picture, 170), Readout(Style.BigNumber, 220).At(0, -110))
                .Sized(220, 260)
                .Hidden();
            // The layout for five grows its gifts from nothing as the box opens.
            slot.Scale = draws ? Vector2.Zero : new(1.5f);
            slots.With(slot);
            return new GiftsAmount(row.Category, row.Gift, slot);
        }
        // Only the drawing layout calls CheckEventsForReward, so the others need neither list.
        if (draws)
        {
            box.Booster = [.. tables.Booster.Select(Gift)];
            box.DishEvent = [.. tables.DishEvent.Select(Gift)];
        }
        // Each row gets a slot, shown or not, so that table indexes stay valid here. Copying into
        // a list matters: a lazy query would build new slots on each pass.
        box.GiftTypeAndAmount = [.. tables.GiftTypeAndAmount.Select(Gift)];
        box.CoinsDiamond =
        [
            .. box.GiftTypeAndAmount.Where(gift => gift.rewardType == GiftsAmount.RewardType.CoinsAndDiamond),
        ];
        var shown = rewards.Select(index => box.GiftTypeAndAmount[index].GiftObj);
        (
            layout switch
            {
                5 => box.LayoutFor5,
                3 => box.LayoutFor3,
                _ => box.layoutfor2,
            }
        ).AddRange(shown);
        var shade = Image.Box(Palette.Dimmer.WithAlpha(Backdrop.UnderWords)).Stretched();
        // The animator and label fields are set while these arguments are evaluated, before the
        // node's constructor runs, so OnEnabled finds both.
        return new Node(
            nameof(GiftsController),
            box,
            new Animator(States(rewards, draws)) { IsUnscaled = true }.Into(out box.GiftAnimator),
            shade,
            Icon("effects/rays", 900).Named("Rays").At(0, 230).Set(rays => rays.Alpha = 0),
            Icon("rewards/gift-box", 420).Named("Box").At(0, 80),
            slots.At(0, -160),
            Readout(Style.Title, 900).At(0, -420).Into(out box.TaptoClaimTxt),
            TapAnywhere("TapArea", box.TaptoContinue)
        ).Stretched();
    }
}
