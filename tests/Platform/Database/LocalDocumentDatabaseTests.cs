namespace Brisketvale.Tests;

/// <summary>The contract on the embedded store: two copies of the game, each with its own data folder, on one file.</summary>
public sealed class LocalDocumentDatabaseTests : DocumentDatabaseContract, IDisposable
{
    private readonly ScratchDataFolder shared = new();
    private readonly ScratchDataFolder firstFolder = new();
    private readonly ScratchDataFolder secondFolder = new();
    private readonly PlatformServices first;
    private readonly PlatformServices second;

    public LocalDocumentDatabaseTests()
    {
        var settings =
            $$"""{ "database": { "path": {{Newtonsoft.Json.JsonConvert.ToString(shared["documents.db"])}} } }""";
        firstFolder.WriteSettings(settings);
        secondFolder.WriteSettings(settings);
        (first, second) = (firstFolder.Open(), secondFolder.Open());
    }

    protected override IDocumentDatabase First => first.Database;
    protected override IDocumentDatabase Second => second.Database;

    public void Dispose()
    {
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
    }

    protected override void SetState(IDocumentDatabase client, ServiceState state) =>
        ((LocalDocumentDatabase)client).Line.State = state;

    protected override string DeviceIdOf(IDocumentDatabase client) => (client == First ? first : second).Device.Id;

    protected override string NewAccountToken(string email) =>
        Answer(first.SignIn.CreateAccountAsync(email, "long enough", email.Split('@')[0]));
}
