/*
 * Builds the node tree of one achievement row and hands its parts to the fields that the logic
 * half of the class writes to. Create has to run before SetCell, which uses the labels, particle
 * bursts and theme changers made here. Both theme arrays are picked from by number: the trophies
 * by how many steps are claimed, the button faces by the numeric value of the cell's state.
 * Reordering either array therefore changes what a row shows.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class AchievementCell
{
    public const float Width = 1240;
    public const float Height = 176;
    private const float TextLeft = -400;
    private const float TextWidth = 560;
    private const string Still = "Idle";
    private const string Attention = "Attention";

    /// <summary>The trophy grows with each claimed step: none, bronze, silver, gold.</summary>
    private static readonly string[] Trophies =
    [
        "daily/trophy-0",
        "daily/trophy-1",
        "daily/trophy-2",
        "daily/trophy-3",
    ];

    // Go, Claim, Claimed.
    private static readonly string[] Buttons = ["ui/button-blue", "ui/button-green", "ui/button-grey"];

    /// <summary>
    /// The cell is made before its parts because the out arguments fill its fields and the button
    /// callbacks capture it.
    /// </summary>
    public static AchievementCell Create(AchievementPopupController popup)
    {
        var cell = new AchievementCell { owner = popup };
        var trophy = Icon(Trophies[0], 136);
        // Themes keep the order of Trophies, so with two steps claimed SetTheme(2) shows
        // "daily/trophy-2".
        cell.Trophy = new ThemeChanger([.. Trophies.Select(name => new ThemeChanger.TheameData(Art.Get(name)))])
        {
            ImageComponent = trophy,
        };
        var face = Panel(Buttons[0], 250, 104);
        cell.ClaimBtnThemeChangerAr =
        [
            new([.. Buttons.Select(name => new ThemeChanger.TheameData(Art.Get(name)))]) { ImageComponent = face },
        ];
        var bar = Bar(TextWidth, out var fill, 44)
            .With(Readout(Style.Caption, TextWidth - 40).At(0, 2).Into(out cell.ProgressText));
        cell.Progress = fill;
        cell.BtnText = Readout(Style.Button.OfSize(48), 210, 70);
        cell.ClaimBtn = Tappable(face.With(cell.BtnText.At(0, 6)), () => cell.ButtonClick(wantSave: true));
        // Idle pins the scale at 1, so playing it after Attention drops any swell the loop had
        // reached. Attention starts and ends at 1, so it repeats without a jump.
        cell.ClaimAnimator = new Animator(
            new AnimationClip(Still).Scale("", (0, 1)),
            new AnimationClip(Attention).Scale("", (0, 1), (0.35f, 1.06f), (0.7f, 1)).Eased(Ease.InOutSine).Looping()
        )
        {
            IsUnscaled = true,
        };
        face.With(cell.ClaimAnimator);
        // Sits on the cell itself, so SetNextTask can fade the whole row at once.
        cell.canvasGroup = new OpacityGroup();
        // The star is added hidden because it is only the template that StarMoveAnimation copies
        // for each flight.
        return cell.Sized(Width, Height)
            .With(
                cell.canvasGroup,
                Well(Width, Height),
                trophy.With(cell.Trophy).Anchored(Anchor.Left, 100, 0),
                StarBurst(160).Hidden().At(-520, 0).Into(out cell.TrophyParticle),
                Readout(Style.Heading.OfSize(40).Left(), TextWidth, 50)
                    .Pivoted(Anchor.Left)
                    .At(TextLeft, 48)
                    .Into(out cell.HeaderText),
                Readout(Style.Small.Left(), TextWidth, 44)
                    .Pivoted(Anchor.Left)
                    .At(TextLeft, 2)
                    .Into(out cell.DescriptionText),
                bar.Pivoted(Anchor.Left).At(TextLeft, -50),
                Icon((Picture?)null, 88).At(270, 14).Into(out cell.RewardPicture),
                Readout(Style.Count, 150).At(270, -48).Into(out cell.RewardAmountText),
                cell.ClaimBtn.At(470, 0),
                StarBurst(120).Hidden().At(470, 0).Into(out cell.ClaimBtnParticle),
                RoundButton("icons/plus", cell.TestIncrease, 72, "purple").At(560, 62).Node.Into(out cell.TestBtn),
                Icon("effects/star", 72).Hidden().Node.Named("Star").Into(out cell.StarObject)
            );
    }
}
