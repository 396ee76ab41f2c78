namespace Brisketvale.Game.UI;

/// <summary>A write that the player asked for and the store refused or could not take is told on screen, not only logged.</summary>
public static class StoreWrites
{
    public const string NotSaved = "The server did not take this. Please try again!";
    public const string Unreached = "The server cannot be reached. Please try again!";

    /// <summary>Whether the store took the write; a refusal, or a store out of reach, is logged and told.</summary>
    public static async Task<bool> Told(Task write, string what)
    {
        try
        {
            await write;
            return true;
        }
        catch (ServiceException failure)
        {
            Tell(what, failure);
            return false;
        }
    }

    public static void Tell(string what, ServiceException failure)
    {
        Log.Warning($"{what}: {failure.Message}");
        ToastMessageController.THIS?.ShowToastMessage(Sentence(failure));
    }

    /// <summary>
    /// The player's sentence for a failed write: the store out of reach, as the dropped connection or the device's
    /// own line says it (each ends alike), or else a refusal.
    /// </summary>
    public static string Sentence(ServiceException failure) =>
        failure.Message.EndsWith(" cannot be reached.", StringComparison.Ordinal) ? Unreached : NotSaved;
}
