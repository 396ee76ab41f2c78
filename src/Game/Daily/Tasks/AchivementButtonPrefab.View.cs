/*
 * Lays out one task row and stores its changing parts in fields. Words and bar stand on the left,
 * the reward next to them, and the claim and swap buttons share the right end. All three buttons
 * are built, and InitTask with its helpers decides which of them show. Create therefore has to
 * finish before InitTask runs.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class AchivementButtonPrefab
{
    public const float Width = 1060;
    public const float Height = 176;
    /// <summary>
    /// Text and bar are pivoted on their left edge here. The words end at -360 + 504 = 144, and the
    /// reward's picture, 84 wide around 200, begins at 158.
    /// </summary>
    private const float TextLeft = -360;
    private const float TextWidth = 520;

    // The task's words end a little before the reward's coin, so that a long task does not run into it.
    private const float WordsWidth = TextWidth - 16;

    // The swap buttons hold "Tauschen" at a readable size, and end where the claim button does, on the row's face.
    private const float SwapWidth = 280;
    /// <summary>
    /// The right end is 385 + 140 = 525, the same as the claim button's 400 + 125, and just inside
    /// the row's half width of 530. The left end is 245, past the picture's right edge at 242.
    /// </summary>
    private const float SwapAt = 385;

    // The reward stands between the bar and the buttons, clear of the swap buttons' left end.
    private const float RewardAt = 200;

    private Button Claim = null!;
    private Image ClaimFace = null!;
    private Label ClaimText = null!;
    private Button Refresh = null!;
    private Button RefreshByDiamonds = null!;
    private Image FillerImage = null!;
    private Label CurrentValueText = null!;
    private Label RewardText = null!;
    private Image RewardPicture = null!;
    private Label descriptionText = null!;
    private OpacityGroup canvasGrp = null!;
    private Particles RefreshParticle = null!;
    private Node TestButton = null!;

    public static AchivementButtonPrefab Create(DailyTaskTemplate template, DailyTaskMaster board)
    {
        // Template and board are set before any part is built, because the tree reads the template
        // and the row's handlers and OnEnabled rely on both.
        var row = new AchivementButtonPrefab { Template = template, board = board };
        var bar = Bar(TextWidth, out row.FillerImage, 44)
            .With(Readout(Style.Caption, TextWidth - 40).At(0, 2).Into(out row.CurrentValueText));
        // The face is kept apart from the button so that ShowClaimed can change its picture to the
        // locked one.
        row.ClaimFace = Panel("ui/button-green", 250, 104);
        row.Claim = Tappable(
                row.ClaimFace.With(Text(Style.Button.OfSize(48), "Claim", 210, 70).At(0, 6).Into(out row.ClaimText)),
                row.ClaimMe
            )
            .Named("Claim");
        // The label is made from RefreshPrice, the same constant that is charged, so the shown
        // price follows a change to it.
        var price = Row(
            6,
            Text(Style.Button.OfSize(42), "Swap", 150, 60),
            Icon("icons/diamond", 50),
            Readout(Style.Button.OfSize(42), 40, 60, Numbers.Count(RefreshPrice))
        );
        row.RefreshByDiamonds = WideButton("blue", row.RefreshMeByDiamonds, SwapWidth, 104, price)
            .Named("SwapForDiamonds");
        row.Refresh = WatchAdButton("orange", Text(Style.Button, "Swap", 0), row.RefressMe, SwapWidth, 104)
            .Named("SwapForAd");
        return row.Named(template.Name)
            .Sized(Width, Height)
            .With(
                new OpacityGroup().Into(out row.canvasGrp),
                Well(Width, Height),
                Icon(template.Picture, 120).Anchored(Anchor.Left, 90, 0),
                Readout(Style.Small.OfSize(38).Left(), WordsWidth, 56)
                    .Pivoted(Anchor.Left)
                    .At(TextLeft, 36)
                    .Into(out row.descriptionText),
                bar.Pivoted(Anchor.Left).At(TextLeft, -36),
                Icon((Picture?)null, 84).At(RewardAt, 16).Into(out row.RewardPicture),
                Readout(Style.Count, 150).At(RewardAt, -46).Into(out row.RewardText),
                row.Claim.At(400, 0),
                row.RefreshByDiamonds.At(SwapAt, 0),
                row.Refresh.At(SwapAt, 0),
                StarBurst(140).Hidden().At(400, 0).Into(out row.RefreshParticle),
                RoundButton("icons/plus", row.AddTestScore, 72, "purple").At(490, 62).Node.Into(out row.TestButton)
            );
    }
}
