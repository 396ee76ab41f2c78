/*
 * Hands out ContentRequest objects and drives them from Advance, which gives each unfinished one a
 * single step. Public methods that return a request wrap an iterator in it through Start. The
 * iterators get their bytes from Fetch, then turn request.Body into text, data or a verified
 * bundle. They must do so before they end, because a request empties Body when it finishes.
 */
using System.Security.Cryptography;
using System.Text;

namespace Brisketvale.Platform;

/// <summary>Runs the requests to the content host, a share of each in every frame.</summary>
public sealed partial class ContentHost : IContentHost, IDisposable
{
    /// <summary>The file beside the bundles that gives each one's SHA-256, a line each, as sha256sum writes them.</summary>
    public const string CatalogueName = "catalogue.sha256";

    private readonly List<ContentRequest> running = [];
    /// <summary>
    /// Made by the first request to a server, so folder downloads alone never create a client.
    /// </summary>
    private readonly Lazy<HttpClient> http = new(() => new());
    private readonly string folder;
    private readonly BundleCache cache;
    private readonly IDevice device;
    private readonly bool allowsPlainHttp;
    private readonly TimeProvider clock;

    internal ContentHost(string folder, BundleCache cache, IDevice device, bool allowsPlainHttp, TimeProvider clock) =>
        (this.folder, this.cache, this.device, this.allowsPlainHttp, this.clock) = (
            folder,
            cache,
            device,
            allowsPlainHttp,
            clock
        );

    public ServiceState State { get; set; }

    public string FolderAddress => new Uri(folder + "/").AbsoluteUri;

    public long PackedSize(string name) =>
        new FileInfo(Path.Join(folder, name)) is { Exists: true } file ? file.Length : 0;

    public ContentRequest Head(string address) => Start(request => Fetch(request, address, HttpMethod.Head));

    public ContentRequest GetText(string address) => Start(request => FetchText(request, address));

    public ContentRequest GetFile(string address) => Start(request => FetchFile(request, address));

    /// <summary>
    /// The request's constructor calls this lambda at once, so the timestamp is taken now, although
    /// the iterator's body waits for the first Advance. Patience therefore includes the wait for
    /// that frame.
    /// </summary>
    public ContentRequest GetFromWeb(string address, long maxBytes, TimeSpan patience) =>
        Start(request => FetchFromWeb(request, address, new(maxBytes, clock.GetTimestamp(), patience)));

    public ContentRequest GetBundle(string address, int? version, Func<Bundle, IEnumerable<string>>? check = null) =>
        Start(request => FetchBundle(request, address, version, check));

    public void Dispose()
    {
        running.ForEach(request => request.Dispose());
        if (http.IsValueCreated)
            http.Value.Dispose();
    }

    internal void Advance()
    {
        // A finished request stays listed until the next call; its caller keeps its own reference.
        running.RemoveAll(request => request.IsDone);
        // ForEach throws if the list changes meanwhile, so no step, nor a bundle check run inside
        // one, may start another request.
        running.ForEach(request => request.Advance());
    }

    private ContentRequest Start(Func<ContentRequest, IEnumerable<float>> work)
    {
        running.Add(new(work));
        return running[^1];
    }

    private IEnumerable<float> FetchText(ContentRequest request, string address)
    {
        foreach (var progress in Fetch(request, address, HttpMethod.Get))
            yield return progress;
        // GetString keeps a byte order mark as a character, which would otherwise lead the text.
        request.Text = Encoding.UTF8.GetString(request.Body).TrimStart('\uFEFF');
    }

    private IEnumerable<float> FetchFile(ContentRequest request, string address)
    {
        foreach (var progress in Fetch(request, address, HttpMethod.Get))
            yield return progress;
        request.Data = request.Body;
    }

    private IEnumerable<float> FetchFromWeb(ContentRequest request, string address, Limits limits)
    {
        // Fetch itself would accept a file address, so the scheme is checked before it is called.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new NotSupportedException($"{address} is refused: only a web address is fetched.");
        foreach (var progress in Fetch(request, address, HttpMethod.Get, limits))
            yield return progress;
        request.Data = request.Body;
    }

    private IEnumerable<float> FetchBundle(
        ContentRequest request,
        string address,
        int? version,
        Func<Bundle, IEnumerable<string>>? check
    )
    {
        // A hit sets Bundle and ends before any connection is demanded, so a cached bundle opens
        // offline.
        if (version is not null && (request.Bundle = cache.Open(address, version.Value)) is not null)
            yield break;
        // The query is dropped to find the name and catalogue but kept for the download:
        // "a/b.pak?v=3" gives "b.pak" and "a/catalogue.sha256".
        var path = address.Split('?')[0];
        var name = path[(path.LastIndexOf('/') + 1)..];
        // The catalogue is small: its progress would only make the bar run ahead of the bundle's.
        foreach (var _ in Fetch(request, path[..^name.Length] + CatalogueName, HttpMethod.Get))
            yield return 0;
        // The digest must be read now, because the next Fetch replaces Body.
        var digest =
            DigestIn(Encoding.UTF8.GetString(request.Body), name)
            ?? throw new InvalidDataException($"The host's catalogue does not list {name}.");
        foreach (var progress in Fetch(request, address, HttpMethod.Get))
            yield return progress;
        // ToHexString writes capitals and sha256sum small letters, so case is ignored.
        if (!Convert.ToHexString(SHA256.HashData(request.Body)).Equals(digest, StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"{name} is not the bundle that the host's catalogue lists.");
        var bundle = new Bundle(request.Body);
        // ToList runs a lazy check to its end, so the message names all its faults. A null check
        // or an empty list passes.
        if (check?.Invoke(bundle).ToList() is [_, ..] faults)
            throw new InvalidDataException($"{name} is refused: {string.Join("; ", faults)}");
        // Only reached once digest and check have passed. If storing throws, Bundle stays null and
        // the request fails.
        if (version is not null)
            cache.Store(address, version.Value, request.Body);
        request.Bundle = bundle;
    }

    /// <summary>
    /// Splits each line at its first blank and trims both parts, so "ab12  *b.pak" gives "ab12" for
    /// "b.pak". The first match wins; null means the name is not listed.
    /// </summary>
    private static string? DigestIn(string catalogue, string name) =>
        catalogue
            .Split('\n')
            .Select(line => line.Split((char[])[' ', '\t'], 2, StringSplitOptions.TrimEntries))
            .FirstOrDefault(entry => entry is [_, var listed] && listed.TrimStart('*') == name)
            ?[0];
}
