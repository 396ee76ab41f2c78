/*
 * Publishes launcher shortcuts and turns the one the player tapped into a panel on the map.
 * OnStart and every return from the background read the launch's number into
 * userSelectedShortcutOpenCommand, the one pending command that the other methods share. After its
 * loading screen the map calls CheckForUserShortcutCommand, which either opens the matching panel
 * or runs the fallback action it was given. A command that arrives in the background waits there
 * while the level scene is reloaded.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// Publishes the launcher shortcuts and carries out the one that started the game, once the map has loaded: the
/// daily offers, the level panel or the short-on-diamonds offer, in place of the map's queue of popups.
/// </summary>
public sealed class AndroidShortcutsManager : Component
{
    public const string Shortcut_Open_Command = "Shortcut_Open_Command";
    private const int DailyOfferTab = 3;
    private const int ThroughTransit = 7;

    private static AndroidShortcutsManager instanceField = null!;

    public static AndroidShortcutsManager? instance => instanceField.OrNull();

    public List<AndroidShortcutsData> staticAndroidShortcuts { get; } =
    [
        new("daily_offer", "Daily offer", "Open today's offers", ShortcutOpenCommand.DAILY_OFFER, "icons/cart", 1),
        new("play_level", "Play", "Play the next level", ShortcutOpenCommand.PLAY_LEVEL, "icons/play", 0),
    ];

    public List<AndroidShortcutsData> dynamicAndroidShortcuts { get; } =
    [
        new(
            "collect_rewards",
            "Free lives",
            "Collect your free hour of lives",
            ShortcutOpenCommand.COLLECT_REWARDS,
            "icons/infinity",
            2
        ),
    ];

    public bool isCheckForDynamicShortcutsOnStart { get; set; } = true;

    public List<BaseAndroidDynamicShortcutHandler> androidDynamicShortcutsHandler { get; } = [];

    public ShortcutOpenCommand userSelectedShortcutOpenCommand { get; private set; }

    private static bool IsAndroid => Services.Device.Platform == DevicePlatform.Android;

    public static Node Create()
    {
        var manager = new AndroidShortcutsManager();
        var collect = new CollectRewardsDynamicShortcutHandler();
        // The same handler goes into the list, for the check in OnStart, and onto the node, where
        // it lives as a component.
        manager.androidDynamicShortcutsHandler.Add(collect);
        return new(nameof(AndroidShortcutsManager), manager, collect);
    }

    public void AddDynamicShortcut(ShortcutOpenCommand command)
    {
        // Only commands in dynamicAndroidShortcuts are found. DAILY_OFFER, for example, is a
        // static shortcut, so asking for it here does nothing.
        if (dynamicAndroidShortcuts.Find(entry => entry.shortcutOpenCommand == command) is { } entry)
            Publish(entry);
    }

    public void RemoveDynamicShortcut(ShortcutOpenCommand command)
    {
        if (dynamicAndroidShortcuts.Find(entry => entry.shortcutOpenCommand == command) is { } entry)
            Services.Shortcuts.Remove(entry.shortcutID);
    }

    /// <summary>Reads the launch's command once, and takes it off the launch.</summary>
    public void CheckForUserGivenShortcutOpenCommand()
    {
        if (!IsAndroid)
            return;
        // A launch without a command gives 0, which is NONE, and replaces a command still pending.
        // The remainder maps larger numbers back onto the enum: 6 becomes 2, PLAY_LEVEL. A new
        // enum member numbered 4 would come out as NONE unless the divisor grows too.
        userSelectedShortcutOpenCommand = (ShortcutOpenCommand)((Services.Shortcuts.LaunchCommand ?? 0) % 4);
        // Without this, the next return from the background would read the same command again.
        Services.Shortcuts.ClearLaunchCommand();
    }

    /// <summary>
    /// With isClear false this only looks, and the command stays pending for a later call.
    /// </summary>
    public ShortcutOpenCommand UseShortcutOpenCommand(bool isClear)
    {
        var command = userSelectedShortcutOpenCommand;
        if (isClear)
            userSelectedShortcutOpenCommand = ShortcutOpenCommand.NONE;
        DebugClass.DebugNormalMessage($"UseShortcutOpenCommandCalled {command.ToString()},{isClear}");
        return command;
    }

    /// <summary>The map's turn after its loading screen: the shortcut's panel, or else the queue.</summary>
    public void CheckForUserShortcutCommand(Action? actionToCallIfNoShortcuts, bool isClearShortcutInput)
    {
        var command = UseShortcutOpenCommand(isClearShortcutInput);
        if (command == ShortcutOpenCommand.NONE)
        {
            // The fallback runs only when no command is pending; a shortcut takes its place
            // entirely.
            actionToCallIfNoShortcuts?.Invoke();
            return;
        }
        // The fallback is not run on this path, so a truck selection marked as part of the queue
        // is opened here, ahead of the shortcut's own panel.
        if (LevelsAndTruckViewController.instance is { truckSelectionIsAutoOpenQueue: true } trucks)
            trucks.OpenAvailableTruckLevelSelection();
        switch (command)
        {
            case ShortcutOpenCommand.COLLECT_REWARDS:
                SortOnDiamondsPanel.instance?.Open();
                break;
            case ShortcutOpenCommand.PLAY_LEVEL:
                AutoOpenLevelPanel.instance?.ShortcutMenu_OpenLevelPanel();
                break;
            case ShortcutOpenCommand.DAILY_OFFER:
                PurchasePanelController.instance?.OpenPanel(DailyOfferTab);
                break;
        }
        // Clears what a call with isClearShortcutInput false left pending, even if the panel's
        // instance was missing, so the next map load does not repeat the shortcut.
        userSelectedShortcutOpenCommand = ShortcutOpenCommand.NONE;
    }

    /// <summary>A shortcut tapped while the game was in the background reloads the map, which then acts on it.</summary>
    public void CheckForUserShortcutInputCommandWhileAppInBackground(bool isClearShortcutInput)
    {
        if (userSelectedShortcutOpenCommand == ShortcutOpenCommand.NONE)
            return;
        var loader = Sceneloader.instance;
        // Outside the level scene the command is dropped. Inside it, a load in progress, a showing
        // ad or a missing AdsProvider only prevents the reload, and the command stays pending.
        if (loader.CurrentScene != Sceneloader.AllScenes.LevelScene)
            userSelectedShortcutOpenCommand = ShortcutOpenCommand.NONE;
        else if (!loader.isSceneLoading && AdsProvider.Instance is { IsShowingAds: false })
            loader.LoadLevelScene(ThroughTransit);
    }

    public void OnCheckForNotifications()
    {
        // The launch has to be read first, because the check after it acts only on the pending
        // command.
        CheckForUserGivenShortcutOpenCommand();
        CheckForUserShortcutInputCommandWhileAppInBackground(false);
    }

    protected override void OnCreated() => Singleton.Register(ref instanceField, this);

    protected override void OnStart()
    {
        // Published again at each start, with the texts translated at that moment.
        if (IsAndroid)
            staticAndroidShortcuts.ForEach(Publish);
        CheckForUserGivenShortcutOpenCommand();
        if (isCheckForDynamicShortcutsOnStart)
            androidDynamicShortcutsHandler.ForEach(handler => handler.CheckForShortcutAdditionOrRemove());
    }

    protected override void OnPause(bool isPaused)
    {
        // Only the return to the foreground matters; going into the background reads nothing.
        if (!isPaused)
            OnCheckForNotifications();
    }

    /// <summary>
    /// The command goes out as its number, which CheckForUserGivenShortcutOpenCommand casts back,
    /// so the enum's values must stay stable for shortcuts already published.
    /// </summary>
    private static void Publish(AndroidShortcutsData entry) =>
        Services.Shortcuts.Publish(
            new(
                entry.shortcutID,
                Tr(entry.shortcutDisplayName),
                Tr(entry.shortcutInformation),
                entry.shortcutIconName,
                entry.priority,
                (int)entry.shortcutOpenCommand
            )
        );
}
