using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Level;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.UI;

public sealed partial class OpenPopupContainer
{
    private const int BackKeyRestFrames = 50;
    private int ctrTimer;

    private bool IsBackKeyBlocked =>
        IsOpenAnyOtherPopup
        || AdsMaster.IsCoveringGame
        || CheckTutorialIsRunning()
        || !MyInputController.CheckInputs
        || CommonLoadingObject.Instance?.IsLoadingActivate == true
        || (Sceneloader.instance.OrNull() is { } loader && (loader.LoadingCanvas.Active || IsBoosterShowOn(loader)));

    public bool CheckTutorialIsRunning() => TutorialManager.instance.OrNull()?.tutorialRunning == true;

    /// <summary>The back key: closes what is open in the top popup, else that popup, else pauses the level, else folds the map's menu, else offers to quit.</summary>
    public void ClosePopup()
    {
        if (IsBackKeyBlocked)
            return;
        if (Frontmost() is { } top)
        {
            CloseTop(top);
            return;
        }
        ResetBlackBG();
        if (IsGamePlayScene)
            PauseLevel();
        else if (LevelSceneMenuAnimation.instance?.Fold() == true)
            SoundManager.Play(AudioClipType.CommonTap);
        else if (ExitGameController.instnace.OrNull() is { } exit)
        {
            SoundManager.Play(AudioClipType.CommonTap);
            exit.OpenPopup();
        }
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed && ctrTimer <= 0)
        {
            ctrTimer = BackKeyRestFrames;
            ClosePopup();
        }
        if (ctrTimer > 0)
            ctrTimer--;
    }

    private static bool IsBoosterShowOn(Sceneloader loader) =>
        loader.CurrentScene == Sceneloader.AllScenes.GameplayScene && GameplayBoosterActivation.IsShowPlaying;

    /// <summary>The popup that the back key closes first, if one is open.</summary>
    public Node? FrontPopup => Frontmost();

    /// <summary>
    /// The popup drawn in front of the others. The stack holds them in the order they opened, but a notice that stands
    /// above every popup may have opened before one that opens beneath it. The exit popup, at the bottom, waits for
    /// the others to close, wherever it is drawn.
    /// </summary>
    private Node? Frontmost()
    {
        QueList.RemoveAll(popup => !popup.IsShown);
        var others = QueList.Where(popup => popup.Get<PopOpenCloseAnim>() is not { IsExitPopup: true }).ToList();
        if (others.Count < 2)
            return others.FirstOrDefault() ?? QueList.FirstOrDefault();
        var drawn = Stage.Current.Visible();
        for (var i = drawn.Length - 1; i >= 0; i--)
        {
            var surface = drawn[i].Surface.Node;
            // A bubble opened within a popup stands before it, wherever the popup's own parts are drawn over it.
            if (!IsNumbed(surface) && others.LastOrDefault(popup => surface.IsWithin(PanelOf(popup))) is { } front)
                return others.Last(inner => PanelOf(inner).IsWithin(PanelOf(front)));
        }
        return others[^1];
    }

    // A piece that a tutorial lifts over its dimmer to be read, numbed there, still lies beneath the tutorial.
    private static bool IsNumbed(Node surface)
    {
        for (var node = surface; node is not null; node = node.Parent)
            if (node.Get<OpacityGroup>() is { Enabled: true, Interactable: false })
                return true;
        return false;
    }

    /// <summary>Where a popup is drawn: an animated popup's panel stands on the popups' canvas, away from its node.</summary>
    public static Node PanelOf(Node popup) => popup.Get<PopOpenCloseAnim>()?.MyPanel ?? popup;

    private static void CloseTop(Node top)
    {
        SoundManager.Play(AudioClipType.CommonTap);
        // The innermost open part is the last in the tree's order, drawn over the others.
        if (PanelOf(top).AllBelow<IClosesBeforeItsPopup>().LastOrDefault(part => part.IsOpen) is { } open)
            open.Close();
        else if (top.Get<PopOpenCloseAnim>() is not { } animated)
            top.Get<OtherPopup>()?.BackCloseEvent.Raise();
        else if (!animated.isOpenClose)
            animated.BackCloseEvent.Raise();
    }

    private static void PauseLevel()
    {
        if (
            PauseScript.instance.OrNull() is { PauseBtn.IsShown: true, popOpenCloseAnim.isPopupOn: false } pause
            && LevelCompleteScript.instance.OrNull() is { IsLevelEnd: false }
            && !FoodHintCanvasScript.instance.Exists()
        )
        {
            SoundManager.Play(AudioClipType.CommonTap);
            pause.PauseGamePlay();
        }
    }
}
