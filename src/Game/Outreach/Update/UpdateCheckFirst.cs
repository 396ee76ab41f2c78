using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// The map's first question at every start: does the store have a newer version, or has the game just been updated?
/// The first runs the store's update; the second opens the update panel with its reward.
/// </summary>
public sealed class UpdateCheckFirst : Component, IBasePanelOpenConditionInterface
{
    private const float StoreStep = 0.1f;
    private const float StorePatience = 3;
    private static readonly AppUpdateError[] Failures =
    [
        AppUpdateError.ErrorUnknown,
        AppUpdateError.ErrorApiNotAvailable,
        AppUpdateError.ErrorUpdateUnavailable,
        AppUpdateError.ErrorUpdateNotAllowed,
        AppUpdateError.ErrorUserCanceled,
        AppUpdateError.ErrorUpdateFailed,
    ];

    private static UpdateCheckFirst instanceField = null!;
    private Action? panelCloseCall;

    public static UpdateCheckFirst? instance => instanceField.OrNull();

    /// <summary>The store told of a newer version.</summary>
    public bool OpenStatus { get; private set; }

    public AppUpdateInfo? appUpdateInfoResult { get; private set; }

    public static Node Create() => new(nameof(UpdateCheckFirst), new UpdateCheckFirst());

    public IEnumerator<Wait> CheckForGameUpdate(Action<bool> isAvailable)
    {
        if (InternetConnection.IsInternetOff || Services.Device.Platform != DevicePlatform.Android)
        {
            isAvailable(CheckIfNeedToInstantiatePanelForClaim());
            yield break;
        }
        AppUpdateOperation<AppUpdateInfo> request;
        try
        {
            request = Services.Updates.RequestUpdateInfo();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
            isAvailable(false);
            yield break;
        }
        // The store answers on a later frame; a quick one keeps the map's queue from waiting a whole step.
        yield return Wait.NextFrame;
        var waited = 0f;
        while (!request.IsDone && !Failures.Contains(request.Error) && waited <= StorePatience)
        {
            yield return Wait.RealSeconds(StoreStep);
            waited += StoreStep;
        }
        if (!request.IsSuccessful || request.Result is not { } info)
        {
            isAvailable(false);
            yield break;
        }
        appUpdateInfoResult = info;
        if (info.Availability == UpdateAvailability.UpdateAvailable)
        {
            OpenStatus = true;
            isAvailable(true);
        }
        else
            isAvailable(CheckIfNeedToInstantiatePanelForClaim());
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        panelCloseCall = closeCallback;
        if (OpenStatus)
        {
            if (appUpdateInfoResult is { } info)
                StartRoutine(StartImmediateUpdate(info));
        }
        else
            SpawnAndOpenPanel(false);
    }

    /// <summary>After an update, the version saved at an earlier start differs: the reward is due.</summary>
    public static bool CheckIfNeedToInstantiatePanelForClaim()
    {
        var installed = Services.Device.AppVersion;
        if (!SPrefs.HasKey(DBKeys.lastUpdateVersion))
        {
            SPrefs.SetString(DBKeys.lastUpdateVersion, installed);
            return false;
        }
        return SPrefs.GetString(DBKeys.lastUpdateVersion) != installed;
    }

    /// <summary>Opens the update popup; the queue goes on once it has closed.</summary>
    public void SpawnAndOpenPanel(bool status)
    {
        if (OpenPopupContainer.instance is not { } popups)
        {
            PanelCloseCallback();
            return;
        }
        var panel = UpdateChecker.Create().Spawn(popups.popupParent).Require<UpdateChecker>();
        panel.OnClosed = PanelCloseCallback;
        panel.OpenPanel(status);
    }

    /// <summary>The store's full-screen update, offered again for as long as the player turns it down.</summary>
    public IEnumerator<Wait> StartImmediateUpdate(AppUpdateInfo info)
    {
        while (true)
        {
            var flow = Services.Updates.StartImmediateUpdate(info);
            yield return Wait.Until(() => flow.IsDone);
        }
    }

    public void PanelCloseCallback()
    {
        var call = panelCloseCall;
        panelCloseCall = null;
        call?.Invoke();
    }

    public static bool CheckHasErrorOccured(int errorCode) => Failures.Contains((AppUpdateError)errorCode);

    /// <summary>Each part adds itself times ten to the power of the parts after it, and one: "1.2.3" is 1230.</summary>
    public static double GetVersionNumberFromString(string versionString)
    {
        var parts = versionString.Split('.');
        var total = 0d;
        for (var i = 0; i < parts.Length; i++)
            if (int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var part))
                total += Math.Pow(10, parts.Length - i) * part;
        return total;
    }

    protected override void OnCreated() => Singleton.Register(ref instanceField, this);
}
