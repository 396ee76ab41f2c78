/*
 * Runs the map's large play button and opens level panels on behalf of other features.
 * SetCurrentLevelText chooses the level that the button stands for and stores how to open it,
 * which a tap then invokes. OpenLevelPanel ignores that choice and looks for the first button that
 * shows a key, while GetCurrentKeyLevel reports such a level without opening it. When a queue of
 * panels calls InitialPanelOpenCall, its callback is kept until PanelCloseCallback hands control
 * back.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Startup.MyLevelButtonNew;

namespace Brisketvale.Game.Startup;

/// <summary>The map's big play button, and the way other features open the level that holds the next key.</summary>
public sealed class AutoOpenLevelPanel : Component, IBasePanelOpenConditionInterface
{
    public Node autoLevelButton = null!;
    private Label CurrentLevelText = null!;
    private int CurrentSelectedLevel;
    private int SubLevel;
    /// <summary>
    /// Null until SetCurrentLevelText finds the button of its level; taps before that do nothing.
    /// </summary>
    private Action? action;
    private Action? panelCloseCall;

    public static AutoOpenLevelPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    public int GetCurrentSelectedLevel => Math.Max(1, CurrentSelectedLevel);
    public int GetCurrentSelectedSubLevel => Math.Max(1, SubLevel);
    public bool isAutopOpen => panelCloseCall is not null;

    private static bool IsStartPanelOpen => NewLevelPanel.instance is { PopAnimInstance.isPopupOn: true };

    /// <summary>
    /// Without a LevelsInitializer the list is empty, so searches find nothing instead of failing.
    /// </summary>
    private static List<MyLevelButtonNew> Buttons => LevelsInitializer.instance?.AllActiveButtons ?? [];

    public static Node Create()
    {
        var auto = new AutoOpenLevelPanel();
        var face = Row(
            8,
            Text(Style.Button.OfSize(66), "Level", 210),
            Readout(Style.Button.OfSize(66), 130)
                .Set(label => label.Grows = Axis.Horizontal)
                .Into(out auto.CurrentLevelText)
        );
        auto.autoLevelButton = WideButton("green", auto.PlayCurrentSelectedLevel, 460, 144, face)
            .Named("PlayLevel")
            .Node;
        return new Node("AutoLevel", auto, auto.autoLevelButton).Anchored(Anchor.Bottom, LevelsInitializer.BoardX, 96);
    }

    /// <summary>Opens the first level that still holds a key; never over the bonus view, whose truck is drawn at random.</summary>
    public void OpenLevelPanel()
    {
        // A missing MainUIHolder doesn't stop the call, but one whose right side menu is hidden
        // does. The search is also limited to the newest truck.
        if (
            MainUIHolder.instance is { RightSideMenu.IsShown: false }
            || Journey.CurrentTruck != Journey.NewestTruck
            || StaticGameVariables.BonusLevelOn
        )
            return;
        // The buttons belong to LevelsInitializer, so the level view is requested first when there
        // is none. KeyButton reads the list afresh afterwards.
        if (LevelsInitializer.instance is null)
            LevelsAndTruckViewController.instance?.StartLoadingLevelSelection();
        KeyButton()?.OpenLevelPanel();
    }

    /// <summary>Opens the highest level of this truck that can still be played.</summary>
    public void ShortcutMenu_OpenLevelPanel() =>
        Buttons
            .FindLast(button => button.LevelButtonState is not (ButtonState.Locked or ButtonState.FullyCompleted))
            ?.OpenLevelPanel();

    /// <summary>The first level with a key, else the last extra shift, else (-1, -1).</summary>
    public (int truck, int level) GetCurrentKeyLevel()
    {
        var level = KeyButton()?.LevelID ?? 0;
        // The search passes updateTargetData as false, so that merely asking doesn't move the
        // target of FindLatestLevel. A truck without an extra shift gives level 0, which ends as
        // (-1, -1) below.
        if (level == 0 && ExtraShiftScript.instance.OrNull() is { IsExtrashiftAllowOnLevelButton: true })
            level = FindLatestLevel.instance?.FindExtraShift(Journey.CurrentTruck, updateTargetData: false).level ?? 0;
        return level > 0 ? (Journey.Trucks.GetCurrentTruckByTruckLevel(level), level) : (-1, -1);
    }

    public void SetCurrentLevelText(int level)
    {
        CurrentSelectedLevel = level;
        CurrentLevelText.Text = Numbers.Count(level);
        if (Buttons.Find(button => button.LevelID == level) is not { } button)
            return;
        action = button.OpenLevelPanel;
        SubLevel = button.LevelIndex + 1;
        autoLevelButton.Require<Image>().Picture = Art.Get(
            button.LevelButtonState switch
            {
                ButtonState.Hard => "ui/button-red",
                ButtonState.ExtraShift => "ui/button-blue",
                _ => "ui/button-green",
            }
        );
    }

    public void PlayCurrentSelectedLevel() => action?.Invoke();

    public void EnableAutoLevelButton(bool value) => autoLevelButton.Active = value;

    public void InitialPanelOpenCall(Action closeCallback)
    {
        panelCloseCall = closeCallback;
        if (!IsStartPanelOpen)
            OpenLevelPanel();
        // With no key left to point at nothing opens, and the queue must not wait for it.
        if (!IsStartPanelOpen)
            PanelCloseCallback();
    }

    public void PanelCloseCallback()
    {
        // The field is cleared before the call, so a callback runs once at most and may itself
        // queue a new one without losing it.
        var callback = panelCloseCall;
        panelCloseCall = null;
        callback?.Invoke();
    }

    protected override void OnCreated() => instance ??= this;

    private static MyLevelButtonNew? KeyButton() => Buttons.Find(button => button.ShowsKey);
}
