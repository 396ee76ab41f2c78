namespace Brisketvale.Game.Startup;

// The loader's own start button is bound to nothing: players press the main screen's.
public sealed partial class ObjectsLoaderMainScene
{
    private const int FakeBarOrder = 7010;
    private const float FakeBarSeconds = 2;

    private bool isClick;

    public void StartButtonClick() => mainScene.AskLanguageThen(PlayGame);

    /// <summary>Runs the loading screen's bar and loads nothing.</summary>
    private void PlayGame()
    {
        if (isClick)
            return;
        isClick = true;
        var loader = Sceneloader.instance;
        var oldSortingLayer = loader.canvas.Order;
        loader.canvas.Order = FakeBarOrder;
        BlueScreen.Hide();
        loader.ShowLoadingScreen();
        Tween
            .Value(loader, 0, 1, FakeBarSeconds, loader.SetProgress)
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(() =>
            {
                loader.LoadingCanvas.Hide();
                loader.canvas.Order = oldSortingLayer;
                loader.SetProgress(0);
            });
    }
}
