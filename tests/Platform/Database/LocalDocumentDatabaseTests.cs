namespace Brisketvale.Tests;

/// <summary>The contract on the embedded store: two copies of the game, each with its own data folder, on one file.</summary>
public sealed class LocalDocumentDatabaseTests : TwoGamesContract
{
    private readonly ScratchDataFolder shared = new();

    public LocalDocumentDatabaseTests()
    {
        var path = Newtonsoft.Json.JsonConvert.ToString(shared["documents.db"]);
        var store = $$"""{ "database": { "path": {{path}} } }""";
        using var operatorFolder = new ScratchDataFolder();
        operatorFolder.WriteSettings(store);
        var tester = "";
        operatorFolder.Run(platform =>
        {
            var token = platform.Answer(platform.SignIn.CreateAccountAsync(TesterAccount, TesterPassword, "ops"));
            tester = platform.Answer(platform.LocalSignIn!.VerifyAsync(token)).Subject;
        });
        Open($$"""{ "database": { "path": {{path}}, "testers": ["{{tester}}"] } }""");
    }

    public override void Dispose()
    {
        base.Dispose();
        shared.Dispose();
    }
}
