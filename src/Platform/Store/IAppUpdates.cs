namespace Brisketvale.Platform;

/// <summary>The store's answers about updates, by their numbers.</summary>
public enum AppUpdateError
{
    NoError = 0,
    NoErrorPartiallyAllowed = 1,
    ErrorUnknown = 2,
    ErrorApiNotAvailable = 3,
    ErrorInvalidRequest = 4,
    ErrorUpdateUnavailable = 5,
    ErrorUpdateNotAllowed = 6,
    ErrorDownloadNotPresent = 7,
    ErrorUpdateInProgress = 8,
    ErrorInternalError = 9,
    ErrorUserCanceled = 10,
    ErrorUpdateFailed = 11,
    ErrorStoreNotFound = 12,
    ErrorAppNotOwned = 13,
}

public enum UpdateAvailability
{
    Unknown,
    UpdateNotAvailable,
    UpdateAvailable,
    DeveloperTriggeredUpdateInProgress,
}

/// <summary>What the store knows of a newer version.</summary>
public sealed record AppUpdateInfo(UpdateAvailability Availability);

/// <summary>A request to the store that the game polls until it is done.</summary>
public sealed class AppUpdateOperation<T>
{
    public bool IsDone { get; private set; }
    public AppUpdateError Error { get; private set; }
    public T? Result { get; private set; }
    public bool IsSuccessful => IsDone && Error == AppUpdateError.NoError;

    internal void Complete(AppUpdateError error, T? result) => (IsDone, Error, Result) = (true, error, result);
}

/// <summary>The store's in-app update.</summary>
public interface IAppUpdates
{
    AppUpdateOperation<AppUpdateInfo> RequestUpdateInfo();

    /// <summary>The full-screen update, which replaces the running game when the player goes through with it.</summary>
    AppUpdateOperation<bool> StartImmediateUpdate(AppUpdateInfo info);
}

/// <summary>The game on a computer is always the newest: the store says so at once.</summary>
public sealed class LocalAppUpdates(ServiceLine line) : IAppUpdates
{
    public AppUpdateOperation<AppUpdateInfo> RequestUpdateInfo()
    {
        var operation = new AppUpdateOperation<AppUpdateInfo>();
        line.Post(() =>
        {
            if (line.IsReachable)
                operation.Complete(AppUpdateError.NoError, new(UpdateAvailability.UpdateNotAvailable));
            else
                operation.Complete(AppUpdateError.ErrorUnknown, null);
        });
        return operation;
    }

    public AppUpdateOperation<bool> StartImmediateUpdate(AppUpdateInfo info)
    {
        var operation = new AppUpdateOperation<bool>();
        line.Post(() => operation.Complete(AppUpdateError.ErrorUpdateUnavailable, false));
        return operation;
    }
}
