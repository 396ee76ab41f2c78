namespace Brisketvale.Game;

/// <summary>Keeps the side counters' canvas alive, and tidies it up for each new scene.</summary>
public sealed class SidePanelManager(Canvas mainCanvas) : Component
{
    public const string StoreCanvas = "IAPCanvas/IAPCanvas";

    private bool isGenerated;

    private static SidePanelManager first = null!;

    public static SidePanelManager? instance => first.OrNull();

    public string ActiveSceneName { get; private set; } = "";

    public static Node Create()
    {
        var canvas = new Canvas(Layers.Flights);
        return new("SideDiamondCanvas", canvas, new SidePanelManager(canvas), SideDiamondCoinPanel.Create(canvas));
    }

    public void SetCanvas(string scene)
    {
        ActiveSceneName = scene;
        if (OrderIn(scene) is { } order)
        {
            (mainCanvas.Enabled, mainCanvas.Order) = (true, order);
            mainCanvas.Node.Children[0].Show();
        }
        if (scene == LevelScene.Name && !isGenerated)
            StartRoutine(GenerateIAPCanvas());
        if (SideDiamondCoinPanel.instance is { } side)
        {
            if (side.IsSidePanelOpen)
                side.CloseSideStorage();
            side.CloseSideBoosterStoragePanel();
            side.CloseHeartTab();
        }
        MyInputController.EnableInputs();
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref first, this);

    protected override void OnStart()
    {
        SetCanvas(Scenes.ActiveName);
        Scenes.ActiveChanged += ChangedActiveScene;
    }

    protected override void OnDestroyed() => Scenes.ActiveChanged -= ChangedActiveScene;

    private static int? OrderIn(string scene) =>
        scene switch
        {
            LevelScene.Name => 260,
            "Gameplay" => 5005,
            "MainScene" => 7002,
            _ => null,
        };

    private void ChangedActiveScene() => SetCanvas(Scenes.ActiveName);

    private IEnumerator<Wait> GenerateIAPCanvas()
    {
        if (IAPCanvasManager.instance.Exists() || Scenes.Find("IAPCanvas(Clone)") is not null)
            yield break;
        isGenerated = true;
        yield return Wait.NextFrame;
        PackageResources.Spawn(StoreCanvas);
    }
}
