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
        QueList.RemoveAll(popup => !popup.IsShown);
        if (QueList is [.., var top])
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

    private static void CloseTop(Node top)
    {
        SoundManager.Play(AudioClipType.CommonTap);
        // An animated popup's panel stands on the popups' canvas, away from its node. The innermost open part is the
        // last in the tree's order, drawn over the others.
        var panel = top.Get<PopOpenCloseAnim>()?.MyPanel ?? top;
        if (panel.AllBelow<IClosesBeforeItsPopup>().LastOrDefault(part => part.IsOpen) is { } open)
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
