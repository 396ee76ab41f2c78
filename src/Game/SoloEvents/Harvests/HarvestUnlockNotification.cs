/*
 * Announces the harvest through a notice that is spawned at its first opening and reused after
 * that. A caller asks CanShowPanel, then gives InitialPanelOpenCall a callback, which is kept
 * until the notice closes. Both buttons of HarvestUnlockPanel go back through the static instance
 * to ClosePanel, which closes the animation and runs the callback, so that the caller can carry
 * on.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Tells the player once that the harvest is open: the map's queue shows it on the visit after the win that makes
/// level 9 the highest.
/// </summary>
public sealed class HarvestUnlockNotification : Component, IBasePanelOpenConditionInterface
{
    public const string HarvestUnlockPanel_ResourcePath = "DishHarvest/EventPrefab/HarvestUnlockInfoPanel";

    private HarvestUnlockPanel? notice;
    private Action? closeAction;

    public static HarvestUnlockNotification? instance
    {
        get => field.OrNull();
        private set;
    }

    public int unlockLevel { get; init; } = 9;

    public static Node Create() => new(nameof(HarvestUnlockNotification), new HarvestUnlockNotification());

    /// <summary>
    /// The level must equal unlockLevel exactly: with 9, a player whose highest level is already 10
    /// gets no notice. The stored flag stops repeats on later visits that still meet the other two
    /// tests.
    /// </summary>
    public bool CanShowPanel() =>
        MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) == unlockLevel
        && AlwaysAliveScript.instance.winLastLevel
        && MyDB.GetIntData(DBKeys.HarvestUnlockPanelShowen) == 0;

    public void InitialPanelOpenCall(Action closeCallback)
    {
        DebugClass.DebugNormalMessage("Harvest unlock InitialPanelOpenCall");
        OpenUnlockPanel(closeCallback);
    }

    public void OpenUnlockPanel() => OpenUnlockPanel(null);

    public void OpenUnlockPanel(Action? closeAction)
    {
        this.closeAction = closeAction;
        if (!notice.Exists())
        {
            notice = PackageResources.Spawn(HarvestUnlockPanel_ResourcePath, Node)?.Get<HarvestUnlockPanel>();
            // Written at the spawn rather than at the close, so CanShowPanel answers false from
            // here on.
            MyDB.SETDATA(DBKeys.HarvestUnlockPanelShowen, 1);
        }
        // With no notice to close, the callback runs at once; otherwise the caller would wait for
        // a close that can't come.
        if (notice is null)
            CloseCallBackInvoke();
        else
            notice.PopOpenCloseAnim.OpenPanel();
    }

    public void ClosePanel()
    {
        notice?.PopOpenCloseAnim.ClosePanel();
        CloseCallBackInvoke();
    }

    public void CloseCallBackInvoke()
    {
        DebugClass.DebugNormalMessage("Harvest unlock CloseCallBackInvoke");
        // Taken and cleared before the call, so a second close runs nothing, and a callback that
        // opens the notice again keeps the new action it passes.
        var action = closeAction;
        closeAction = null;
        action?.Invoke();
        DebugClass.DebugNormalMessage("Harvest unlock CloseCallBackInvoke null");
    }

    protected override void OnCreated() => instance = this;
}

/// <summary>The notice itself: the harvest's picture and word, and two ways to close it.</summary>
public sealed class HarvestUnlockPanel : Component
{
    public PopOpenCloseAnim PopOpenCloseAnim { get; private set; } = null!;

    public static Node Create()
    {
        var panel = new HarvestUnlockPanel();
        var content = Well(900, 360)
            .With(
                Icon("rewards/dish-harvest-target", 200).Anchored(Anchor.Left, 150, 20),
                Text(
                        Style.Body.Wrapping(),
                        "The Dish Harvest is open! Serve dishes in your levels to fill its cells and win their rewards.",
                        560,
                        260
                    )
                    .Anchored(Anchor.Right, -310, 10)
            );
        panel.PopOpenCloseAnim = Popup(
            panel,
            "Harvest Unlocked!",
            panel.OnClickClose,
            content,
            GreenButton("Great!", panel.OnClickYes)
        );
        return panel.PopOpenCloseAnim.Node;
    }

    public void OnClickYes() => HarvestUnlockNotification.instance?.ClosePanel();

    public void OnClickClose() => HarvestUnlockNotification.instance?.ClosePanel();
}
