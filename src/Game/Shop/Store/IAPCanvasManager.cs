namespace Brisketvale.Game;

/// <summary>The shop canvas, made once at start-up: it holds the store and follows every scene into its drawing order.</summary>
public sealed class IAPCanvasManager : Component
{
    private static IAPCanvasManager first = null!;

    public Canvas IAPCanvas = null!;

    public static IAPCanvasManager? instance => first.OrNull();

    public string ActiveSceneName { get; private set; } = "";

    public static Node Create()
    {
        var manager = new IAPCanvasManager();
        return new Node(
            "IAPCanvas",
            new Canvas(Layers.Interface).Into(out manager.IAPCanvas),
            manager,
            PurchasePanelController.Create()
        );
    }

    public void SetCanvas(string scene)
    {
        ActiveSceneName = scene;
        if (OrderIn(scene) is { } order)
        {
            (IAPCanvas.Enabled, IAPCanvas.Order) = (true, order);
            if (scene != LevelScene.Name)
                IAPCanvas.Node.Children[0].Show();
        }
        else if (BoosterPanelHandler.instance is { } boosters)
        {
            boosters.CheckBoosterUnlock();
            boosters.UpdateBoostersCount();
        }
        if (SideDiamondCoinPanel.instance is { } side)
        {
            if (side.IsSidePanelOpen)
                side.CloseSideStorage();
            side.CloseSideBoosterStoragePanel();
            side.CloseHeartTab();
        }
        MyInputController.EnableInputs();
    }

    protected override void OnCreated()
    {
        if (Singleton.KeepAlive(ref first, this))
            DailyRewardInitilizer.RunDayRule();
    }

    protected override void OnStart()
    {
        SetCanvas(Scenes.ActiveName);
        Scenes.ActiveChanged += ChangedActiveScene;
    }

    protected override void OnDestroyed() => Scenes.ActiveChanged -= ChangedActiveScene;

    private static int? OrderIn(string scene) =>
        scene switch
        {
            LevelScene.Name => 200,
            "Gameplay" => 5105,
            "UpgradeScene" => 2,
            "GameplayPinMiniGame" => 3000,
            MainScene.Name => 7001,
            _ => null,
        };

    private void ChangedActiveScene() => Log.Guard(() => SetCanvas(Scenes.ActiveName));
}
