/*
 * Builds the strip beside the level start panel: a title, an info button and a body where the
 * racers' rows and the invitation share one space. Row fills the picture, name, score, time and
 * medal arrays by index as it builds, and the other half of the class later writes the racers into
 * them. Create leaves the panel hidden.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class CarRace_LevelPanelController
{
    public const string SidePanelPath = "CarRace/CarRace_SideGamePlayPanel";
    private const float RowHeight = 120;

    // A racer's levels and time, beside the picture and within the face.
    private const float RacerWords = FaceWidth - 98;

    /// <summary>The side panel, resting hidden until a level start panel opens.</summary>
    public static Node Create()
    {
        var side = new CarRace_LevelPanelController();
        // Each Row call receives its index from 0 to 4, the racer's index in the group, and stores
        // its parts there.
        var rows = Column(6, Enumerable.Range(0, CarRaceUsersClass.Size).Select(side.Row));
        // The rows start hidden and the invitation does not; Fill later shows one and hides the
        // other.
        side.Content = rows.Named("Racers").Hidden();
        side.StartButton = WideButton(
                "green",
                side.StartButtonClick,
                FaceWidth,
                110,
                Readout(Style.Button.OfSize(46), WordsWidth - 16, 70).Into(out side.StartText)
            )
            .Named("SidePlay");
        side.StartPop = Column(
                24,
                Icon(CarRace_PlayAreaPopup.CarPicture(0), 160),
                Text(Style.Small.OfSize(30).Wrapping(), "Race to 15 levels!", WordsWidth, 120),
                side.StartButton
            )
            .Named("Invitation");
        // The picture takes presses, so they do not reach what lies behind the strip. Its body is
        // 5 * (120 + 6) = 630 high, enough for five rows and the gaps of 6 between them.
        var inner = new Node(
            "Inner",
            new Image(Art.Get("ui/panel-popup")) { CatchesPresses = true },
            Column(
                12,
                Text(Style.Count.OfSize(30).Wrapping(), "Car Race", WordsWidth, 96),
                RoundButton("icons/info", side.LoadHuntHintOn_i_ButtonPress, 96),
                new Node("Body", side.Content, side.StartPop).Sized(FaceWidth, 5 * (RowHeight + 6))
            )
        );
        side.Panel = new Node("CarRaceSidePanel", inner).Stretched().Hidden();
        // The component sits beside the panel and not inside it, so hiding the panel does not hide
        // the component's own node.
        var holder = new Node(nameof(CarRace_LevelPanelController), side, side.Panel);
        side.MyPanel = holder;
        return holder;
    }

    private Node Row(int index)
    {
        var picture = ProfilePictureController.Create(84, isTappable: false);
        UserProfileIcons[index] = picture;
        // The picture's own tap is off, and the press goes to AboutUserClick with this row's
        // index. Levels and time begin at 94 and are FaceWidth - 98 wide, so they end 4 short of
        // the face's edge.
        var avatar = Tappable(picture.Node, () => AboutUserClick(index));
        var badge = Icon("teams/medal-1", 56).Named("Badge").Node.Hidden();
        // The image is kept and not its node, because SetUsersRank both swaps the picture and,
        // through Node, shows or hides the badge.
        UserRanksAr[index] = badge.Get<Image>()!;
        // A racer's row keeps within the strip's face: its picture and its medal stand clear of the rim. The name
        // takes the row's whole width above them, as the picture leaves too little beside it for a name of nine letters.
        return new Node($"Racer{index}")
            .Sized(FaceWidth, RowHeight)
            .With(
                avatar.Node.Anchored(Anchor.Left, 42, -16),
                badge.Anchored(Anchor.Left, 28, -46),
                Readout(Style.Small.OfSize(26).Left() with { Wraps = false }, WordsWidth - 12, 32)
                    .Into(out UserNamesAr[index])
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 12, 42),
                Readout(Style.Count.OfSize(34).Left(), RacerWords, 46)
                    .Into(out UserScoreAr[index])
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 94, -4),
                Readout(Style.Caption.OfSize(26).Left(), RacerWords, 34)
                    .Into(out UserPlayTimeAr[index])
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 94, -42)
            );
    }
}
