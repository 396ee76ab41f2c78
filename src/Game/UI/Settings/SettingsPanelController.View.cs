/*
 * Builds the settings popup: an account card beside a column of switches, action buttons,
 * downloads, links and the version. Create makes the component first, then the nodes, and catches
 * the labels and controllers that later code fills in through out arguments. Pieces that depend on
 * a feature are registered by Only with a test, and ShowWhatIsAvailable runs those tests each time
 * the panel is about to open.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.UI;

public sealed partial class SettingsPanelController
{
    /// <summary>The width of the rows under the switches.</summary>
    public const float RowWidth = 1060;

    private const float CardWidth = 520;

    /// <summary>
    /// Filled while the panel is built, in an order that matters: a piece whose test looks at other
    /// pieces must come after them.
    /// </summary>
    private readonly List<(Node Piece, Func<bool> IsAvailable)> optionalPieces = [];
    /// <summary>
    /// This and the fields below are null until Create has run, so the panel must be made through
    /// Create and not by its constructor alone.
    /// </summary>
    private PopOpenCloseAnim PopOpenCloseInstance = null!;
    private ProfilePictureController profilePictureController = null!;
    private Label versionText = null!;
    private Label EditName = null!;
    private Label UniqueIdText = null!;

    public static Node Create()
    {
        var settings = new SettingsPanelController();
        var rows = Column(
            16,
            SettingSwitch.CreateAll(ChangeNotification),
            settings.Actions(),
            SettingsDownloadAllTruck.Create(RowWidth, 96),
            Links(),
            Readout(Style.Heading.OfSize(28), 400).Into(out settings.versionText)
        );
        // The content's enabling and disabling drive UpdateEvents, which keeps subscribing and
        // unsubscribing in pairs.
        var content = Row(20, settings.AccountCard(), rows)
            .With(new ObjectEnableEvent(() => settings.UpdateEvents(true), () => settings.UpdateEvents(false)));
        return Popup(settings, "Settings", settings.CloseSettingPanel, content)
            .Into(out settings.PopOpenCloseInstance)
            .Node;
    }

    /// <summary>The gear that opens the scene's panel, placed in the upper right corner.</summary>
    public static Button CreateButton() =>
        RoundButton("icons/gear", () => instance?.OpenSettingsPanel())
            .Named("SettingsButton")
            .Anchored(Anchor.TopRight, -92, -72);

    /// <summary>
    /// Gives null when no link has an address, so that no empty grid is made.
    /// </summary>
    private static Node? Links()
    {
        (string Sentence, string Address)[] links =
        [
            ("Facebook", ExtentionMethods.Facebook),
            ("Instagram", ExtentionMethods.Instagram),
            ("Twitter", ExtentionMethods.Twitter),
            ("YouTube", ExtentionMethods.YouTube),
            ("More games", ExtentionMethods.MoreApps),
            ("Community", ExtentionMethods.discordLink),
            ("Support", ExtentionMethods.discordLink),
            ("Privacy", ExtentionMethods.PrivacyPolicy),
            ("Terms", ExtentionMethods.TermsOfService),
        ];
        // A link with a blank address gets no button, and those after it move up. All nine would
        // fill one row of five and one of four.
        var buttons = links
            .Where(link => !string.IsNullOrWhiteSpace(link.Address))
            .Select(link =>
                Tappable(Plaque(Text(Style.Caption, link.Sentence, 174)), () => Services.Device.OpenLink(link.Address))
                    .Named(link.Sentence)
            )
            .ToList();
        return buttons.Count > 0 ? Grid(5, 12, buttons) : null;
    }

    /// <summary>
    /// Two buttons and the gap of 20 fill a row: (1060 - 20) / 2 = 520, the width of a switch
    /// above. A change to the gap in Actions must be made here too.
    /// </summary>
    private static Button Action(string colour, string icon, string sentence, Action onClick) =>
        IconButton(colour, icon, Text(Style.Button, sentence, 0), onClick, (RowWidth - 20) / 2, 104).Named(sentence);

    // Two to a row, under the switches, so that all four of the map's still fit the screen.
    private Node Actions() =>
        Grid(
            2,
            20,
            Action("blue", "icons/globe", "Language", OpenMultiLangPanelFromMainScene),
            Only(() => InviteFriendsNativeShare.CanShare, Action("green", "icons/share", "Invite", InviteClick)),
            Only(
                () => RateUsScript.instance is not null,
                Action("orange", "icons/star", "Rate us", OpenRateUsCallFromMainScene)
            ),
            Only(() => FAQPanelController.instance is not null, Action("blue", "icons/question", "FAQ", OpenFaq))
        );

    private Node AccountCard()
    {
        // 520 - 60 leaves 460 for the card's contents.
        const float Width = CardWidth - 60;
        var profile = Column(
            8,
            ProfilePictureController.Create(isMine: true).Into(out profilePictureController),
            Readout(Style.Count, Width).Into(out EditName),
            Row(
                8,
                Readout(Style.Small.OfSize(24), Width - 72, 72).Into(out UniqueIdText),
                RoundButton("icons/copy", OnCopyButtonCLick, 72)
            )
        );
        // These inner calls of Only run before the one that wraps the card, so their pieces stand
        // earlier in optionalPieces.
        var card = Column(
            12,
            Only(() => APIHandler.instance is not null, profile),
            Only(
                () => OfflineEditProfilePopup.instance is not null,
                BlueButton("Edit profile", ProfileEditBtnClick, Width, 96)
            ),
            Only(
                () => SaveProgressPopupController.instance is not null,
                GreenButton("Save progress", SaveProgressClick, Width, 96)
            ),
            Only(() => DeleteUserDataPop.instance is not null, RedButton("Delete account", DeleteBtnClick, Width, 96))
        );
        // The card shows only if something in it does. The pieces inside have been switched by the
        // time this test runs, so it sees their new state and not that of the last opening.
        return Only(() => card.Children.Any(piece => piece.Active), card);
    }

    /// <summary>Leaves a piece out while the feature behind it is missing.</summary>
    private Node Only(Func<bool> isAvailable, SceneObject piece)
    {
        // The test is only stored here. Until ShowWhatIsAvailable runs, the piece keeps the state
        // it was built with.
        optionalPieces.Add((piece.Node, isAvailable));
        return piece.Node;
    }

    /// <summary>
    /// Tests again at each opening, because the instances behind the features can come and go after
    /// the panel is built.
    /// </summary>
    private void ShowWhatIsAvailable()
    {
        foreach (var (piece, isAvailable) in optionalPieces)
            piece.Active = isAvailable();
    }
}
