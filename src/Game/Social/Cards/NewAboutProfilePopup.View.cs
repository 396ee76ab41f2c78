/*
 * Builds the profile card's nodes and holds the drawing helpers that its data methods call. Create
 * runs Heading, Statistics and Footer, which fill the label, image and button fields; SetData,
 * RefreshProfile and the click handlers rely on all of them being set. The viewers' bubble and the
 * login date bubble rest at scale zero and share one animation, so starting either ends the other.
 * DrawPicture and DrawPhoto together decide what fills the picture frame.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

public sealed partial class NewAboutProfilePopup
{
    /// <summary>How many viewers the views bubble shows at once.</summary>
    public const int ViewerSlots = 5;

    private const float Width = 1240;
    private const float PictureSize = 250;
    private const float StatWidth = 330;
    private const float EditWidth = 480;
    private const float ActionGap = 20;
    private static readonly TextStyle NameStyleNormal = Style.Title.OfSize(60).Left();
    /// <summary>
    /// Must stay below NameStyleNormal: static fields are initialised in the order they are
    /// written, and this one is derived from that one.
    /// </summary>
    private static readonly TextStyle NameStyleGolden = NameStyleNormal.Coloured(Palette.Gold);

    private Image avatarImage = null!;
    private NewProfilePicScript photo = null!;
    private Image frameImage = null!;
    private Label nameText = null!;
    private Label userIdText = null!;
    private Label loginDateText = null!;
    private Label sinceLineText = null!;
    private Label levelText = null!;
    private Label helpsMadeText = null!;
    private Label helpsReceivedText = null!;
    private Label trucksText = null!;
    private Label setsText = null!;
    private Label cardsText = null!;
    private Label winStreakText = null!;
    private Label countryText = null!;
    private Image genderIcon = null!;
    private Image zodiacIcon = null!;
    private Node teamBlock = null!;
    private Image teamIcon = null!;
    private Label teamNameText = null!;
    private Label teamDescriptionText = null!;
    private Button editButton = null!;
    private Button viewsButton = null!;
    private Label viewsCountText = null!;
    private Button addButton = null!;
    private Node requestSentMark = null!;
    private Button chatButton = null!;
    private Button removeButton = null!;
    private Node footer = null!;
    private Node viewsBubble = null!;
    private Node sinceBubble = null!;
    /// <summary>
    /// One sequence for both bubbles; AnimateBubble replaces it at each start.
    /// </summary>
    private Sequence? bubbleAnimation;

    /// <summary>The pictures of the views bubble, one a slot.</summary>
    public ProfilePictureController[] profilePictures { get; private set; } = [];

    public static Node Create()
    {
        var card = new NewAboutProfilePopup { IsAutoClose = false };
        var content = Column(24, card.Heading(), card.Statistics(), card.Footer());
        return Popup(card, Frame(Title("Profile"), card.ClosePopup, content), card.ClosePopup).Node;
    }

    private Node Heading()
    {
        // Avatar and photo share one place at 250 * 0.92 = 230, inside the frame's 250. DrawPhoto
        // shows or hides the photo, while the avatar stays.
        var picture = new Node(
            "Picture",
            Icon((Picture?)null, PictureSize * 0.92f).Into(out avatarImage),
            NewProfilePicScript.Create(PictureSize * 0.92f).Into(out photo),
            Icon((Picture?)null, PictureSize).Into(out frameImage)
        ).Sized(PictureSize);
        var since = Tappable(
                Panel("ui/counter-pill", 300, 64).With(Readout(Style.Caption, 260).Into(out loginDateText)),
                LoginDateClick
            )
            .Named("Login date");
        sinceBubble = Bubble(Readout(Style.Small, 420).Into(out sinceLineText), 470, 96).Anchored(Anchor.Top, 0, 40);
        // The bubble hangs on the date pill, so it moves with it, and IgnoreLayout keeps it from
        // taking up room there.
        since.Node.Add(sinceBubble.With(new IgnoreLayout()));
        var identity = Column(
            10,
            Readout(NameStyleNormal, 620, 84).Into(out nameText),
            Row(
                12,
                Readout(Style.Small.Left(), 520, 48).Into(out userIdText),
                RoundButton("icons/copy", OnCopyButtonCLick, 84)
            ),
            Row(12, since, Fact(Icon("icons/globe", 56), Readout(Style.Small.Left(), 200).Into(out countryText)))
        );
        var signs = Column(
            16,
            Icon((Picture?)null, 110).Named("Gender").Into(out genderIcon),
            Icon((Picture?)null, 110).Named("Zodiac").Into(out zodiacIcon)
        );
        return Row(40, picture, identity, signs);

        static Node Fact(Image icon, Label value) => Row(6, icon, value);
    }

    private Node Statistics() =>
        Grid(
            4,
            16,
            Stat("icons/star", "Level", out levelText),
            Stat("icons/truck", "Trucks completed", out trucksText),
            Stat("icons/gift", "Sets completed", out setsText),
            Stat("icons/trophy", "Cards found", out cardsText),
            Stat("icons/flame", "Best win streak", out winStreakText),
            Stat("icons/heart", "Helps made", out helpsMadeText),
            Stat("icons/hand", "Helps received", out helpsReceivedText)
        );

    private static Image Stat(string icon, string heading, out Label value)
    {
        // Leaves room for the icon at the left; what remains is the width of the texts, 330 - 100
        // - 8 = 222 for the heading and 330 - 100 - 12 = 218 for the value.
        const float Indent = 100;
        return Well(StatWidth, 120)
            .Named(heading)
            .With(
                Icon(icon, 72).Anchored(Anchor.Left, 52, 0),
                Text(Style.Heading.OfSize(24).Left(), heading, StatWidth - Indent - 8, 40)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, Indent, 24),
                Readout(Style.Count.Left(), StatWidth - Indent - 12, 56)
                    .Named($"{heading} value")
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, Indent, -20)
                    .Into(out value)
            );
    }

    private Node Footer()
    {
        teamBlock = Well(620, 140)
            .Named("Team")
            .With(
                Tappable(Icon((Picture?)null, 104).Anchored(Anchor.Left, 78, 0).Into(out teamIcon), TeamIconClick).Node,
                // Clear of the badge's view-team button, which pops wider than the badge.
                Readout(Style.Count.Left(), 440, 54)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 160, 28)
                    .Into(out teamNameText),
                Readout(Style.Small.OfSize(26).Left(), 440, 44)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 160, -26)
                    .Into(out teamDescriptionText)
            )
            .Node;
        viewsButton = RoundButton("icons/customer", ViewsClick, 112, "purple").Named("Views");
        viewsButton.Node.Add(Badge("green", out viewsCountText).Anchored(Anchor.TopRight, -6, -6));
        viewsCountText.Node.Name = "Views count";
        // Beside the row of buttons, where it covers nothing on the own card.
        viewsBubble = ViewersBubble().Pivoted(Anchor.Right).Anchored(Anchor.Left, -EditWidth - ActionGap - 16, 0);
        // As a child of the views button the bubble is placed from that button's left edge: -480 -
        // 20 - 16 = -516, which is past the edit button and the gap. It also disappears with the
        // button on another player's card.
        viewsButton.Node.Add(viewsBubble.With(new IgnoreLayout()));
        var actions = Row(
            ActionGap,
            BlueButton("Edit profile", EditProfileClick, EditWidth, 112).Into(out editButton),
            viewsButton,
            RoundButton("icons/plus", AddFriendClick, 112).Named("Add friend").Into(out addButton),
            Icon("icons/tick", 96).Named("Request sent").Node,
            RoundButton("icons/mail", ChatClick, 112).Named("Chat").Into(out chatButton),
            RoundButton("icons/trash", RemoveFriendClick, 112, "red").Named("Remove friend").Into(out removeButton)
        );
        // Taken by position: edit, views, add, then the tick at index 3. Adding or moving an entry
        // before the tick in the row above means changing this index, or the wrong node gets
        // switched on and off.
        requestSentMark = actions.Children[3];
        // Kept in a field so that UpdateFooter can hide the whole strip. That check leaves out the
        // views button, because RefreshProfile switches it together with the edit button.
        return footer = new Node("Footer")
            .Sized(Width, 140)
            .With(teamBlock.Anchored(Anchor.Left, 310, 0), actions.Anchored(Anchor.Right, -300, 0));
    }

    private Node ViewersBubble()
    {
        // Filled before the slots below, which wrap these same pictures. The pictures take no taps
        // themselves; the node around each one does.
        profilePictures =
        [
            .. Enumerable.Range(0, ViewerSlots).Select(_ => ProfilePictureController.Create(112, isTappable: false)),
        ];
        // Each picture gets a parent node of its own, which ViewsClick switches off through
        // Node.Parent for slots without a viewer. The slot number, from 0, is captured for
        // ViewClick, while the node's name counts from 1.
        var slots = profilePictures.Select(
            (picture, slot) => Tappable(new Node($"Viewer {slot + 1}", picture).Sized(112), () => ViewClick(slot)).Node
        );
        // A slot takes 124, its 112 and the gap of 12, so five give 5 * 124 + 60 = 680.
        // FitViewersBubble narrows this later to the viewers shown: two give 2 * 124 + 48 = 296.
        return Bubble(Row(12, slots), ViewerSlots * 124 + 60, 160);
    }

    /// <summary>The footer shows only while something in it does: the team, or a button.</summary>
    private void UpdateFooter() =>
        footer.Active =
            teamBlock.Active
            || new[] { editButton, addButton, chatButton, removeButton }.Any(button => button.Node.Active)
            || requestSentMark.Active;

    /// <summary>As wide as the viewers it shows.</summary>
    private void FitViewersBubble(int shown) =>
        viewsBubble.SizeDelta = viewsBubble.SizeDelta with { X = shown * 124 + 48 };

    /// <summary>
    /// Made at scale zero, so a bubble is present but can't be seen until AnimateBubble grows it.
    /// </summary>
    private static Node Bubble(SceneObject content, float width, float height) =>
        Panel("ui/panel-bubble", width, height).With(content).Scaled(0).Node;

    private void DrawPicture(LBUserDetail shown)
    {
        avatarImage.Picture = ProfilePictureController.Entry(Pictures.AvtarSpritePicList, shown.AvtarPic);
        frameImage.Picture = ProfilePictureController.FrameOf(shown);
        RowLook.Show(nameText, shown.DisplayName);
        nameText.Style = NameStyle(shown);
    }

    private void DrawPhoto(LBUserDetail shown)
    {
        // Only picture number 0 stands for the account photo; any other number hides it and leaves
        // the avatar from DrawPicture.
        if (shown.AvtarPic != 0)
        {
            photo.Node.Hide();
            return;
        }
        photo.Node.Show();
        // Not awaited, so the card goes on drawing while the photo loads. The flag chooses between
        // the Facebook and the Google address.
        photo.LoadImageUsingTask(shown.IsSelectFBPhoto ? shown.FBProfilePicUrl : shown.GoogleProfileUrl).Forget();
    }

    private static TextStyle NameStyle(LBUserDetail shown) =>
        shown.IsPurchasedCookPass ? NameStyleGolden : NameStyleNormal;

    /// <summary>
    /// Also called by OpenPopup, so a card opened for another player doesn't start with a bubble
    /// still up.
    /// </summary>
    private void ShrinkBubbles()
    {
        viewsBubble.Scale = Vector2.Zero;
        sinceBubble.Scale = Vector2.Zero;
    }

    /// <summary>Pops a bubble up, holds it a second and shrinks it away, on real time.</summary>
    private void AnimateBubble(Node bubble, bool switchesOn)
    {
        // Brings the layout up to date before the bubble grows, as ViewsClick has just changed its
        // slots and width.
        Layout.Refresh(bubble);
        // A killed sequence leaves its bubble at whatever scale it had reached, and that may be
        // the other bubble, so both go back to zero.
        if (bubbleAnimation is { IsActive: true })
        {
            bubbleAnimation.Kill();
            ShrinkBubbles();
        }
        // The views bubble asks for this; the login date bubble passes false and only has its
        // scale animated.
        if (switchesOn)
            bubble.Show();
        // Runs for 0.12 + 0.15 + 0.1 + 1 + 0.12 = 1.49 seconds in all, overshooting to 1.3 before
        // it settles at 1. It ends at scale zero without hiding the node, which is the state the
        // next run starts from.
        bubbleAnimation = Tween
            .Sequence(this)
            .AppendInterval(0.12f)
            .Append(bubble.ScaleTo(1.3f, 0.15f))
            .Append(bubble.ScaleTo(1, 0.1f))
            .AppendInterval(1)
            .Append(bubble.ScaleTo(0, 0.12f))
            .Unscaled();
    }
}
