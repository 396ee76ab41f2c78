/*
 * Builds the node tree of one chat row in code and hands its labels, pictures and buttons to the
 * cell's blocks, through whose fields a message is later filled in. Build stores the text width
 * and then adds a node for each block, all hidden, so a new row shows nothing until a block is
 * switched on. Notices and cards fill a block the cell already holds, while Pair calls a builder
 * twice, for left and right. Those builders share SideRoot, NameLineOf, BubbleImage and Assemble.
 * FitBubble and FitPlate come afterwards, since they measure text that must already be set.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

// The cell's template: one block per kind of message, the two-sided ones with the player's own on the right.
public partial class MainMessage
{
    /// <summary>Where a text's row holds more than its text: the name line above the bubble and the bubble's margins.</summary>
    public const float TextRowExtra = NameLine + BubblePaddingY + BubbleLip + 1;

    /// <summary>
    /// Both the height of the name plate and the distance the bubble hangs below the top of the
    /// row, so the two always meet. TextRowExtra counts it once.
    /// </summary>
    private const float NameLine = 38;

    // A name keeps clear of its plate's round ends.
    private const float NamePlateMargin = 16;
    private const float NameWidest = 340;

    // The bubble's picture has a lip below its face.
    private const float BubbleLip = 22;
    private const float AvatarSize = 88;
    /// <summary>
    /// Distance from the cell's edge to clear the sender's picture, which takes 12 + 88 = 100. The
    /// name line and the bubble both start at 112 - 8 = 104, which lines up their edges and leaves
    /// 4 beside the picture.
    /// </summary>
    private const float AvatarGap = 112;
    /// <summary>
    /// Kept apart from the vector below because TextRowExtra is a constant and cannot read a static
    /// readonly field.
    /// </summary>
    private const float BubblePaddingY = 14;
    private static readonly Vector2 BubblePadding = new(28, BubblePaddingY);

    /// <summary>The sentences of the players' texts, in their bubbles and in the box that measures them.</summary>
    public static readonly TextStyle MessageStyle = Style.Small.Left() with { MinSize = 0 };

    /// <summary>The notices' plates and the plates that carry names.</summary>
    private static readonly Picture Plate = Art.Get("ui/toast");
    /// <summary>
    /// Static fields are initialised in the order they are written, so this picture must stay above
    /// the two bubbles recoloured from it, just as Plate must stay above JoinPlate and LeftPlate.
    /// </summary>
    private static readonly Picture OthersBubble = Art.Get("ui/panel-bubble");
    private static readonly Picture OwnBubble = OthersBubble.Recoloured(("#FFFDF4", "#E4F8C8"), ("#F3DDB8", "#B9DE8C"));
    private static readonly Picture VipBubble = OthersBubble.Recoloured(("#FFFDF4", "#FFF0B8"), ("#F3DDB8", "#FFC93D"));
    private static readonly Picture JoinPlate = Plate.Recoloured(("#5E3044", "#2F6B2A"));
    private static readonly Picture LeftPlate = Plate.Recoloured(("#5E3044", "#8A2E34"));
    /// <summary>
    /// Outline of the caption style, the same style Gift builds the claim label from.
    /// </summary>
    private static readonly Color? ClaimOutline = Style.Caption.Outline;

    /// <summary>
    /// Widest line a text may take in this cell. It is 0 until Build sets it, and FitBubble would
    /// then squeeze every label to no width, so Build has to come first.
    /// </summary>
    private float textWidth;

    /// <summary>Sizes a text's label and bubble to the text, which wraps at the widest a text may run.</summary>
    private void FitBubble(ChatTypeBlock side)
    {
        // The label must already hold its final text, as both measurements below read it.
        var label = side.textbox;
        // Measured with the wrapping width, so this is the height of all the lines. Rounding up
        // keeps a fraction of a pixel from cutting off the last one.
        var height = float.Ceiling(label.Measure(textWidth).Y);
        // Measured without a limit, this is the length on a single line. A short text gets a
        // bubble of its own length, a long one stops at textWidth: with a limit of 580, a text of
        // 212.3 gives 213 and one of 900 gives 580.
        var width = Math.Min(float.Ceiling(label.Measure().X), textWidth);
        label.Node.Size = new(width, height);
        // A label of 213 by 40 gives a bubble of 269 by 76. With the 38 of the name line that
        // makes 114, one less than the 40 + 75 that TextRowExtra allows for the row.
        side.msgBlock.Node.Size = new(width + 2 * BubblePadding.X, height + BubblePadding.Y + BubbleLip);
    }

    /// <summary>The widest a text may run in its bubble, in a cell of this width.</summary>
    public static float TextWidth(float width) => MathF.Round(width * 0.58f);

    /// <summary>The height of each kind of row, in the team chat's cells and in its sizer alike.</summary>
    public static List<ChatMessageHeightMap> Heights(float width) =>
        [
            .. new (MessageType Type, float Height)[]
            {
                (MessageType.StartNewTeamType, 84),
                (MessageType.JoinedTeamType, 84),
                (MessageType.ChatType, TextRowExtra),
                (MessageType.RequestingHeartType, 200),
                (MessageType.EmojiType, 220),
                (MessageType.HelpType, 0),
                (MessageType.Typing, 0),
                (MessageType.LeaveType, 84),
                (MessageType.RequestToJoinTeamType, 200),
                (MessageType.ModifyTeamType, 84),
                (MessageType.CookPassType, 200),
                (MessageType.PromoteType, 84),
                (MessageType.DemoteType, 84),
                (MessageType.RequestInviteToJoinTeam, 200),
            }.Select(entry => new ChatMessageHeightMap
            {
                chatMessageType = entry.Type,
                chatMessageSizeDelta = new(width, entry.Height),
            }),
        ];

    /// <summary>A team chat cell of the given width, which sets its own height.</summary>
    public static Node Create(float width)
    {
        // The height listed for a text is only the 75 around it, so the text's own height has to
        // be added on top. The other kinds have fixed heights, which the sizes in the builders
        // below must fit into.
        var cell = new MainMessage { isDefaultSizeSetter = true, msgDefaultSize = Heights(width) };
        return Build(cell, width);
    }

    /// <summary>Builds the blocks of a cell, of this class or a chat's own, into its node.</summary>
    public static Node Build(MainMessage cell, float width)
    {
        // The starting height is that of a row with an empty text. The cell's block fields must
        // already hold objects here, because the builders write into them and do not create them.
        var node = new Node("MainMessage", cell).Sized(width, TextRowExtra);
        cell.parentRect = node;
        // Text works out the same figure from the same width for its first layout, so FitBubble
        // later wraps at the width the label was built with.
        cell.textWidth = TextWidth(width);
        var refresher = new LayoutRefresher();
        node.Add(refresher);
        cell.layoutRefresher = [refresher];
        node.Add(TeamNotice(cell.startnewteamTypeBlock, width));
        node.Add(JoinedNotice(cell.joinedteamTypeBlock, width));
        // The handlers come from the cell, so the builders with buttons are given it, while Text
        // and Sticker need only the width and the side.
        node.Add(Pair(cell.requestInviteToTeamBlock, "Invitation", right => Invitation(width, right, cell)));
        node.Add(Pair(cell.chatTypeBlock, "Text", right => Text(width, right)));
        node.Add(Pair(cell.HeartTypeBlock, "LifeRequest", right => LifeRequest(width, right, cell)));
        node.Add(Pair(cell.emojiTypeBlock, "Sticker", right => Sticker(width, right)));
        node.Add(JoinRequest(cell.requestToJoinTeamTypeBlock, width, cell));
        node.Add(Gift(cell.cookPassTypeBlock, width, cell));
        return node;
    }

    /// <summary>
    /// Root of a one-sided block, hung from the top of the cell so that it stays in place when the
    /// row's height changes.
    /// </summary>
    private static Node Block(string name, float width, float height) =>
        new Node(name).Sized(width, height).Anchored(Anchor.Top).Pivoted(Anchor.Top).Hidden();

    private static Node TeamNotice(StartNewTeamBlock block, float width)
    {
        (block.msgtype, block.StartNewColor, block.ModifyColor) = (
            MessageType.StartNewTeamType,
            Color.Hex("#B0EC54"),
            Color.Hex("#FFD24D")
        );
        // The plate is 68 high and hangs 8 below the top, which leaves 8 under it in a row of 84.
        block.parent = Block("TeamNotice", width, 84).With(NoticePlate(block, width, Plate));
        return block.parent;
    }

    private static Node JoinedNotice(JoinedTeamBlock block, float width)
    {
        (block.msgtype, block.JoinColor, block.LeftColor) = (
            MessageType.JoinedTeamType,
            Color.Hex("#B0EC54"),
            Color.Hex("#FF8566")
        );
        (block.JoinBackSprite, block.LeftBackSprite) = (JoinPlate, LeftPlate);
        block.parent = Block("JoinedNotice", width, 84);
        // Kept in the block, unlike the plate of TeamNotice, because this block carries two
        // backgrounds to choose from. It starts out with the one for joining.
        block.BackImg = NoticePlate(block, width, JoinPlate);
        block.parent.Add(block.BackImg);
        return block.parent;
    }

    /// <summary>
    /// Creates the plate and also sets the block's textbox. The label is 64 narrower than the
    /// plate, 32 at each end: a cell of 1000 gives a plate of 800 and a label of 736.
    /// </summary>
    private static Image NoticePlate(msgType block, float width, Picture plate) =>
        new Image(plate)
            .Named("Plate")
            .Sized(width * 0.8f, 68)
            .Anchored(Anchor.Top, 0, -8)
            .Pivoted(Anchor.Top)
            .With(Readout(Style.Caption.OfSize(30), width * 0.8f - 64, 60).Into(out block.textbox).Named("Notice"));

    /// <summary>A two-sided block: the others' message on the left, the player's own on the right.</summary>
    private static Node Pair<T>(BothSide pair, string name, Func<bool, T> side)
        where T : msgType
    {
        // Both sides are built up front, and each builder must have set its block's parent by the
        // time it returns, since the node below is made from the two parents.
        var (left, right) = (side(false), side(true));
        // T is a type parameter, which C# will not cast straight to one of these classes, hence
        // the step through object. A pair given the wrong builder fails here with an
        // InvalidCastException. A new kind of pair needs its own case, or its LeftSide and
        // RightSide stay unassigned.
        switch (pair)
        {
            case ChatBothSide chat:
                (chat.LeftSide, chat.RightSide) = ((ChatTypeBlock)(object)left, (ChatTypeBlock)(object)right);
                break;
            case EmojiBothSide sticker:
                (sticker.LeftSide, sticker.RightSide) = ((EmojiTypeBlock)(object)left, (EmojiTypeBlock)(object)right);
                break;
            case HeartBothSide heart:
                (heart.LeftSide, heart.RightSide) = (
                    (RequestingHeartTypeBlock)(object)left,
                    (RequestingHeartTypeBlock)(object)right
                );
                break;
            case RequestInviteToTeamBothSide invitation:
                (invitation.LeftSide, invitation.RightSide) = (
                    (RequestInviteToTeamBlock)(object)left,
                    (RequestInviteToTeamBlock)(object)right
                );
                break;
        }
        // This node is hidden and so is each side's root, so showing a message takes both: the
        // pair's node and the root of the side wanted.
        pair.Parent = new Node(name, left.parent, right.parent).Stretched().Hidden();
        return pair.Parent;
    }

    /// <summary>A side's root, which spans the cell, with the sender's picture at its top corner.</summary>
    private static Node SideRoot(string name, bool right, out ProfilePictureController picture)
    {
        picture = ProfilePictureController.Create(AvatarSize);
        var corner = right ? Anchor.TopRight : Anchor.TopLeft;
        // The right side mirrors the left: the same corner serves as anchor and pivot, and only
        // the sign of the horizontal offset changes.
        picture.Node.Anchored(corner, right ? -12 : 12, -4).Pivoted(corner);
        return new Node(right ? name + "Right" : name + "Left", picture.Node).Stretched().Hidden();
    }

    /// <summary>The plate with the sender's name, plain or golden, and the time beside it.</summary>
    private static Node NameLineOf(bool right, out Label plain, out Label golden, out Label? time, bool hasTime = true)
    {
        var corner = right ? Anchor.TopRight : Anchor.TopLeft;
        var style = Style.Caption.OfSize(28);
        // The plain and the golden name lie in the same plate at the same size, with the golden
        // one hidden, so that one can take the other's place without moving anything.
        plain = Readout(style, NameWidest, 36).Named("Name");
        golden = Readout(style.Coloured(Palette.Gold), NameWidest, 36).Named("GoldenName");
        var plate = new Image(Plate).Named("NamePlate").Sized(NameWidest, NameLine).With(plain, golden.Hidden());
        // Without a time the out value is null, and the row below is given that null in place of a
        // label. Callers that keep the default may therefore treat the time as present.
        time = hasTime ? Readout(Style.Heading.OfSize(26).Left() with { Wraps = false }, 190, 36).Named("Time") : null;
        if (time is not null && right)
            time.Style = time.Style.Right();
        // The plate is on the outer end, next to the sender's picture, and the time on the inner
        // end. On the right the time is also right-aligned, so that it stays close to the plate.
        var line = (right ? Row(12, time, plate) : Row(12, plate, time)).Named("NameLine");
        return line.Anchored(corner, right ? -AvatarGap + 8 : AvatarGap - 8, 0).Pivoted(corner);
    }

    /// <summary>Fits a name's plate to the name.</summary>
    private static void FitPlate(Label name)
    {
        // The name's direct parent is taken to be its plate. A label that has no parent is left as
        // it is.
        if (name.Node.Parent is not { } plate)
            return;
        // A name measuring 100.2 gives 101 + 32 = 133. One measuring 400 would need 432 and is
        // held at 340, which leaves it 308 of room.
        var width = Math.Min(float.Ceiling(name.Measure().X) + 2 * NamePlateMargin, NameWidest);
        plate.Size = plate.Size with { X = width };
        // Both names are resized, the hidden one too, so the plate still fits after a switch
        // between plain and golden.
        foreach (var label in plate.Children)
            label.Size = label.Size with { X = width - 2 * NamePlateMargin };
    }

    /// <summary>A side's bubble, with the name line above it under the side's root, which becomes the block's.</summary>
    private static MsgBlockAnim Assemble(msgType block, bool right, Node root, Node names, Image back)
    {
        // The animation is attached to the bubble's own image, so resizing the node of msgBlock,
        // as FitBubble does, resizes the picture.
        var bubble = Bubble(right, back);
        root.Add(names);
        root.Add(back.Node);
        block.parent = root;
        return bubble;
    }

    private static MsgBlockAnim Bubble(bool right, Image back)
    {
        var bubble = new MsgBlockAnim
        {
            BackImg = back,
            NormalBox = right ? OwnBubble : OthersBubble,
            VipFrames = [VipBubble],
        };
        back.Node.Add(bubble);
        return bubble;
    }

    private static Image BubbleImage(bool right, float width, float height)
    {
        // Starts at the same 104 from the edge as the name line, and directly below it. With the
        // pivot in that corner, a change of size moves only the inner and lower edges.
        var corner = right ? Anchor.TopRight : Anchor.TopLeft;
        return new Image(right ? OwnBubble : OthersBubble)
            .Named("Bubble")
            .Sized(width, height)
            .Anchored(corner, right ? -AvatarGap + 8 : AvatarGap - 8, -NameLine)
            .Pivoted(corner);
    }

    private static ChatTypeBlock Text(float width, bool right)
    {
        var block = new ChatTypeBlock { msgtype = MessageType.ChatType };
        var root = SideRoot("Text", right, out block.pictureController);
        var names = NameLineOf(right, out block.playernameTextbox, out block.GoldenNameTextbox, out var time);
        block.timeTextbox = time!;
        // This size and the label's are only starting values, which FitBubble replaces once there
        // is a text to measure.
        var back = BubbleImage(right, TextWidth(width) + 2 * BubblePadding.X, 80);
        // Anchored to the left on both sides. The bubble is the label's width plus 28 twice, so
        // the margins come out equal either way.
        block.textbox = new Label("", MessageStyle.Wrapping())
            .Named("Message")
            .Sized(TextWidth(width), 50)
            .Anchored(Anchor.TopLeft, BubblePadding.X, -BubblePadding.Y)
            .Pivoted(Anchor.TopLeft);
        back.Node.Add(block.textbox.Node);
        block.msgBlock = Assemble(block, right, root, names, back);
        block.NormalBackSprite = block.msgBlock.NormalBox;
        return block;
    }

    private static EmojiTypeBlock Sticker(float width, bool right)
    {
        var block = new EmojiTypeBlock { msgtype = MessageType.EmojiType };
        var root = SideRoot("Sticker", right, out block.pictureController);
        var names = NameLineOf(right, out block.playernameTextbox, out block.GoldenNameTextbox, out var time);
        block.timeTextbox = time!;
        // The name line's 38 and this 172 make 210, within the 220 listed for stickers.
        var back = BubbleImage(right, 200, 172);
        block.emojiImg = Icon((Picture?)null, 136).Named("Sticker");
        back.Node.Add(block.emojiImg.Node);
        // A sticker shows no text, but the block still gets a textbox, so the field is not null.
        // It is tiny and hidden, and takes no part in the layout.
        block.textbox = Readout(Style.Small, 10, 10).Hidden();
        back.Node.Add(block.textbox.Node);
        block.msgBlock = Assemble(block, right, root, names, back);
        block.NormalBackSprite = block.msgBlock.NormalBox;
        return block;
    }

    private static RequestingHeartTypeBlock LifeRequest(float width, bool right, MainMessage cell)
    {
        var block = new RequestingHeartTypeBlock { msgtype = MessageType.RequestingHeartType };
        var root = SideRoot("LifeRequest", right, out block.pictureController);
        // A request for lives shows no time, so this block's timeTextbox is not set here.
        var names = NameLineOf(right, out block.playernameTextbox, out block.GoldenNameTextbox, out _, hasTime: false);
        var back = BubbleImage(right, 560, 150);
        // The dimmed heart is added to the node first and lies under the coloured one, which fills
        // from the bottom and covers it by degrees.
        var empty = Icon("icons/heart", 96).Named("EmptyHeart");
        empty.Color = new(0.45f, 0.4f, 0.45f, 0.55f);
        block.FillHeart = Icon("icons/heart", 96).Named("Heart");
        block.FillHeart.FillKind = FillKind.FromBottom;
        block.textbox = Readout(Style.Count, 130, 56).Named("Count");
        var hearts = new Node("Hearts", empty, block.FillHeart.Node).Sized(96);
        var label = Readout(Style.Button.OfSize(40), 170, 64, Tr("Help")).Named("Label");
        block.Btn = WideButton("green", cell.HelpBtnClick, 200, 96, label).Named("Help");
        // The player's own request is helped by the others alone.
        block.Btn.Interactable = !right;
        back.Node.Add(Row(24, hearts, block.textbox, block.Btn).Named("Content"));
        block.msgBlock = Assemble(block, right, root, names, back);
        block.NormalBackSprite = block.msgBlock.NormalBox;
        return block;
    }

    private static RequestInviteToTeamBlock Invitation(float width, bool right, MainMessage cell)
    {
        var block = new RequestInviteToTeamBlock { msgtype = MessageType.RequestInviteToJoinTeam };
        var root = SideRoot("Invitation", right, out block.pictureController);
        var names = NameLineOf(right, out block.playernameTextbox, out block.GoldenNameTextbox, out var time);
        block.timeTextbox = time!;
        var back = BubbleImage(right, 640, 150);
        block.textbox = Readout(Style.Small.Left(), 380, 120).Named("Invitation");
        // Both sides get the same handler, and the button works on the player's own invitation
        // too.
        var view = BlueButton("View", cell.OnButtonClick_ViewTeam, 180, 96);
        back.Node.Add(Row(16, block.textbox, view).Named("Content"));
        block.msgBlock = Assemble(block, right, root, names, back);
        return block;
    }

    /// <summary>
    /// Fills the block it is given and has no left or right side, as the card is centred. The
    /// card's 180 and the 10 above it leave 10 below in a row of 200.
    /// </summary>
    private static Node JoinRequest(RequestToJoinedTeamBlock block, float width, MainMessage cell)
    {
        block.msgtype = MessageType.RequestToJoinTeamType;
        block.textbox = Readout(Style.Small, 540, 80).Named("Request");
        block.YesBtn = GreenButton("Yes", cell.RequestToJoinYesClick, 200, 96);
        block.NoBtn = RedButton("No", cell.RequestToJoinNoClick, 200, 96);
        // The row needs 540 + 200 + 200 and two gaps of 24, 988 in all, so the card is wide enough
        // for it from a cell width of 1149.
        var card = Panel("ui/panel-bubble", width * 0.86f, 180)
            .Named("Card")
            .Anchored(Anchor.Top, 0, -10)
            .Pivoted(Anchor.Top)
            .With(Row(24, block.textbox, block.YesBtn, block.NoBtn));
        block.parent = Block("JoinRequest", width, 200).With(card);
        return block.parent;
    }

    private static Node Gift(CookPassTypeBlock block, float width, MainMessage cell)
    {
        block.msgtype = MessageType.CookPassType;
        block.textbox = Readout(Style.Caption.OfSize(34).Left(), 300, 50).Named("Sender");
        block.GoldenNameTextbox = Readout(Style.Caption.OfSize(34).Left().Coloured(Palette.Gold), 300, 50)
            .Named("GoldenName");
        // A golden name covers the plain one.
        var names = new Node("Names", block.textbox, block.GoldenNameTextbox).Sized(300, 50);
        var gift = Icon("icons/gift", 110);
        block.RewardImg = Icon("icons/coin", 72);
        block.RewardAmountText = Readout(Style.Count, 140, 56).Named("Amount");
        // Kept in the block apart from its button, so that the wording and look of the label can
        // be changed on their own.
        block.ClaimText = Readout(Style.Caption.OfSize(40), 180, 64, Tr("Claim")).Named("ClaimText");
        block.ClaimBtn = WideButton("orange", cell.ClaimCookPassClick, 220, 96, block.ClaimText).Named("Claim");
        // Five items and four gaps of 20 come to 922, which the card can hold from a cell width of
        // 1073.
        var card = Panel("ui/panel-bubble", width * 0.86f, 180)
            .Named("Card")
            .Anchored(Anchor.Top, 0, -10)
            .Pivoted(Anchor.Top)
            .With(Row(20, gift, names, block.RewardImg, block.RewardAmountText, block.ClaimBtn));
        block.parent = Block("Gift", width, 200).With(card);
        return block.parent;
    }
}
