/*
 * Compares the free space with what a download needs, and keeps the download's callback until
 * there is enough. CheckDeviceSpaceFull stores the request and checks at once, telling the result
 * handler on the same node. While the device is full the request stays, and a later
 * ReCheckDeviceSpaceFull measures again and can release it.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Holds a download back until the device has room for it.</summary>
public sealed class DeviceSpaceFullDetector : Component
{
    /// <summary>
    /// The one waiting request; null when none waits or it was already called.
    /// </summary>
    private Action<bool>? actionToCallOnFinalResultOver;
    private double DownloadSpaceNeededInMB;

    public static DeviceSpaceFullDetector? Instance
    {
        get => field.OrNull();
        private set;
    }

    public double CurrentAvailableFreeSpaceInMB { get; private set; }

    /// <summary>Above 0, it stands in for the measurement.</summary>
    public double TestAvailibleSpace { get; set; }

    public double TestDownloadSpace { get; set; } = 100;

    public static Node Create() =>
        new(nameof(DeviceSpaceFullDetector), new DeviceSpaceFullDetector(), new DeviceSpaceFullPopupCallHandler());

    /// <summary>Calls back with false once there is room, now or at a later check. A newer request replaces it.</summary>
    public void CheckDeviceSpaceFull(double neededMegabytes, Action<bool>? callback)
    {
        (DownloadSpaceNeededInMB, actionToCallOnFinalResultOver) = (neededMegabytes, callback);
        // Without a handler on the node the result goes unreported, but the callback still runs
        // once there is room.
        var handler = Node.Components.OfType<IDeviceSpaceFullResultHandler>().FirstOrDefault();
        ReCheckDeviceSpaceFull(isFull => handler?.OnDeviceSpaceFullResult(isFull));
    }

    public void ReCheckDeviceSpaceFull(Action<bool> onResult)
    {
        FetchFreeSpace();
        CheckForDeviceSpaceFullLogic(onResult);
    }

    public void CheckTest() => CheckDeviceSpaceFull(TestDownloadSpace, null);

    protected override void OnCreated() => Instance ??= this;

    private void FetchFreeSpace()
    {
        try
        {
            // If the first measurement fails, the value is still 0, which counts as full for any
            // need of 0 or more.
            CurrentAvailableFreeSpaceInMB =
                TestAvailibleSpace > 0 ? TestAvailibleSpace : Services.Bundles.FreeMegabytes;
        }
        catch (ServiceException failure)
        {
            // The last measurement has to do.
            Log.Warning(failure.Message);
        }
    }

    private void CheckForDeviceSpaceFullLogic(Action<bool> onResult)
    {
        // An exact fit counts as full: with 100 needed, 100 free is full and 101 is not.
        var isFull = CurrentAvailableFreeSpaceInMB <= DownloadSpaceNeededInMB;
        DebugClass.DebugNormalMessage($"OP 1 : {CurrentAvailableFreeSpaceInMB} OP 2 : {DownloadSpaceNeededInMB}");
        DebugClass.DebugNormalMessage($"Result : {isFull}");
        onResult(isFull);
        if (isFull)
            return;
        // Cleared before the call, so that it runs once and a new request made inside it is not
        // wiped afterwards.
        var waiting = actionToCallOnFinalResultOver;
        actionToCallOnFinalResultOver = null;
        waiting?.Invoke(false);
    }
}
