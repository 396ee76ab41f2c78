/*
 * Swaps map buttons between an available and a locked look by showing one child and hiding the
 * other. The candy button is set from the highest level in OnStart, while the daily task button
 * waits for a call to one of its two methods.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>Switches side buttons between their available look, child 0, and their locked look, child 1.</summary>
public sealed class LevelScenePanels : Component
{
    private const int FirstCandyLevel = 12;

    public Node? CandyButton;
    public Node? DailyTaskButton;
    public Func<Node>? MysteryBoxTemplate;

    public static LevelScenePanels? instance
    {
        get => field.OrNull();
        private set;
    }

    public void DailyTaskLock() => ShowLook(DailyTaskButton, isAvailable: false);

    public void OnDailyTaskAvailable() => ShowLook(DailyTaskButton, isAvailable: true);

    public void OnClickInfoPop(Node infoPop) => infoPop.Active = !infoPop.IsShown;

    public void CloseInfoPopUp(Node infoPop) => infoPop.Hide();

    public void OpenMystryBoxClone()
    {
        // The level is stored even if no template is set; in that case no box is spawned.
        SPrefs.SetInt("LastHighest", Journey.HighestLevel);
        MysteryBoxTemplate?.Invoke().Stretched().Spawn(Scenes.Find<Canvas>()?.Node);
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => CheckPanelsUnlocking();

    private static void ShowLook(Node? button, bool isAvailable)
    {
        // A null button, or one with fewer than two children, is left as it is.
        if (button is { Children: [var available, var locked, ..] })
            (available.Active, locked.Active) = (isAvailable, !isAvailable);
    }

    /// <summary>
    /// Level 12 itself counts: 11 shows the lock, 12 the available look.
    /// </summary>
    private void CheckPanelsUnlocking() => ShowLook(CandyButton, Journey.HighestLevel >= FirstCandyLevel);
}
