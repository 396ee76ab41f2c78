/*
 * Builds the minigame scene and frames the game that plays in it. Start, win and lose calls are
 * passed on to the static thisEvent, and do nothing more for the game when none is registered. The
 * host itself looks after the close button, the dimming, the fail stamp and the way back to the
 * level scene. CreateScene fills the node fields while it builds the tree, so a host made in
 * another way would lack them.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The host of the minigame scene: it frames whatever plays in <see cref="miniGameHolder"/>.</summary>
public sealed class GamePlayEventHandler : Component
{
    private const float StampSeconds = 0.35f;
    private const float StampStays = 1.5f;

    public Node miniGameHolder = null!;

    private Image BlackImage = null!;
    private Node FailLogo = null!;
    private Button CloseBtn = null!;
    private bool isFailLogoAnim;

    public static GamePlayEventHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The running minigame, if one has registered.</summary>
    public static IGamePlayEvent? thisEvent { get; set; }

    public int currentMinigameNumber { get; private set; }

    public static Node CreateScene()
    {
        var host = new GamePlayEventHandler();
        // The stamp shrinks from three times its size to its full size in 0.35 seconds, fastest at
        // the end, like a blow.
        var failLogoAnimation = new AnimationClip("Stamp")
            .Scale("Stamp", (0, 3), (StampSeconds, 1))
            .Eased(Ease.InCubic);
        var stamp = Panel("ui/ribbon-title", 760, 176).Named("Stamp").Rotated(8).With(Title("Failed!").At(0, 24));
        return new Node(
            GlobalVariable.minigameSceneName,
            new Node("Main Camera", new Camera()),
            OpenPopupContainer.Create(),
            new Sprite(Art.Get("scenes/backdrop-map")).Named("Scenery"),
            new Node("MiniGameHolder").Into(out host.miniGameHolder),
            new Node(
                "Host",
                new Canvas(),
                host,
                Image.Box(Palette.Dimmer.WithAlpha(0)).Stretched().Into(out host.BlackImage),
                new Node("FailLogo", new Animator(failLogoAnimation), stamp).Hidden().Into(out host.FailLogo),
                CloseButton(host.ClickedOnCloseBtn).Anchored(Anchor.TopRight, -90, -90).Into(out host.CloseBtn)
            )
        );
    }

    public void HandleGameStart() => thisEvent?.HandleGameStart();

    public void HandleGameWin()
    {
        thisEvent?.HandleGameWin();
        CloseBtn.Node.Hide();
    }

    public void HandleGameLose() => thisEvent?.HandleGameLose();

    public void OpenCloseWinPanel(bool status) => ShowBlackBG();

    public void ShowFailLogoAnimation()
    {
        // The flag is set on the first call and never cleared, so one host plays the sound and the
        // stamp only once.
        if (isFailLogoAnim)
            return;
        isFailLogoAnim = true;
        CloseBtn.Node.Hide();
        SoundManager.Play(AudioClipType.StingerMinigameLoseLogo);
        FailLogo.Show();
        ShowBlackBG();
        // The stamp is hidden 0.35 + 1.5 = 1.85 seconds after it appears; the dimming stays.
        CallAfter(StampSeconds + StampStays, AfterFailStamp);
    }

    public void AfterFailStamp() => FailLogo.Hide();

    public void ClickedOnCloseBtn()
    {
        // The loader is told where it comes from and where it goes before the load is started.
        Sceneloader.instance.SetCurrentAndTargetScenes(
            Sceneloader.AllScenes.MinigameScene,
            Sceneloader.AllScenes.LevelScene
        );
        Sceneloader.instance.LoadLevelScene(Sceneloader.ThroughTransit);
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        currentMinigameNumber = MyDB.GetIntData(DBKeys.CurrentMinigameNumber);
        // The bounds are set 0.2 seconds after the start, and only if the scene holds a
        // CameraBoundSetter by then.
        CallAfter(0.2f, () => Scenes.Find<CameraBoundSetter>()?.SetCameraBounds());
    }

    private void ShowBlackBG()
    {
        // Presses are caught at once, not when the one-second fade ends, so the game below cannot
        // be touched while it darkens.
        BlackImage.CatchesPresses = true;
        BlackImage.FadeTo(0.7f, 1);
    }
}
