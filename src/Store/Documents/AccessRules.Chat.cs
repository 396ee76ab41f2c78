using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>
/// The rules of the lives mailbox, the global chat and the lives asked for in a profile. A mailbox is its player's,
/// who alone reads it and takes lives out; others only give. A global chat document is its sender's, and others only
/// answer a life request in it or trim what is old.
/// </summary>
public static partial class AccessRules
{
    public const string LivesMail = "LBLivesData";
    public const string GlobalChat = "GlobalChatDataBase/GlobalChatDocumentData/GlobalChatMessagesData";

    /// <summary>How many messages at least as new keep an older one in the global chat.</summary>
    public const int KeptGlobalMessages = 200;

    private const string RequestField = "Request";
    private const string SenderField = "chatUserID";
    private const string TextField = "chatMessage";
    private const string KindField = "chatMessageType";

    /// <summary>A global or friend chat message's kind that asks for lives.</summary>
    private const string LifeRequestKind = "3";

    /// <summary>How far ahead of the store's clock a device's clock may run as it times a global message.</summary>
    private static readonly TimeSpan ClockLead = FieldBound.ClockLead;

    /// <summary>The most lives a request asks for in the game: five of a team; a friend asks for one.</summary>
    private const int MostLivesAsked = 5;

    /// <summary>What the rules of this write read besides the document, which the store gives them as facts.</summary>
    public static RuleReads ReadsOf(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller
    )
    {
        // A friendship is no team's or chat's document, and its rules hold for testers too.
        if (documentPath.Split('/') is [Friendships, _])
            return FriendshipReadsOf(stored, result);
        if (caller.IsTester)
            return RuleReads.None;
        var (teams, chat, counts) = (
            TeamReadsOf(documentPath, stored, result, ids, caller),
            ChatReadsOf(documentPath, stored, result, ids),
            CountReadsOf(documentPath, stored, result, ids)
        );
        return chat.IsEmpty && counts.IsEmpty
            ? teams
            : new(
                [.. teams.Documents.Union(chat.Documents).Union(counts.Documents)],
                teams.TeamNamed,
                chat.Collection,
                chat.IsCommitRead,
                counts.LeaderNamed
            );
    }

    /// <summary>
    /// Another's lives asked for read the writer's profiles; a trim by another reads the whole global chat; a life
    /// given reads the answers that its commit adds.
    /// </summary>
    private static RuleReads ChatReadsOf(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids
    ) =>
        documentPath.Split('/') switch
        {
            [_, _, LivesMail, var owner] when IsSocial(documentPath) && !ids.Contains(owner) => new(
                [],
                null,
                IsCommitRead: true
            ),
            [_, _, Profiles, var owner]
                when IsSocial(documentPath)
                    && !ids.Contains(owner)
                    && !JToken.DeepEquals(stored?[RequestField], result?[RequestField]) => Reads(
                ids.Select(ProfilePath)
            ),
            _ when IsGlobalChat(documentPath, out var sender)
                    && !ids.Contains(sender)
                    && stored?.Properties().Any(field => result?[field.Name] is null) == true => new(
                [],
                null,
                GlobalChat
            ),
            _ => RuleReads.None,
        };

    /// <summary>Whether a mailbox or a global chat document needs the caller's player ids to be read, or written.</summary>
    private static bool IsChatRuled(string path, bool isWrite) =>
        path == $"{SocialRoot}/{LivesMail}"
        || path.StartsWith($"{SocialRoot}/{LivesMail}/", StringComparison.Ordinal)
        || isWrite && IsGlobalChat(path, out _);

    private static bool IsGlobalChat(string path, out string sender)
    {
        sender = path.StartsWith($"{GlobalChat}/", StringComparison.Ordinal) ? path[(GlobalChat.Length + 1)..] : "";
        return sender.Length > 0 && !sender.Contains('/');
    }

    /// <summary>Why the caller may not read this mailbox, or null.</summary>
    private static string? ChatReadRefusal(string documentPath, IReadOnlySet<string> ids) =>
        documentPath.Split('/') is [_, _, LivesMail, var owner] && IsSocial(documentPath) && !ids.Contains(owner)
            ? "A lives mailbox is read only by its own player."
            : null;

    /// <summary>Why the caller may not write this mailbox or global chat document, or null.</summary>
    private static string? ChatWriteRefusal(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller,
        RuleFacts facts,
        DateTimeOffset now
    ) =>
        documentPath.Split('/') switch
        {
            [_, _, LivesMail, var owner] when IsSocial(documentPath) => LivesMailRefusal(
                documentPath,
                owner,
                stored,
                result,
                ids,
                caller,
                facts
            ),
            _ when IsGlobalChat(documentPath, out var sender) && !caller.IsTester => GlobalChatRefusal(
                documentPath,
                sender,
                stored,
                result,
                ids,
                facts,
                now
            ),
            _ => null,
        };

