/*
 * Decides when to ask for a star rating, shows the popup and routes the answer. CheckRateUsPopupOn
 * is the gate; InitialPanelOpenCall counts the showing, opens the panel, starts the hold and keeps
 * the caller's callback. A tapped star sets currentStar, and the Rate button saves it and either
 * starts AppRating's review or swaps to the complaint panel. The closing routes all end in
 * PanelCloseCallback, which hands control back to the caller. Ratings and the hold live in SPrefs,
 * while counter and IsLevelComplete are static and outlive a single instance.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// Five stars after a won level: four or five lead to the store's review, fewer to the complaint face with the
/// community link. It keeps away for 90 minutes after it shows, and for good after five stars.
/// </summary>
public sealed class RateUsScript : Component, IBasePanelOpenConditionInterface
{
    public const string DontAskAgain = "DontAskAgain";
    public const string ActiveOnce_RateUsPopup = "ActiveOnce_RateUsPopup";
    public const string IsRatusDone = "IsRatusDone";
    public const string RateUsShowTime = "RateUsShowTime";
    public const string UserRatedStar = "UserRatedStar";
    public const int showRateUsAfterMin = 5;
    public const int showRateUsTimeHold = 90;
    private const int Stars = 5;

    private static RateUsScript instanceField = null!;

    private readonly Picture m_Star = Art.Get("icons/star");
    private readonly Picture m_blankStar = Art.Get("icons/star-empty");
    private readonly Button[] m_allStars = new Button[Stars];
    private readonly Image[] starImages = new Image[Stars];
    private Node m_4to5StarPanel = null!;
    private Node m_3orLessStarPanel = null!;
    private Button RateUsBtn = null!;
    private Label m_Discordlink = null!;
    private Action? panelCloseCall;

    public static RateUsScript? instance => instanceField.OrNull();

    public static bool IsLevelComplete { get; set; }

    /// <summary>Showings in this run.</summary>
    public static int counter { get; private set; }

    public PopOpenCloseAnim PopOpenCloseAnimInstance { get; private set; } = null!;

    /// <summary>
    /// Zero-based index of the last filled star: -1 is no rating, 0 is one star and 4 is five
    /// stars.
    /// </summary>
    public int currentStar { get; private set; } = -1;

    /// <summary>
    /// The saved rating, on the same zero-based scale as currentStar, with -1 when none was saved.
    /// </summary>
    public static int m_startSelected
    {
        get => SPrefs.GetInt(UserRatedStar, -1);
        set => SPrefs.SetInt(UserRatedStar, value);
    }

    public static Node Create()
    {
        var rating = new RateUsScript();
        var stars = Row(
            8,
            Enumerable
                .Range(0, Stars)
                .Select(index =>
                    Tappable(
                            Icon("icons/star-empty", 120).Into(out rating.starImages[index]),
                            () => rating.SetRateUsStar(index)
                        )
                        .Named($"Star{index + 1}")
                        .Into(out rating.m_allStars[index])
                )
        );
        rating.RateUsBtn = GreenButton("Rate", rating.OpenRateUseForSelectedStar);
        rating.m_4to5StarPanel = Column(
            16,
            Icon("icons/face-happy", 180),
            Text(Style.Body, "Do you enjoy cooking with us?", 720, 70),
            stars,
            rating.RateUsBtn
        );
        var link = Readout(Style.Small, 680, 50).Into(out rating.m_Discordlink);
        var linkHandler = new LinkClickHandler { text = link };
        link.Node.Add(linkHandler);
        rating.m_3orLessStarPanel = Column(
                16,
                Icon("icons/face-sad", 180),
                Text(Style.Body, "Sorry to hear that! Tell us what to make better.", 720, 130),
                Only(DiscordPopController.HasLink, link.Node),
                Only(DiscordPopController.HasLink, GreenButton("Tell us", rating.ComplainButtonClick).Node)
            )
            .Hidden();
        rating.PopOpenCloseAnimInstance = Popup(
            rating,
            "Rate us",
            rating.CloseRateusPanel,
            new Node("Faces", rating.m_4to5StarPanel, rating.m_3orLessStarPanel).Sized(760, 560)
        );
        return rating.PopOpenCloseAnimInstance.Node;
    }

    /// <summary>
    /// Not a plain query: getting past the first test uses up the level win, so call it only when
    /// the popup can really be opened on true.
    /// </summary>
    public bool CheckRateUsPopupOn()
    {
        // Above 3 means index 4, five stars, so a player who gave four can be asked again. The
        // mere presence of RateUsShowTime blocks the popup; whether that time has passed is tested
        // only in OnCreated.
        if (m_startSelected > 3 || !IsLevelComplete || SPrefs.HasKey(RateUsShowTime) || SPrefs.GetInt(IsRatusDone) == 1)
            return false;
        // Cleared even if the time test below fails, so the next chance needs another won level.
        // AppRating.IsInAppRatingLevelComplete reads the same flag and answers false after this.
        IsLevelComplete = false;
        // Each earlier showing asks for five more minutes: none needs 0, two need 10. Level 4
        // passes whatever the time.
        return GameTimeRecord.TimeInMin >= counter * showRateUsAfterMin
            || MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) == 4;
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        counter++;
        OpenRateusPanel();
        SaveTimeToPref();
        panelCloseCall = closeCallback;
    }

    public void OpenRateusPanel()
    {
        ResetPanels();
        SPrefs.SetInt(ActiveOnce_RateUsPopup, MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked));
        // Set before OpenPanel so that the opening can run it. Each closing method hides the
        // banner for the same Node.
        PopOpenCloseAnimInstance.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        PopOpenCloseAnimInstance.OpenPanel();
    }

    public void ResetPanels()
    {
        // LinkClickHandler opens the community only when it finds a link under the press, so the
        // link tag has to stay around the text.
        m_Discordlink.Text =
            $"<link=community><color=#2EA7F0>{Markup.Literal(ExtentionMethods.discordLink)}</color></link>";
        // The saved rating is drawn again, so a stored 2 fills three stars. The Rate button still
        // stays off until a star is tapped in this showing.
        currentStar = m_startSelected;
        RateUsBtn.Interactable = false;
        for (var star = 0; star < Stars; star++)
        {
            starImages[star].Picture = star <= currentStar ? m_Star : m_blankStar;
            m_allStars[star].Interactable = true;
        }
        m_4to5StarPanel.Show();
        m_3orLessStarPanel.Hide();
    }

    /// <summary>
    /// Saves the end of the hold, not its start: a showing at 14:00 stores 15:30. The invariant
    /// culture matches the parse in OnCreated, so a changed device language does not make the text
    /// unreadable.
    /// </summary>
    public static void SaveTimeToPref() =>
        SPrefs.SetString(
            RateUsShowTime,
            (GameUtilities.Now + TimeSpan.FromMinutes(showRateUsTimeHold)).ToString(CultureInfo.InvariantCulture)
        );

    public void SetRateUsStar(int index)
    {
        currentStar = index;
        for (var star = 0; star < Stars; star++)
            starImages[star].Picture = star <= index ? m_Star : m_blankStar;
        m_allStars[index].Node.PunchScale(0.2f, 0.3f);
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        if (index >= 0)
            RateUsBtn.Interactable = true;
    }

    public void OpenRateUseForSelectedStar()
    {
        m_startSelected = currentStar;
        // The index is turned into a count first: index 3 is four stars and goes to the review,
        // index 2 is three stars and shows the complaint panel.
        if (currentStar + 1 >= 4)
        {
            // The review runs on by itself, so the panel closes without waiting for the store.
            AppRating.instance?.RateAndReview();
            CloseRateusPanel();
        }
        else
        {
            m_4to5StarPanel.Hide();
            m_3orLessStarPanel.Show();
            m_3orLessStarPanel.Scaled(0.8f).ScaleTo(1, 0.25f).Eased(Ease.OutBack).Unscaled();
        }
    }

    public void FiveStarButtonClick()
    {
        GameUtilities.HideBannerAD(Node);
        SPrefs.SetInt(IsRatusDone, 1);
        AppRating.instance?.RateAndReview();
        PopOpenCloseAnimInstance.ClosePanel();
        PanelCloseCallback();
    }

    public void ComplainButtonClick()
    {
        GameUtilities.HideBannerAD(Node);
        OpenDiscordLink();
        PopOpenCloseAnimInstance.ClosePanel();
        PanelCloseCallback();
    }

    public void CloseRateusPanel()
    {
        GameUtilities.HideBannerAD(Node);
        PopOpenCloseAnimInstance.ClosePanel();
        PanelCloseCallback();
    }

    public static void OpenDiscordLink() => DiscordPopController.OpenCommunity();

    public void PanelCloseCallback()
    {
        // The field is emptied before the call, so a callback that closes the panel again, or a
        // later OnDestroyed, does not run it twice.
        var call = panelCloseCall;
        panelCloseCall = null;
        call?.Invoke();
    }

    public void CheckRightTickIsOn() { }

    public void DontAskBtnClick() { }

    /// <summary>
    /// An instance that Singleton.Register refuses stops before it touches the saved hold. A stored
    /// time that cannot be parsed counts as ended and is deleted, since otherwise its key would
    /// block the popup for good.
    /// </summary>
    protected override void OnCreated()
    {
        if (!Singleton.Register(ref instanceField, this))
            return;
        // A hold that has ended is dropped here, so one that ends during a visit waits for the next map.
        if (
            SPrefs.HasKey(RateUsShowTime)
            && (
                !DateTime.TryParse(SPrefs.GetString(RateUsShowTime), CultureInfo.InvariantCulture, out var until)
                || until < GameUtilities.Now
            )
        )
            SPrefs.DeleteKey(RateUsShowTime);
        ResetPanels();
    }

    /// <summary>
    /// Being destroyed while open counts as closing, so a caller waiting for the callback is not
    /// left hanging.
    /// </summary>
    protected override void OnDestroyed() => PanelCloseCallback();

    private static Node Only(bool isShown, Node piece)
    {
        // Decided once, while the popup is built. The inactive piece remains in the tree.
        piece.Active = isShown;
        return piece;
    }
}
