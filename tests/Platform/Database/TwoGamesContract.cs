namespace Brisketvale.Tests;

/// <summary>
/// The contract played by two copies of the game, each with its own data folder, on the store that their settings
/// name, and by the further copies that join them.
/// </summary>
public abstract class TwoGamesContract : DocumentDatabaseContract, IDisposable
{
    /// <summary>The tester's account, which the operator makes and the store's settings name by subject id.</summary>
    protected const string TesterAccount = "ops@example.org";

    protected const string TesterPassword = "the tester's own";

    private const string Password = "long enough";

    private readonly ScratchDataFolder firstFolder = new();
    private readonly ScratchDataFolder secondFolder = new();
    private PlatformServices first = null!;
    private PlatformServices second = null!;
    private JoiningClients joining = null!;

    protected override IDocumentDatabase First => first.Documents;
    protected override IDocumentDatabase Second => second.Documents;

    /// <summary>Opens both copies, and those that join later, on these settings.</summary>
    protected void Open(string settings)
    {
        firstFolder.WriteSettings(settings);
        secondFolder.WriteSettings(settings);
        (first, second) = (firstFolder.Open(), secondFolder.Open());
        joining = new(settings);
    }

    public virtual void Dispose()
    {
        joining.Dispose();
        first.Dispose();
        second.Dispose();
        firstFolder.Dispose();
        secondFolder.Dispose();
    }

    protected override void Frame()
    {
        first.BeginFrame();
        second.BeginFrame();
        joining.Frame();
    }

    protected override void SetState(IDocumentDatabase client, ServiceState state) =>
        (
            client switch
            {
                LocalDocumentDatabase local => local.Line,
                _ => ((RemoteDocumentDatabase)client).Line,
            }
        ).State = state;

    protected override IDocumentDatabase Join(IDocumentDatabase client, string? secret) =>
        joining.Join(client == First ? firstFolder : secondFolder, secret).Documents;

    protected override string DeviceIdOf(IDocumentDatabase client) => (client == First ? first : second).Device.Id;

    protected override string NewAccountToken(string email) =>
        Answer(first.SignIn.CreateAccountAsync(email, Password, email.Trim().Split('@')[0])).Token;

    protected override string SignInToken(string email) => Answer(first.SignIn.SignInAsync(email, Password)).Token;

    protected override string EmailIn(string token) => Answer(first.SignIn.VerifyAsync(token)).Email;

    protected override string TesterToken() => Answer(first.SignIn.SignInAsync(TesterAccount, TesterPassword)).Token;
}
