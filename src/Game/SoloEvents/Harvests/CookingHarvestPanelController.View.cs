/*
 * Builds the panel's look and binds its controls to the logic in the class's other half. Create
 * makes the component first, so that the buttons can refer to its methods, then fills the labels,
 * progress bar and popup which those methods use. None of these fields may be used before Create
 * has returned, which is why they are declared non-null without a value.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class CookingHarvestPanelController
{
    private const float Width = 1180;

    private PopOpenCloseAnim popup = null!;
    private Node TestBtns = null!;

    public PopOpenCloseAnim PopOpenCloseAnimInstance => popup;
    public Label LabelText { get; private set; } = null!;
    public Label TimerText { get; private set; } = null!;
    public Label playButtonText { get; private set; } = null!;
    public HarveshProgress PanelProgress { get; private set; } = null!;
    public HintInfo? TempHintContainer { get; private set; }

    public static Node Create()
    {
        var panel = new CookingHarvestPanelController();
        // The bar is 1120 wide, leaving 30 on each side inside the 1180 track.
        var progress = HarveshProgress.Create(HarveshProgress.HarvestType.CookingHarvest, Width - 60);
        panel.PanelProgress = progress.Require<HarveshProgress>();
        var header = Well(Width, 230)
            .With(
                Icon("rewards/cooking-harvest-target", 170).Anchored(Anchor.Left, 110, 0),
                Readout(Style.Body.OfSize(40).Left().Wrapping(), 540, 200)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 220, 0)
                    .Into(out var label),
                Pill("icons/clock", 230, out var timer).Anchored(Anchor.Right, -250, 0),
                RoundButton("icons/info", panel.LoadHintOn_i_ButtonPress, 104)
                    .Anchored(Anchor.Right, -62, 0)
                    .Named("Info")
            );
        (panel.LabelText, panel.TimerText) = (label, timer);
        var track = Well(Width, 230).With(progress, panel.TesterButtons().Anchored(Anchor.TopLeft, 150, -30));
        var play = WideButton(
                "green",
                panel.PlayLevelClick,
                440,
                132,
                Readout(Style.Button.OfSize(70), 380).Into(out var playText)
            )
            .Named("PlayClaim");
        panel.playButtonText = playText;
        var frame = Frame(Title("Cooking Harvest"), panel.CloseCookingHarvestPanel, Column(20, header, track), play);
        // The frame and the popup get the same close method, so either way of closing first claims
        // a step that is ready.
        panel.popup = Popup(panel, frame, panel.CloseCookingHarvestPanel);
        return panel.popup.Node;
    }

    /// <summary>
    /// The row starts hidden; StartPanel later shows it or keeps it hidden, by
    /// CheckZQV_STORE.IsTester.
    /// </summary>
    private Node TesterButtons()
    {
        TestBtns = Row(
            12,
            WideButton("orange", () => TestIncreaseDishHarvest(1), 120, 72, Readout(Style.Count, 100, text: "+1")),
            WideButton("orange", () => TestIncreaseDishHarvest(10), 120, 72, Readout(Style.Count, 100, text: "+10"))
        );
        return TestBtns.Hidden();
    }
}
