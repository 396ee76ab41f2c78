using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The card that slides in from the right edge below the start panel's upgrade card, inviting a signed-out player
/// from level 11 on to connect.
/// </summary>
public sealed class NotLogin_LevelPanelController : Component
{
    public const int FromLevel = 11;
    public const float CardWidth = 500;
    private const float CardHeight = 236;

    // Inside the screen's edge, as every control is.
    private const float Margin = 24;
    private const float SlideSeconds = 0.12f;

    /// <summary>
    /// The popups' own layer, not the canvas above it: a popup opened over the start panel then comes after the card,
    /// and its dimmer covers the card as it does the panel.
    /// </summary>
    public Node? popupParent;
    public Node? MyPanel;
    public Node Panel = null!;
    public Node InnerParent = null!;
    public bool isPanelOn;
    public Label levelNumberText = null!;
    public Image AvtarImg = null!;
    public Image FrameImg = null!;

    /// <summary>
    /// Whether a running competition's strip holds the right edge beside the start panel. The competitions answer it
    /// as they join the map, since the card cannot reach them; on a map without them the edge is free.
    /// </summary>
    public static Func<bool> IsRightEdgeHeld { get; set; } = static () => false;

    public static NotLogin_LevelPanelController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var card = new NotLogin_LevelPanelController();
        var inner = new Node(
            "Inner",
            new Image(Art.Get("ui/panel-popup")) { CatchesPresses = true },
            Icon("avatars/avatar-1", 110)
                .Into(out card.AvtarImg)
                .With(
                    Icon("avatars/frame-1", 132).Into(out card.FrameImg),
                    Plaque(Readout(Style.Count.OfSize(30), 96, 40).Into(out card.levelNumberText)).At(0, -62)
                )
                .At(-143, 12),
            Column(
                    4,
                    Text(Style.Small.OfSize(26).Wrapping(), "Sign in to save your progress", 270, 64),
                    GreenButton("Sign In", card.LoginClicked, 250, 96)
                )
                .At(75, 0)
        );
        card.Panel = new Node("NotLoginCard", inner).Stretched().Hidden();
        card.InnerParent = inner;
        var holder = new Node(nameof(NotLogin_LevelPanelController), card, card.Panel);
        card.MyPanel = holder;
        return holder;
    }

    public void OpenNotLoginLevelPanel()
    {
        if (isPanelOn || SignInState.IsLoggedIn || HighestLevel < FromLevel || IsRightEdgeHeld())
            return;
        levelNumberText.Text = $"Lv.{Numbers.Count(HighestLevel)}";
        var module = APIHandler.THIS.teamModuleScriptable;
        AvtarImg.Picture = Pick(module.AvtarSpritePicList, SPrefs.GetInt(DBKeys.AvtarKey));
        FrameImg.Picture = Pick(module.AvtarFrameList, SPrefs.GetInt(DBKeys.FrameKey));
        if (OpenPopupContainer.instance is { } popups)
            popups.HangBeside(Panel);
        else if (popupParent.OrNull() is { } layer)
            Panel.SetParent(layer, keepWorld: false);
        (InnerParent.AnchorMin, InnerParent.AnchorMax) = (new(1, 0), new(1, 0));
        InnerParent.Scale = Vector2.One;
        InnerParent.SizeDelta = new(CardWidth, CardHeight);
        SetPivot(0);
        Panel.Show();
        InnerParent.KillTweens();
        Tween
            .Value(InnerParent, 0, 1, SlideSeconds, SetPivot)
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(() => isPanelOn = true);
    }

    public void CloseNotLoginLevelPanel()
    {
        if (!isPanelOn)
            return;
        InnerParent.KillTweens();
        Tween
            .Value(InnerParent, InnerParent.Pivot.X, 0, SlideSeconds, SetPivot)
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(Park);
    }

    public void LoginClicked() => LoginPopupController.instance?.OpenPopup();

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        popupParent ??= OpenPopupContainer.instance?.popupParent;
        MyPanel ??= OpenPopupContainer.instance?.UnusedParent;
        GameDelegates.onLevelPanelOpen += OpenNotLoginLevelPanel;
        GameDelegates.onLevelPanelClose += CloseNotLoginLevelPanel;
    }

    protected override void OnDestroyed()
    {
        GameDelegates.onLevelPanelOpen -= OpenNotLoginLevelPanel;
        GameDelegates.onLevelPanelClose -= CloseNotLoginLevelPanel;
    }

    private static int HighestLevel => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);

    private static Picture Pick(List<Picture> pictures, int index) => pictures[Math.Abs(index % pictures.Count)];

    // Out of sight at 0; at 1 in the lower right corner, clear of the edge.
    private void SetPivot(float value)
    {
        InnerParent.Pivot = new(value, 0);
        InnerParent.AnchoredPosition = new(-Margin * value, Margin);
    }

    private void Park()
    {
        isPanelOn = false;
        Panel.Hide();
        if (MyPanel.OrNull() is { } parking)
            Panel.SetParent(parking, keepWorld: false);
    }
}
