using System.Text;

namespace Brisketvale.Platform;

/// <summary>Runs the requests to the content host, a share of each in every frame.</summary>
public sealed partial class ContentHost : IContentHost, IDisposable
{
    private readonly List<ContentRequest> running = [];
    private readonly Lazy<HttpClient> http = new(() => new());
    private readonly string folder;
    private readonly BundleCache cache;
    private readonly IDevice device;

    internal ContentHost(string folder, BundleCache cache, IDevice device) =>
        (this.folder, this.cache, this.device) = (folder, cache, device);

    public ServiceState State { get; set; }

    public string FolderAddress => new Uri(folder + "/").AbsoluteUri;

    public long PackedSize(string name) =>
        new FileInfo(Path.Join(folder, name)) is { Exists: true } file ? file.Length : 0;

    public ContentRequest Head(string address) => Start(request => Fetch(request, address, HttpMethod.Head));

    public ContentRequest GetText(string address) => Start(request => FetchText(request, address));

    public ContentRequest GetBundle(string address, int? version) =>
        Start(request => FetchBundle(request, address, version));

    public void Dispose()
    {
        running.ForEach(request => request.Dispose());
        if (http.IsValueCreated)
            http.Value.Dispose();
    }

    internal void Advance()
    {
        running.RemoveAll(request => request.IsDone);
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
        request.Text = Encoding.UTF8.GetString(request.Body).TrimStart('\uFEFF');
    }

    private IEnumerable<float> FetchBundle(ContentRequest request, string address, int? version)
    {
        if (version is not null && (request.Bundle = cache.Open(address, version.Value)) is not null)
            yield break;
        foreach (var progress in Fetch(request, address, HttpMethod.Get))
            yield return progress;
        var bundle = new Bundle(request.Body);
        if (version is not null)
            cache.Store(address, version.Value, request.Body);
        request.Bundle = bundle;
    }
}
