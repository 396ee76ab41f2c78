namespace Brisketvale.Tests;

/// <summary>The contract on the embedded store: two copies of the game, each with its own data folder, on one file.</summary>
public sealed class LocalDocumentDatabaseTests : DocumentDatabaseContract, IDisposable
{
    private readonly ScratchDataFolder shared = new();
    private readonly ScratchDataFolder firstFolder = new();
    private readonly ScratchDataFolder secondFolder = new();
    private readonly PlatformServices first;
    private readonly PlatformServices second;
    private readonly JoiningClients joining;

    public LocalDocumentDatabaseTests()
    {
        var path = Newtonsoft.Json.JsonConvert.ToString(shared["documents.db"]);
        var settings = $$"""{ "database": { "path": {{path}}, "testers": ["{{TesterEmail}}"] } }""";
        firstFolder.WriteSettings(settings);
        secondFolder.WriteSettings(settings);
        (first, second) = (firstFolder.Open(), secondFolder.Open());
        joining = new(settings);
    }

    protected override IDocumentDatabase First => first.Database;
    protected override IDocumentDatabase Second => second.Database;

    public void Dispose()
    {
        joining.Dispose();
        first.Dispose();
        second.Dispose();
        firstFolder.Dispose();
        secondFolder.Dispose();
        shared.Dispose();
    }

    protected override void Frame()
    {
        first.BeginFrame();
        second.BeginFrame();
        joining.Frame();
    }

    protected override void SetState(IDocumentDatabase client, ServiceState state) =>
        ((LocalDocumentDatabase)client).Line.State = state;

    protected override IDocumentDatabase Join(IDocumentDatabase client, string? secret) =>
        joining.Join(client == First ? firstFolder : secondFolder, secret).Database;

    protected override string DeviceIdOf(IDocumentDatabase client) => (client == First ? first : second).Device.Id;

    protected override string NewAccountToken(string email) =>
        Answer(first.SignIn.CreateAccountAsync(email, "long enough", email.Split('@')[0]));
}