    /// <summary>
    /// Its own player only takes lives out of a mailbox, or deletes it; another signed-in player only puts one new
    /// life in, whose value begins with their own id and a colon, and only in the commit that adds their answer to a
    /// life request of the mailbox's player: one life for each answer.
    /// </summary>
    private static string? LivesMailRefusal(
        string documentPath,
        string owner,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller,
        RuleFacts facts
    )
    {
        var (before, after) = (stored ?? [], result ?? []);
        var isRemoved = before.Properties().Any(field => after[field.Name] is null);
        var written = after.Properties().Where(field => !JToken.DeepEquals(before[field.Name], field.Value)).ToList();
        if (ids.Contains(owner))
            return written.Count == 0 ? null : "Your own lives mailbox only gives its lives out: others put them in.";
        if (caller.Identity is null || ids.Count == 0)
            return "Only a signed-in player with a player id may give a life.";
        return
            !isRemoved
            && result is not null
            && written is [var life]
            && before[life.Name] is null
            && life.Value.Type == JTokenType.String
            && IsOwnLife(life.Value, ids)
            ? AnswersRefusal(documentPath, owner, ids, facts)
            : "Another player's lives mailbox takes only one new life, given in your own name, and keeps the rest.";
    }

    /// <summary>Whether a mailbox's field is a life given in one of the writer's names.</summary>
    private static bool IsOwnLife(JToken value, IReadOnlySet<string> ids) =>
        value.Type == JTokenType.String
        && ids.Any(id => ((string)value!).StartsWith($"{id}:", StringComparison.Ordinal));

    /// <summary>
    /// Why the lives that the writer puts into the mailbox in this commit are more than the answers it adds to the
    /// mailbox's player's life requests, or null.
    /// </summary>
    private static string? AnswersRefusal(string documentPath, string owner, IReadOnlySet<string> ids, RuleFacts facts)
    {
        var commit = facts.Commit ?? new Dictionary<string, (JObject? Before, JObject? After)>();
        var (mailBefore, mailAfter) = commit.GetValueOrDefault(documentPath);
        var given = (mailAfter ?? [])
            .Properties()
            .Count(life => mailBefore?[life.Name] is null && IsOwnLife(life.Value, ids));
        var answers = commit.Sum(document => AnswersAdded(document.Key, owner, document.Value, ids));
        return given <= answers
            ? null
            : "A life goes into another player's mailbox only with your answer to a life request of theirs that was "
                + "not yet full, in the same commit: one life for each answer.";
    }

    /// <summary>
    /// How many answers of the writer a commit adds to the life requests of <paramref name="asker"/> in one document:
    /// their team chat document or a friendship of theirs.
    /// </summary>
    private static int AnswersAdded(
        string documentPath,
        string asker,
        (JObject? Before, JObject? After) change,
        IReadOnlySet<string> ids
    ) =>
        documentPath.Split('/') switch
        {
            [_, _, TeamChats, _, ChatMessages, var author] when IsSocial(documentPath) && author == asker => (
                change.After ?? []
            )
                .Properties()
                .Count(message =>
                    change.Before?[message.Name] is { } old
                    && Kind(old) == LifeRequest
                    && Kind(message.Value) == LifeRequest
                    && IsAnswerWithin(Body(old), Body(message.Value), ids)
                ),
            [Friendships, _] when change.After is { } after && Members(after).Contains(asker) => FriendAnswersAdded(
                change.Before,
                after,
                asker,
                ids
            ),
            _ => 0,
        };

    /// <summary>A friendship's messages keep their places, so an answer is the message at its place, answered.</summary>
    private static int FriendAnswersAdded(JObject? before, JObject after, string asker, IReadOnlySet<string> ids)
    {
        var (old, now) = (FriendMessages(before), FriendMessages(after));
        return Enumerable
            .Range(0, Math.Min(old.Count, now.Count))
            .Count(at =>
                Text(At(old[at], SenderField)) == asker
                && IsOwnHelpAdded(old[at], now[at], ids)
                && IsAnswerWithin(Text(At(old[at], TextField)) ?? "", Text(At(now[at], TextField)) ?? "", ids)
            );
    }

    private static JArray FriendMessages(JObject? friendship) =>
        At(Record(friendship?[FriendshipField]), Chat) as JArray ?? [];

    /// <summary>
    /// Whether a life request's text gained one answer of the writer while it held fewer than it asked for, and than
    /// the most the game asks.
    /// </summary>
    private static bool IsAnswerWithin(string old, string changed, IReadOnlySet<string> ids) =>
        IsOwnAnswerAdded(old, changed, ids)
        && LifeRequestOf(old) is var (total, answers)
        && int.TryParse(total, out var asked)
        && answers.Count < Math.Min(asked, MostLivesAsked);

