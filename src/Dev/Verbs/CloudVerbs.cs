namespace Brisketvale.Dev;

/// <summary>Players' cloud saves on a store that several data folders share.</summary>
public static class CloudVerbs
{
    /// <summary>Names a store file that outlives the game, for games on other data folders to share.</summary>
    public static Save OnSharedStore(this Save save, string path) =>
        save with
        {
            Settings = $$"""{ "database": { "path": "{{path.Replace("\\", "/")}}" } }""",
        };

    /// <summary>
    /// Runs the full sync of this player's cloud save, as the store's readiness does: the cloud's figures merged into
    /// the device's and everything written back. Fails unless both the read and the write succeed.
    /// </summary>
    public static HeadlessGame SyncsWithCloud(this HeadlessGame game, string id)
    {
        var synced = new List<bool>();
        game.Until(FirebaseCommonInitilizer.IsFirebaseInitDone, 10);
        game.Run(() =>
        {
            LoginServerReadWriteController.instance.UserID = id;
            LoginServerReadWriteController.instance.DoFullSyncWriteAll(synced.Add);
        });
        game.Until(() => synced.Count == 1, 10);
        if (!synced[0])
            throw new InvalidOperationException($"The cloud save of \"{id}\" was not read and written back.");
        return game;
    }

    /// <summary>Waits, from inside the game, for a task of the game's services to end, and gives its result.</summary>
    public static T Await<T>(this HeadlessGame game, Task<T> task)
    {
        game.Await((Task)task);
        return task.Result;
    }

    /// <remarks>
    /// The store answers on threads of its own, and a frame hands the answer over. Frames cost the busy machine little
    /// and those threads much, so each frame that finds the task still open gives them a moment of real time: the
    /// wait grows with the machine's load, where a count of frames alone would run out first.
    /// </remarks>
    public static void Await(this HeadlessGame game, Task task)
    {
        game.Until(
            () =>
            {
                if (!task.IsCompleted)
                    Thread.Sleep(1);
                return task.IsCompleted;
            },
            seconds: 60
        );
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Draws the next player id from the store's counter, as a new player's game does, which must be the id given, and
    /// makes its registry entry name this device, and the account when one is signed in.
    /// </summary>
    public static void Link(this HeadlessGame game, string id, string? email = null)
    {
        var drawn = game.LinkNew(email);
        if (drawn != id)
            throw new InvalidOperationException($"The store's counter handed out \"{drawn}\", not \"{id}\".");
    }

    /// <summary>Draws the next player id as <see cref="Link"/> does, whatever it is, and gives it.</summary>
    public static string LinkNew(this HeadlessGame game, string? email = null)
    {
        game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
        var drawn = game.Await(FirebaseUniqueIDManager.GenerateAndGetUniqueId());
        Dictionary<string, object> entry = new() { ["Device"] = Services.Device.Id };
        if (email is not null)
            entry["Google"] = new[] { email };
        game.Await(Registry.Document(drawn).SetAsync(entry, SetOptions.Merge));
        return drawn;
    }

    /// <summary>Signs the store's caller in to the game's own account of this e-mail, making it when it is new.</summary>
    public static void SignInToStore(this HeadlessGame game, string email)
    {
        var accounts = Services.SignIn;
        var token = accounts.SignInAsync(email, Password);
        game.Until(() => token.IsCompleted);
        var identity = token.IsCompletedSuccessfully
            ? token.Result.Token
            : game.Await(accounts.CreateAccountAsync(email, Password, email.Split('@')[0])).Token;
        game.Await(Services.Database.AuthenticateAsync(identity));
    }

    /// <summary>The fields of a document of the player's cloud save, or null when it is missing.</summary>
    public static Dictionary<string, object?>? CloudDocument(this HeadlessGame game, string id, string document)
    {
        var stored = game.Await(FirebaseDataSave.DataOf(Services.Database, id).Document(document).GetAsync());
        return stored.Exists ? stored.ToDictionary() : null;
    }

    public static void WriteCloudDocument(this HeadlessGame game, string id, string document, object fields) =>
        game.Await(
            FirebaseDataSave.DataOf(Services.Database, id).Document(document).SetAsync(fields, SetOptions.Merge)
        );

    private const string Password = "a long enough password";

    private static CollectionReference Registry => Services.Database.Collection(AccessRules.Registry);
}
