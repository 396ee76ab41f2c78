/*
 * Builds the board's panel in code and draws its state. Create makes the controls once: SpoonBar
 * gives the balance and the target of flying spoons, and Board gives the tiles, chest, dice and
 * token. Later SetBoardData fills the board from rewardHolder and playerCurrentIndex, so both must
 * be set before it runs. The nodes in pathPositions link the two halves: Board lays them out, and
 * the rewards, the token and its jumps in PlayDice take their places from them.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class DiceEventPlayScript
{
    /// <summary>
    /// The chest's clips are played by these names, from ResetKeyDetails and PlayChestKeyCollect.
    /// </summary>
    public const string ChestIdle = "Idle";
    public const string ChestKeyAnimation = "KeyAnimation";
    public const string ChestBoxOpen = "BoxOpen";

    /// <summary>
    /// The distance between the centres of neighbouring cells; with tiles of 108 it leaves a gap of
    /// 10.
    /// </summary>
    private const float Pitch = 118;
    private const float Tile = 108;
    private const float RewardSize = 66;
    /// <summary>
    /// A roll shows its dice for 1.2 seconds, then takes 0.1 + 0.5 seconds a step, so five steps
    /// end after 1.2 + 5 × 0.6 = 4.2 seconds.
    /// </summary>
    private const float DiceShowSeconds = 1.2f;
    private const float StepPause = 0.1f;
    private const float StepHeight = 0.6f;
    private const float StepSeconds = 0.5f;
    private const float KeyHeight = 0.5f;
    private const float KeySeconds = 1;

    public float scaleTime { get; set; } = 0.3f;
    public float jumpTime { get; set; } = 0.6f;
    public float scaleBackAmount { get; set; } = 1;
    public float scaleBackTime { get; set; } = 0.65f;

    public PopOpenCloseAnim eventPanelPopAnimation { get; private set; } = null!;
    public CommonEventTimer EventTimer => RunTimer;
    /// <summary>
    /// Empty until Board fills it; the index is the cell's number.
    /// </summary>
    public Node[] pathPositions { get; } = new Node[Cells];
    /// <summary>
    /// The index is one less than the pips: the first picture shows one pip, the last six.
    /// </summary>
    public Picture[] diceFaceSprites { get; } = [.. Enumerable.Range(1, 6).Select(DieFace)];
    public Picture keySprite { get; } = Art.Get("icons/key");
    public Picture giftBoxSprite { get; } = Art.Get("rewards/gift-box");
    public Label spoonDetailText { get; private set; } = null!;
    public Node centerKeyPos { get; private set; } = null!;
    public Image keyProgressFiller { get; private set; } = null!;
    public Label keyCountText { get; private set; } = null!;
    public Animator chestSkeleton { get; private set; } = null!;
    public Node playerAnchor { get; private set; } = null!;
    public ProfilePictureController profilePictureController { get; private set; } = null!;
    public Node dicesObject { get; private set; } = null!;
    public Image dice1 { get; private set; } = null!;
    public Image dice2 { get; private set; } = null!;
    public Node moveParent { get; private set; } = null!;
    public Node moveTarget { get; private set; } = null!;
    public Label moveAmountText { get; private set; } = null!;
    private Node spoonBar = null!;
    private Node rewardLayer = null!;

    protected override EventUIButton? MapButton => DiceEventStartCheck.instance?.eventUIButton;

    /// <summary>The picture of a die showing <paramref name="pips"/>.</summary>
    public static Picture DieFace(int pips) => Art.Stack(Art.Get("dice/die#body"), Art.Get($"dice/die#face-{pips}"));

    /// <summary>The picture a reward shows on the board.</summary>
    public static Picture? RewardPicture(Reward reward) =>
        reward switch
        {
            Reward.Key => Art.Get("icons/key"),
            Reward.GiftBox => Art.Get("rewards/gift-box"),
            _ => RewardSpriteController.GetRewardSprite(ConverToRewardType(reward)),
        };

    /// <summary>The place of a cell on the board's ring, clockwise from the top left corner.</summary>
    public static Vector2 CellPlace(int cell) =>
        cell switch
        {
            <= 8 => new((cell - 4) * Pitch, 2 * Pitch),
            <= 11 => new(4 * Pitch, (10 - cell) * Pitch),
            <= 20 => new((16 - cell) * Pitch, -2 * Pitch),
            _ => new(-4 * Pitch, (cell - 22) * Pitch),
        };

    /// <summary>
    /// Wires the timer, then builds the controls and returns the panel's node together with the
    /// spoon pack's. The handlers are added before the controls exist but use them when they run,
    /// so the timer's events must not fire until Create is through.
    /// </summary>
    public static Node Create()
    {
        var board = new DiceEventPlayScript();
        board.EventTimer.OnEventEnd.Add(board.EventInitialized);
        board.EventTimer.OnEventEnd.Add(board.ResetKeyDetails);
        board.EventTimer.OnEventStart.Add(board.CheckForTutorialAndAutoOpen);
        var header = Well(1240, 110)
            .With(
                board.SpoonBar().Anchored(Anchor.Left, 40, 0),
                Text(Style.Small.Wrapping(), "Four keys open the chest!", 420, 100),
                Pill("icons/clock", 300, out var countdown).Anchored(Anchor.Right, -200, 0)
            );
        board.EventTimer.TimerText.Add(countdown);
        // Board sets the chest, key bar and token fields as it builds, and SetBoardData and
        // UpdateKeyDetails rely on them.
        var content = Column(16, header, Well(1240, 630).With(board.Board()));
        var frame = Frame(Title("Dice Board"), board.CloseDiceEventPanel, content);
        board.eventPanelPopAnimation = OwnPopup(frame, board.CloseDiceEventPanel);
        board.moveParent = new Node(
            "SpoonFlight",
            Icon("rewards/spoon", 96),
            Readout(Style.Count, 140).At(0, -56).Into(out var flying)
        ).Hidden();
        board.moveAmountText = flying;
        // IgnoreLayout keeps the frame from arranging the counter, which PlaySpoonMoveAnimation
        // places itself.
        frame.Add(board.moveParent.With(new IgnoreLayout()));
        return board.PanelNode(board.eventPanelPopAnimation.Node, DiceEvent_SpoonPack.Create());
    }

    /// <summary>Lays the saved board out: each unclaimed cell shows its reward, and the token stands on its cell.</summary>
    public void SetBoardData()
    {
        // The key count is not saved on its own. It is counted again from the claimed key cells,
        // so two claimed keys among the 24 cells give 2.
        keyCount = 0;
        for (var cell = 0; cell < Cells; cell++)
        {
            var held = rewardHolder![cell];
            (rewardObjectsRewards[cell], rewardObjects_BlankSpace[cell]) = (held.rewardType, held.isClaimed);
            // The old picture goes first, or a second layout would leave two on one cell. A
            // claimed cell keeps null, which GiveReward also allows for.
            rewardObjects[cell]?.Destroy();
            rewardObjects[cell] = held.isClaimed ? null : ShowReward(cell, held);
            if (held.isClaimed && held.rewardType == Reward.Key)
                keyCount++;
        }
        UpdateKeyDetails();
        // A jump still running would carry the token off the cell it is about to be put on.
        playerAnchor.KillTweens();
        playerAnchor.Position = pathPositions[playerCurrentIndex].Position;
        // With no user loaded, the token's picture is made from the avatar, frame and name saved
        // on the device.
        profilePictureController.SetData(
            CurrentUser.IsCurrentUserLoaded()
                ? CurrentUser.User
                : new LBUserDetail
                {
                    ID = "1234",
                    AvtarPic = SPrefs.GetInt("AvtarKey"),
                    AvtarFrame = SPrefs.GetInt("FrameKey"),
                    DisplayName = SPrefs.GetString("Login_UserName"),
                }
        );
    }

    /// <summary>Flies a spoon counter from <paramref name="start"/> into the spoon bar.</summary>
    public void PlaySpoonMoveAnimation(int amount, Node start, Action? endAction)
    {
        // One counter node serves each flight, so an earlier flight must stop before the node is
        // moved to its new start.
        moveParent.KillTweens();
        moveParent.Position = start.Position;
        moveAmountText.Text = $"+{Numbers.Count(amount)}";
        moveParent.Scale = Vector2.Zero;
        moveParent.Show();
        // The counter grows for 0.3 seconds, then jumps for 0.6 while its scale runs for 0.65.
        // With these default times the end action comes about 0.95 seconds after the start.
        Tween
            .Sequence(moveParent)
            .Append(moveParent.ScaleTo(1, scaleTime).Eased(Ease.OutBack))
            .Append(moveParent.JumpTo(moveTarget.Position, 5, 1, jumpTime))
            .Join(moveParent.ScaleTo(scaleBackAmount, scaleBackTime))
            .OnComplete(() =>
            {
                moveParent.Hide();
                // An earlier punch is brought to its end first, so that the new one starts from
                // the bar's full size and not from a size in between.
                spoonBar.KillTweens(complete: true);
                spoonBar.PunchScale(0.15f, 0.3f);
                SoundManager.Play(AudioClipType.UI_OJECT_ADD_SPARKLE);
                endAction?.Invoke();
            });
    }

    private Node ShowReward(int cell, RewardObjectStruct held)
    {
        // Keys and gift boxes are the prize itself; other cells say how much they pay.
        var isPrize = held.rewardType is Reward.Key or Reward.GiftBox;
        // A prize fills the tile at 92 and is centred; other pictures are 66 and sit 12 higher, to
        // leave room for the amount below.
        var look = new Node(
            $"Reward{cell}",
            Icon(RewardPicture(held.rewardType), isPrize ? 92 : RewardSize).At(0, isPrize ? 0 : 12)
        );
        // Gift boxes must stay out of this branch, since ConverToRewardType throws for them.
        if (!isPrize)
            look.Add(
                Readout(
                        Style.Caption,
                        Tile - 8,
                        text: RewardDataType.AmountString(ConverToRewardType(held.rewardType), held.amount)
                    )
                    .At(0, -34)
                    .Node
            );
        look.Spawn(rewardLayer);
        look.Position = pathPositions[cell].Position;
        return look;
    }

    private Node Board()
    {
        // Children are added from the back to the front: tiles, rewards, chest, key bar, dice,
        // roll button and, last, the token, which has to pass over the others.
        var board = new Node("Board").Sized(1240, 630);
        for (var cell = 0; cell < Cells; cell++)
        {
            // The ring is 9 cells wide and 5 high, with its corners at 0, 8, 12 and 20. Cell 0 is
            // at (-472, 236), cell 8 at (472, 236), and cell 10, halfway down the right side, at
            // (472, 0).
            var place = CellPlace(cell);
            var tile = KeyPos.Contains(cell) ? "ui/panel-inset-green" : "ui/panel-popup";
            board.Add(Panel(tile, Tile, Tile).At(place).Named($"Cell{cell}").Node);
            // A bare node marks the place apart from the tile, so that rewards and the token can
            // be put there without touching the tile.
            pathPositions[cell] = new Node($"Place{cell}").At(place);
            board.Add(pathPositions[cell]);
        }
        // Rewards get a layer of their own, between the tiles and what is added later, so
        // redrawing them keeps that order.
        rewardLayer = new Node("Rewards").Sized(0);
        board.Add(rewardLayer);
        // The clips below find the two chest pictures by the names "Shut" and "Open", so a renamed
        // node must be renamed there too.
        var shut = Icon("rewards/chest", 230).Named("Shut");
        var open = Icon(
                Art.Stack(
                    new[] { "lid-open", "back", "treasure", "front" }.Select(part => Art.Get($"rewards/chest#{part}"))
                ),
                230
            )
            .Named("Open")
            .Hidden();
        // The shut chest rocks in a loop of 0.4 seconds until another clip plays. The opening clip
        // swaps the pictures and lets the open chest swell from 0.7 to 1.15 and settle at 1.
        chestSkeleton = new Animator(
            AnimationClip.Pose(ChestIdle),
            new AnimationClip(ChestKeyAnimation)
                .Rotate("Shut", (0, 0), (0.08f, -7), (0.16f, 7), (0.24f, -7), (0.32f, 7), (0.4f, 0))
                .Scale("Shut", (0, 1), (0.2f, 1.08f), (0.4f, 1))
                .Looping(),
            new AnimationClip(ChestBoxOpen)
                .Show("Open")
                .Hide("Shut")
                .Scale("Open", (0, 0.7f), (0.2f, 1.15f), (0.35f, 1))
        );
        board.Add(new Node("Chest", chestSkeleton, shut, open).Sized(230).At(-250, 36));
        // At the chest's own place, so a won key flies into the chest.
        centerKeyPos = new Node("KeyTarget").At(-250, 36);
        board.Add(centerKeyPos);
        board.Add(
            Bar(300, out var fill, 52)
                .With(
                    Readout(Style.Count, 200).At(10, 2).Into(out var keys),
                    Icon("icons/key", 80).Anchored(Anchor.Left, 0, 4)
                )
                .At(-250, -120)
                .Node
        );
        (keyProgressFiller, keyCountText) = (fill, keys);
        // Both dice start with one pip; PlayDice sets the faces before it shows them.
        dice1 = Icon(DieFace(1), 120);
        dice2 = Icon(DieFace(1), 120);
        dicesObject = Row(20, dice1.Rotated(-8), dice2.Rotated(6)).Named("Dice").At(60, 40).Hidden();
        board.Add(dicesObject);
        var price = Row(
            4,
            Text(Style.Button.OfSize(64), "Roll", 200),
            Icon("rewards/spoon", 64),
            Readout(Style.Count, 60, text: Numbers.Count(RollPrice))
        );
        board.Add(WideButton("green", RollButtonClick, 360, 128, price).Named("Roll").At(190, -110).Node);
        playerAnchor = Icon("dice/token", 116).Named("Token").Pivoted(new(0.5f, 0.2f)).Node;
        // The player's own picture rides on the token.
        profilePictureController = ProfilePictureController.Create(56, isTappable: false).At(46, 14);
        playerAnchor.Add(profilePictureController.Node);
        board.Add(playerAnchor);
        return board;
    }

    private Node SpoonBar()
    {
        spoonBar = Tappable(
                Pill("rewards/spoon", 300, out var spoons).With(Icon("icons/plus", 56).Anchored(Anchor.Right, -4, 2)),
                OnClickSpoonBalanceBar
            )
            .Named("Spoons")
            .Node;
        spoonDetailText = spoons;
        // The bar is both the button for the spoon pack and the place where flying spoons land.
        moveTarget = spoonBar;
        return spoonBar;
    }
}