    /// <summary>
    /// Its sender writes a global chat document, naming themselves in every message, timed no later than the store's
    /// clock allows: the time that names a message is what counts it as new. Another player changes a life request
    /// in it only by adding their own answer, and removes a message only once enough newer ones are stored.
    /// </summary>
    private static string? GlobalChatRefusal(
        string documentPath,
        string sender,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        RuleFacts facts,
        DateTimeOffset now
    )
    {
        var (before, after) = (stored ?? [], result ?? []);
        var written = after.Properties().Where(field => !JToken.DeepEquals(before[field.Name], field.Value)).ToList();
        var latest = (now + ClockLead).ToUnixTimeSeconds();
        if (ids.Contains(sender))
            return written.Any(field => long.TryParse(field.Name, out var time) && time > latest)
                    ? "A global message is named by the second it is sent, and this one is ahead of the store's clock."
                : written.All(field => Text(At(Record(field.Value), SenderField)) == sender) ? null
                : "Every message of your global chat names you as its sender.";
        if (
            !written.All(field =>
                Record(before[field.Name]) is { } request
                && Text(At(request, SenderField)) == sender
                && IsOwnHelpAdded(request, Record(field.Value), ids)
            )
        )
            return "Another player's global chat changes only as you add your own answer to a life request of theirs.";
        var removed = before.Properties().Where(field => after[field.Name] is null).ToList();
        if (removed.Count == 0)
            return null;
        // The messages as this write leaves them, of every sender.
        var times = (facts.CollectionDocuments ?? new Dictionary<string, JObject>())
            .Where(document => document.Key != documentPath)
            .Select(document => document.Value)
            .Append(after)
            .SelectMany(document => document.Properties())
            .Select(field => long.TryParse(field.Name, out var time) ? time : (long?)null)
            .OfType<long>()
            .ToList();
        return removed.All(field =>
            long.TryParse(field.Name, out var time) && times.Count(kept => kept >= time) >= KeptGlobalMessages
        )
            ? null
            : $"Another player's global message is removed only once {KeptGlobalMessages} messages as new are stored.";
    }

    /// <summary>Whether a chat message that asks for lives changed only by one more answer, by the writer.</summary>
    private static bool IsOwnHelpAdded(JToken? request, JToken? answered, IReadOnlySet<string> ids) =>
        request is JObject asked
        && answered is JObject changed
        && Text(At(asked, KindField)) == LifeRequestKind
        && JToken.DeepEquals(Except(asked, TextField), Except(changed, TextField))
        && IsOwnAnswerAdded(Text(At(asked, TextField)) ?? "", Text(At(changed, TextField)) ?? "", ids);

    /// <summary>
    /// Whether a life request's text changed only by one more answer, by one of the writer's ids: its total and the
    /// earlier answers as they were.
    /// </summary>
    private static bool IsOwnAnswerAdded(string old, string changed, IReadOnlySet<string> ids) =>
        LifeRequestOf(old) is var (oldTotal, oldAnswers)
        && LifeRequestOf(changed) is var (newTotal, newAnswers)
        && oldTotal == newTotal
        && oldAnswers.All(answer => newAnswers.GetValueOrDefault(answer.Key) == answer.Value)
        && newAnswers.Keys.Except(oldAnswers.Keys).ToList() is [var answer]
        && ids.Contains(AnswererOf(answer));

    /// <summary>Who gave an answer: its key is the answerer's id, or the answer's number, "_" and the id.</summary>
    private static string AnswererOf(string key) =>
        key.IndexOf('_') is > 0 and var mark && key[..mark].All(char.IsAsciiDigit) ? key[(mark + 1)..] : key;

    /// <summary>
    /// Another player raises the lives a profile asked for by exactly one, and only while their own profile names the
    /// profile's team, as a team mate's help does.
    /// </summary>
    private static string? RequestRefusal(JObject stored, JObject result, IReadOnlySet<string> ids, RuleFacts facts)
    {
        if (JToken.DeepEquals(stored[RequestField], result[RequestField]))
            return null;
        var team = TeamOf(stored);
        var isRaisedByOne =
            Count(stored[RequestField]) is { } asked
            && Count(result[RequestField]) is { } raised
            && raised == asked + 1;
        return isRaisedByOne && team != "" && ids.Any(id => TeamOf(facts.Document(ProfilePath(id))) == team)
            ? null
            : $"Another player's \"{RequestField}\" rises only by one, and only by a member of the player's team.";
    }

    /// <summary>A count as stored, 0 when missing; null when it is no whole number.</summary>
    private static long? Count(JToken? value) =>
        value is null || value.Type == JTokenType.Null ? 0
        : value.Type == JTokenType.Integer ? (long)value
        : null;
}
