/*
 * Builds references to collections and documents from fixed names and caller-supplied ids. Most
 * paths start at the document FBLeaderBoardNew/LeaderBoard, and Under adds the collection for
 * profiles, teams, lives, team chat or the inbox. The spin document sits beside LeaderBoard, and
 * the global chat has a root collection of its own. The client is looked up again on each access,
 * so a path that was null early on becomes available once the client exists.
 */
using Brisketvale.Game.Accounts;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Where the social data lie in the document database. Every getter gives nothing until the database client exists.
/// </summary>
public static class FirebaseDocumentPaths
{
    /// <summary>
    /// These values are the names used in the stored paths, and several differ from their
    /// constants: FBLeaderBoard is "FBLeaderBoardNew" and LBData is "LBDataNewTST". Changing a
    /// value points the code at other data and moves nothing.
    /// </summary>
    public const string FBLeaderBoard = "FBLeaderBoardNew";
    public const string LeaderBoard = "LeaderBoard";
    public const string LBData = "LBDataNewTST";
    public const string LBData_Old = "LBData";
    public const string LBTeam = "LBTeam";
    public const string LBInbox = "Inbox";
    public const string LBTeamChat = "LBChat";
    public const string LBTeamChatHistory = "Messages";
    public const string LBAllLifeData = "LBLivesData";
    public const string SpinRootData = "SpinRootData";
    public const string GlobalChatRoot = "GlobalChatDataBase";
    public const string GlobalChatDocumentDataID = "GlobalChatDocumentData";
    public const string GlobalChatMessagesDataID = "GlobalChatMessagesData";
    public const string TestTime = "TestTime";
    public const string TimeStore = "TimeStore";
    public const string UpdateVersionRoot = "UpdateVersionRoot";
    public const string Version = "Version";
    public const string Android_Version = "Android_Version";
    public const string Ios_Version = "Ios_Version";
    public const string PcUserID = "00000000000";
    public const int AvtarPicFromFacebook = 0;

    private static IDocumentDatabase? Database => LoginServerReadWriteController.instance.OrNull()?.db;

    public static bool IsFirebaseInitialized() => Database is not null;

    /// <exception cref="InvalidOperationException">The database client does not exist yet.</exception>
    public static DocumentReference GetLBLeaderBoardDocument() =>
        (Database ?? throw new InvalidOperationException("The database has not started."))
            .Collection(FBLeaderBoard)
            .Document(LeaderBoard);

    public static CollectionReference? GetLBDataPath => Under(LBData);

    public static DocumentReference? GetLBUserData(string userID) => GetLBDataPath?.Document(userID);

    /// <summary>
    /// A sibling of the LBData collection under the same LeaderBoard document, so one user id can
    /// name a document in each.
    /// </summary>
    public static CollectionReference? GetLBOLDDataPath => Under(LBData_Old);

    public static DocumentReference? GetOldLBUser(string userID) => GetLBOLDDataPath?.Document(userID);

    public static CollectionReference? GetLBTeamPath => Under(LBTeam);

    public static DocumentReference? GetLBTeamData(string teamID) => GetLBTeamPath?.Document(teamID);

    public static DocumentReference? GetLBLifeUserData(string userID) => Under(LBAllLifeData)?.Document(userID);

    public static CollectionReference? GetLBTeamChatPath => Under(LBTeamChat);

    public static DocumentReference? GetLBTeamChatHistoryRoot(string teamID) => GetLBTeamChatPath?.Document(teamID);

    /// <summary>
    /// For team "T1" the path is FBLeaderBoardNew/LeaderBoard/LBChat/T1/Messages.
    /// </summary>
    public static CollectionReference? GetLBTeamChatHistory(string teamID) =>
        GetLBTeamChatHistoryRoot(teamID)?.Collection(LBTeamChatHistory);

    public static DocumentReference? GetChatUserDoc(string teamID, string userID) =>
        GetLBTeamChatHistory(teamID)?.Document(userID);

    /// <summary>
    /// When Database is null, the ?. skips the whole chain, so the later plain dots are never
    /// reached on null.
    /// </summary>
    public static CollectionReference? GetGlobalChatCollection =>
        Database?.Collection(GlobalChatRoot).Document(GlobalChatDocumentDataID).Collection(GlobalChatMessagesDataID);

    public static DocumentReference? GetGlobalChatUserDoc(string chatUserID) =>
        GetGlobalChatCollection?.Document(chatUserID);

    public static DocumentReference? GetSpinJackpotUserRoot() =>
        Database?.Collection(FBLeaderBoard).Document(SpinRootData);

    /// <summary>The operator's messages.</summary>
    public static CollectionReference? GetInboxCollection => Under(LBInbox);

    public static DocumentReference? GetInboxDocument(string messageID) => GetInboxCollection?.Document(messageID);

    /// <summary>
    /// The check must come first, because GetLBLeaderBoardDocument throws without a client, whereas
    /// callers of the nullable getters expect null.
    /// </summary>
    private static CollectionReference? Under(string collection) =>
        IsFirebaseInitialized() ? GetLBLeaderBoardDocument().Collection(collection) : null;
}
