using Brisketvale.Game.Core;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// An offer button that hangs from a rope inside a panel. It shows one offer that is available now, picked at random
/// again every 10 seconds; a press opens it and runs the host's own action, which closes the host.
/// </summary>
public sealed class PanelRopePackButtonController : Component
{
    private const float PickSeconds = 10;
    private const float SwingDegrees = 3;
    private const float SwingStepSeconds = 0.5f;

    // Each offer's figure on the button.
    private static readonly Dictionary<LevelPanelButtonType, string> Pictures = new()
    {
        [LevelPanelButtonType.STARTER_PACK] = "icons/diamond-pile",
        [LevelPanelButtonType.COOK_PASS] = "rewards/cook-pass-star",
        [LevelPanelButtonType.VIP] = VIPOfferHomeButtonUI.Picture,
        [LevelPanelButtonType.CHEF_FORTUNE] = "vuza/cap",
    };

    private PanelRopePackButtonData[] levelPanelPackButtonDatas = [];
    private Node levelButtonObject = null!;
    private Node? RoateObj;
    private Action? OnClickAction;
    private Action? OnClickPanelAction;
    private Node? CurrentlyOnObject;
    private Routine? m_routine;
    private Sequence? s;

    public PanelRopePackButtonData? levelPanelPackButtonData { get; private set; }

    /// <param name="offers">The host's offers; the spinner and the endless treasure join with their events.</param>
    public static PanelRopePackButtonController Create(params LevelPanelButtonType[] offers)
    {
        var rope = new PanelRopePackButtonController();
        rope.levelPanelPackButtonDatas =
        [
            .. offers.Select(offer => new PanelRopePackButtonData(
                offer,
                Display(offer).Named(offer.ToString()).Hidden()
            )),
        ];
        var displays = rope.levelPanelPackButtonDatas.Select(data => data.offerDisplay).ToArray();
        // The caption belongs to the button, as on the map's buttons, so that it is pressed with it.
        var face = Icon("ui/button-round-orange", 168)
            .With(displays)
            .With(Plaque(Text(Style.Caption, "Offer", 124)).At(0, -82))
            .At(0, -40);
        Tappable(face, rope.OnClick);
        rope.RoateObj = new Node("Swing", Panel("ui/counter-pill", 16, 150).At(0, 55), face.Node)
            .Sized(180, 260)
            .Pivoted(Anchor.Top);
        rope.levelButtonObject = new Node("Rope", rope.RoateObj).Sized(180, 260);
        // The cycle lives on the holder, so that it goes on while no offer is available and the rope is hidden.
        new Node("Offer", rope, rope.levelButtonObject).Sized(180, 260);
        return rope;
    }

    // The VIP offer keeps its own colour, as on its map button, over the rope's orange face.
    private static Node Display(LevelPanelButtonType offer) =>
        offer == LevelPanelButtonType.VIP
            ? Icon($"ui/button-round-{VIPOfferHomeButtonUI.Colour}", 168).With(Icon(Pictures[offer], 104).At(0, 4)).Node
            : Icon(Pictures[offer], 104).At(0, 4).Node;

    /// <summary>Picks an offer and shows it, and picks again every 10 seconds while any is available.</summary>
    public void SetButton(Action OnClickPanelAction)
    {
        levelPanelPackButtonData = GetRandomLevelPanelPackButtonData();
        if (levelPanelPackButtonData is not { } pick)
        {
            levelButtonObject.Hide();
            return;
        }
        CurrentlyOnObject?.Hide();
        CurrentlyOnObject = null;
        if (!levelButtonObject.Active)
        {
            levelButtonObject.Show();
            RotateObject();
        }
        this.OnClickPanelAction = OnClickPanelAction;
        pick.offerDisplay.Show();
        CurrentlyOnObject = pick.offerDisplay;
        m_routine?.Stop();
        m_routine = CallAfter(PickSeconds, () => SetButton(OnClickPanelAction));
    }

    public void OnClick()
    {
        OnClickAction?.Invoke();
        OnClickPanelAction?.Invoke();
        if (NewLevelPanel.instance?.PopAnimInstance.MyPanel.IsShown == true)
            NewLevelPanel.instance.ClosePanel();
    }

    protected override void OnEnabled() => RotateObject();

    protected override void OnDisabled()
    {
        m_routine?.Stop();
        m_routine = null;
        s?.Kill();
        s = null;
    }

    private PanelRopePackButtonData? GetRandomLevelPanelPackButtonData()
    {
        MyListSupplement.Shuffle(levelPanelPackButtonDatas);
        return levelPanelPackButtonDatas.FirstOrDefault(CanShowButton);
    }

    private bool CanShowButton(PanelRopePackButtonData data)
    {
        var level = Journey.HighestLevel;
        switch (data.levelPanelButtonType)
        {
            case LevelPanelButtonType.STARTER_PACK
                when StarterPackScript.instance is { } starter && starter.CanShowAnyStarterPack():
                OnClickAction = starter.SpawnStarterPack;
                return true;
            case LevelPanelButtonType.COOK_PASS
                when SeasonPassControllerHandler
                    .Instance?.GetAllController()
                    .FirstOrDefault(pass => level >= pass.unlockAtLevel && !pass.IsSeasonPassPurchased())
                    is IBasePanelOpenConditionInterface pass:
                OnClickAction = () => pass.InitialPanelOpenCall(() => { });
                return true;
            case LevelPanelButtonType.CHEF_FORTUNE
                when ChefFortunePanelHandler.instance is { } fortune
                    && fortune.ChefFortuneData is not { BoosterBuy: true, GemBuy: true }:
                OnClickAction = () => ((IBasePanelOpenConditionInterface)fortune).InitialPanelOpenCall(() => { });
                return true;
            case LevelPanelButtonType.VIP when VIPOfferManager.Instance is { } vip && vip.IsOfferVisible():
                OnClickAction = () => VIPOfferNewPopupController.instance?.OpenPopup();
                return true;
            default:
                return false;
        }
    }

    // A slow swing on its rope, which goes on while the game stands still.
    private void RotateObject()
    {
        if (RoateObj is not { } swing)
            return;
        swing.Scale = Vector2.One;
        swing.Show();
        s?.Kill();
        swing.Rotation = 0;
        s = Tween
            .Sequence(swing)
            .Append(swing.RotateTo(SwingDegrees, SwingStepSeconds).Eased(Ease.Linear))
            .Append(swing.RotateTo(0, SwingStepSeconds).Eased(Ease.Linear))
            .Append(swing.RotateTo(-SwingDegrees, SwingStepSeconds).Eased(Ease.Linear))
            .Append(swing.RotateTo(0, SwingStepSeconds).Eased(Ease.Linear))
            .Eased(Ease.Linear)
            .Unscaled()
            .Loops(Tween.Forever);
    }
}
