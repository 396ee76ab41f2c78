/*
 * Lays out the race's panel and gathers the race's popups under one node. CreateRace puts the
 * controller first, then the panel, the info and claim popups and the side strip. Create builds
 * the head, the track's end labels, five lanes and the claim button, and Lane stores each lane's
 * parts by index in userBlocksAr, RankBlocksAr and PlayTimeAr. The rest of the class reaches the
 * built parts through these arrays and properties, so they are filled before the panel is
 * returned.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A racer's lane: the picture, the name and the car on the track.</summary>
public sealed record UserBlock(
    ProfilePictureController profilePictureController,
    Label DisplayName,
    Button Viewbtn,
    CarBlock carBlock
)
{
    public bool isReserved { get; set; }
}

/// <summary>A car on the track, and the levels it stands at.</summary>
public sealed record CarBlock(Slider Slider, Label ScoreText);

/// <summary>A racer's place badge, which shows what the place pays.</summary>
public sealed record RankBlock(Node RankHighlight, Image RankImg, CarRace_RankButton carRace_RankButton)
{
    public int Rank { get; set; }
}

public sealed partial class CarRace_PlayAreaPopup
{
    public const string PanelPath = "CarRace/CarRacePlayArea";
    private const float LaneWidth = 1100;
    private const float LaneHeight = 92;
    private const float CarSize = 110;

    // The car's centre at 0 levels, right of the name, and at 15, its nose at the finish line.
    private const float TrackLeft = 350;
    private const float TrackRight = 190;
    /// <summary>
    /// Order is lane order, so the first colour is the player's. CarPicture wraps round the list:
    /// lane 5 would be red again.
    /// </summary>
    private static readonly string[] CarColours = ["red", "blue", "green", "yellow", "purple"];

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    public UserBlock[] userBlocksAr { get; } = new UserBlock[CarRaceUsersClass.Size];
    public RankBlock[] RankBlocksAr { get; } = new RankBlock[CarRaceUsersClass.Size];
    public CarRace_ClaimButton claimButton { get; private set; } = null!;
    public Label MinLevel { get; private set; } = null!;
    public Label MaxLevel { get; private set; } = null!;
    public Label PlayTimeAtStartTimeText { get; private set; } = null!;
    /// <summary>
    /// Holds the one countdown label of the head once Create has run, and is empty before.
    /// </summary>
    public Label[] Timers { get; private set; } = [];
    public Label[] PlayTimeAr { get; } = new Label[CarRaceUsersClass.Size];
    public Label topQuote { get; private set; } = null!;
    public Node? TempHintContainer { get; private set; }
    public Node ClearDtaTestBtn { get; private set; } = null!;

    /// <summary>The car of a lane: the player's is red.</summary>
    public static string CarPicture(int lane) => $"carrace/car-{CarColours[lane % CarColours.Length]}";

    /// <summary>The race and its popups, which the start check brings onto the map, with the controller they share.</summary>
    public static Node CreateRace() =>
        new(
            "CarRace",
            CarRaceController.Create(),
            Create(),
            CarRace_InfoPopup.Create(),
            CarRace_ClaimPopup.Create(),
            CarRace_LevelPanelController.Create()
        );

    private static Node Create()
    {
        var race = new CarRace_PlayAreaPopup();
        // A property cannot be an out argument in C#, so the labels made here come back in locals
        // and are assigned to their properties afterwards.
        var timer = Pill("icons/clock", 260, out var countdown);
        race.Timers = [countdown];
        var clear = SmallRedButton("End race", race.TestFinishedEvent);
        race.ClearDtaTestBtn = clear.Node;
        // Hidden from the start, so "End race" cannot be pressed until the button is shown.
        clear.Node.Hide();
        var head = Row(
            56,
            Readout(Style.Small.Wrapping(), 780, 84).Into(out var quote),
            timer,
            Readout(Style.Caption.OfSize(26), 200).Into(out var baseTime),
            clear
        );
        (race.topQuote, race.PlayTimeAtStartTimeText) = (quote, baseTime);
        // The labels use the track's own offsets: the lower stands at 350 and the upper at 1100 -
        // 190 = 910, over the car's centre at either end of its run.
        var ends = new Node("Ends")
            .Sized(LaneWidth, 36)
            .With(
                Readout(Style.Caption, 80).Into(out var min).Anchored(Anchor.Left, TrackLeft, 0),
                Readout(Style.Caption, 80).Into(out var max).Anchored(Anchor.Right, -TrackRight, 0)
            );
        (race.MinLevel, race.MaxLevel) = (min, max);
        // Building the lanes also fills the arrays, one index for each lane from 0 to 4.
        var lanes = Column(8, Enumerable.Range(0, CarRaceUsersClass.Size).Select(race.Lane));
        var claim = CarRace_ClaimButton.Create(out var claimButton);
        race.claimButton = claimButton;
        var content = Column(8, head, ends, lanes);
        var frame = Frame(
            Title("Car Race"),
            race.ClosePlayAreaPopup,
            content,
            claim.Node,
            RoundButton("icons/info", race.LoadHuntHintOn_i_ButtonPress, 110)
        );
        // The frame's close button and the popup's own close both go to ClosePlayAreaPopup, so
        // either way out runs the same steps.
        race.popOpenCloseAnim = Popup(race, Lowered(frame), race.ClosePlayAreaPopup);
        race.popOpenCloseAnim.IsAutoClose = false;
        return race.popOpenCloseAnim.Node;
    }

    private static Button SmallRedButton(string sentence, Action onClick) => RedButton(sentence, onClick, 240, 96);

    private Node Lane(int index)
    {
        var picture = ProfilePictureController.Create(84, isTappable: false);
        // The picture's own tap is off; the press goes to AboutUserClick with the lane's index,
        // which each call of Lane captures for itself.
        Tappable(picture.Node, () => AboutUserClick(index));
        var name = Readout(Style.Caption.OfSize(30).Left(), 160, 44);
        // The name shows the racer's team, when the racer is a player who has one.
        var view = Tappable(name, () => ViewBtnClick(index));
        var playTime = Readout(Style.Caption.OfSize(26), 90, 36);
        PlayTimeAr[index] = playTime;
        var car = Icon(CarPicture(index), CarSize).Named("Car");
        var score = Readout(Style.Count.OfSize(34), 64, 48);
        // The score is a child of the car, so the number travels along the track with it.
        car.With(score.At(0, -4));
        // The track is 1100 - 350 - 190 = 560 long, so one of the 15 levels moves the car by about
        // 37.
        var track = new Node("Track").Sized(LaneWidth - TrackLeft - TrackRight, LaneHeight).With(car);
        // There is no bar to fill: the car is the slider's handle, and setting the slider's value
        // is what moves it.
        var slider = new Slider(fill: null, handle: car.Node);
        track.Add(slider);
        var highlight = Icon("effects/glow", 118).Named("Highlight").Node.Hidden();
        var badge = Icon("teams/medal-1", 84).Named("Badge");
        var rankButton = CarRace_RankButton.Create(index, this, highlight, badge, out var rankComponent);
        userBlocksAr[index] = new(picture, name, view, new(slider, score));
        // The block keeps the same highlight and badge that were given to the rank button, so a
        // change made through it shows on the lane.
        RankBlocksAr[index] = new(highlight, badge, rankComponent);
        // The parts are spaced around the car, which is 110 wide. At 0 levels it begins at 350 -
        // 55 = 295, past the name's end at 108 + 160 = 268. At 15 it ends at 910 + 55 = 965, short
        // of the badge, whose centre is at 1040 and whose left edge is at 998. A wider car or name
        // needs these offsets changed together.
        return Panel("carrace/lane", LaneWidth, LaneHeight)
            .Named($"Lane{index}")
            .With(
                picture.Node.Anchored(Anchor.Left, 56, 0),
                name.Pivoted(Anchor.Left).Anchored(Anchor.Left, 108, 12),
                playTime.Pivoted(Anchor.Left).Anchored(Anchor.Left, 108, -24),
                track.Pivoted(Anchor.Left).Anchored(Anchor.Left, TrackLeft, 0),
                rankButton.Anchored(Anchor.Right, -60, 0)
            )
            .Node;
    }
}
