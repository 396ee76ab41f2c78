namespace Brisketvale.Game;

/// <summary>Where the social data lies in the document database. Nothing is given before the client has started.</summary>
public static class FirebaseDocumentPaths
{
    public const string FBLeaderBoard = "FBLeaderBoardNew";
    public const string LeaderBoard = "LeaderBoard";
    public const string LBInbox = "Inbox";

    private static IDocumentDatabase? Database => LoginServerReadWriteController.instance.OrNull()?.db;

    public static bool IsFirebaseInitialized() => Database is not null;

    /// <summary>The root document of the social data. It needs a started client.</summary>
    public static DocumentReference GetLBLeaderBoardDocument() =>
        (Database ?? throw new InvalidOperationException("The document database has not started."))
            .Collection(FBLeaderBoard)
            .Document(LeaderBoard);

    /// <summary>The operator's messages.</summary>
    public static CollectionReference? GetInboxCollection =>
        IsFirebaseInitialized() ? GetLBLeaderBoardDocument().Collection(LBInbox) : null;

    public static DocumentReference? GetInboxDocument(string messageID) => GetInboxCollection?.Document(messageID);
}
