/*
 * Builds the mystery box popup and keeps the parts that change in the handler's fields. The
 * handler's other methods then drive those parts: SetProgress writes the bar, its text and the
 * choice of button, and ShowInfo animates the bubble. Create has to run before either of them,
 * because it alone fills these fields.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class MysteryBoxHandler
{
    private PopOpenCloseAnim PopOpenCloseAnim = null!;
    private Image progressBar = null!;
    private Label progressText = null!;
    private Button playButton = null!;
    private Button claimButton = null!;
    private OpacityGroup infoPopup = null!;

    public static Node Create()
    {
        var box = new MysteryBoxHandler();
        var bar = Bar(560, out box.progressBar, 72)
            .With(
                Readout(Style.Count, 300).At(20, 2).Into(out box.progressText),
                Icon("icons/key", 110).Anchored(Anchor.Left, -10, 4)
            );
        // The bubble is built transparent and stays in place; ShowInfo raises its alpha, and its
        // fade-out brings it back to 0.
        var info = Panel("ui/panel-bubble", 520, 150)
            .With(Text(Style.Body.OfSize(36), "Win key levels to fill the box.", 460, 120))
            .Node.At(120, 250)
            .With(new OpacityGroup { Alpha = 0 }.Into(out box.infoPopup));
        var content = Well(860, 520)
            .With(
                Icon("effects/rays", 520).At(0, 80),
                Swaying(Icon("rewards/chest", 300)).At(0, 80),
                RoundButton("icons/info", box.ShowInfo, 96).Named("ShowInfo").Anchored(Anchor.TopRight, -70, -70),
                Text(Style.Body.OfSize(38), "Open it for a surprise!", 760, 60).At(0, -108),
                bar.At(20, -196),
                info
            );
        // Both buttons are handed to the popup, and SetProgress leaves one of them active: Open at
        // full keys, Play below that.
        var claim = WatchAdButton("orange", Text(Style.Button, "Open", 0), box.WatchAdClaim, 420)
            .Named(nameof(WatchAdClaim))
            .Into(out box.claimButton);
        var play = GreenButton("Play", box.CloseMysteryBoxOpenLevelPanel, 420)
            .Named(nameof(CloseMysteryBoxOpenLevelPanel))
            .Into(out box.playButton);
        box.PopOpenCloseAnim = Popup(box, "Mystery Box", box.CloseMysteryBox, content, claim, play)
            .Set(popup => popup.IsAutoClose = false);
        return box.PopOpenCloseAnim.Node;
    }
}
