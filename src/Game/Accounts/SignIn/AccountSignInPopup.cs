using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The game's own account dialog, which the sign-in buttons open: an e-mail and a password, and a name for a new
/// account. It answers with the account's identity token and the device's renewal, or with null when the player leaves it.
/// </summary>
public sealed class AccountSignInPopup : Component
{
    private const float FieldWidth = 580;
    private const float CaptionWidth = 240;
    private const float RowHeight = 84;

    private PopOpenCloseAnim popup = null!;
    private TextField email = null!;
    private TextField password = null!;
    private TextField displayName = null!;
    private Label problem = null!;
    private Button signInButton = null!;
    private Button newAccountButton = null!;
    private Action<SignedIn?>? answer;

    public static AccountSignInPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsOpen => popup.isPopupOn;

    public static Node Create()
    {
        var dialog = new AccountSignInPopup();
        var fields = Column(
            16,
            Field("E-mail", out dialog.email),
            Field("Password", out dialog.password),
            Field("Name", out dialog.displayName),
            Text(Style.Small.OfSize(26), "A name is needed only for a new account.", FieldWidth + CaptionWidth),
            Readout(Style.Small.Coloured(Palette.Tomato), FieldWidth + CaptionWidth, 80).Into(out dialog.problem)
        );
        dialog.password.IsSecret = true;
        dialog.email.CharacterLimit = 254;
        // Room for a longer name, so that the store's refusal tells the player its bound rather than letters go unseen.
        dialog.displayName.CharacterLimit = 2 * SignInTokens.LongestName;
        return Popup(
                dialog,
                "Sign In",
                dialog.Cancel,
                fields,
                GreenButton("Sign In", dialog.SignIn, 340).Into(out dialog.signInButton),
                BlueButton("New account", dialog.CreateAccount, 430).Into(out dialog.newAccountButton)
            )
            .Set(popup => popup.IsAutoClose = false)
            .Into(out dialog.popup)
            .Node;
    }

    /// <summary>Asks for an account; a request already waiting is left unanswered in favour of this one.</summary>
    public void Open(Action<SignedIn?> onAnswer)
    {
        answer = onAnswer;
        problem.Text = "";
        (email.Text, password.Text, displayName.Text) = ("", "", "");
        SetBusy(false);
        if (!popup.isPopupOn)
            popup.OpenPanel();
    }

    protected override void OnCreated() => instance = this;

    private static Node Field(string caption, out TextField field)
    {
        var text = Readout(Style.Small.Left(), FieldWidth - 32, RowHeight);
        field = new TextField(text) { CharacterLimit = 64 };
        return Row(
                16,
                Text(Style.Heading.Right(), caption, CaptionWidth, RowHeight),
                Well(FieldWidth, RowHeight).With(field, text).Named($"{caption} field")
            )
            .Named($"{caption} row");
    }

    private void SignIn() => Ask(() => Services.SignIn.SignInAsync(email.Text, password.Text));

    private void CreateAccount()
    {
        // Checked here as the store checks it, so that the refusal is in the player's language and names the entry.
        if (SignInTokens.EmailRefusal(email.Text) is (var sentence, var entry))
            problem.Text = Tr(sentence, entry);
        else
            Ask(() => Services.SignIn.CreateAccountAsync(email.Text, password.Text, displayName.Text));
    }

    private void Ask(Func<Task<SignedIn>> request)
    {
        // The last refusal no longer holds while the new details are being checked.
        problem.Text = "";
        SetBusy(true);
        Answer(request).Forget();
    }

    private async Task Answer(Func<Task<SignedIn>> request)
    {
        try
        {
            // An account is of no use before the store's client has started, which may take a moment once the server
            // is back; without it, none is made or signed in to.
            if (!await FirebaseCommonInitilizer.StartWithin(FirebaseUniqueIDManager.StartPatience))
                throw new ServiceException(StoreWrites.Unreached);
            var signedIn = await request();
            popup.ClosePanel();
            Reply(signedIn);
        }
        catch (ServiceException refusal)
        {
            // The player may mend the details and try again; a wait is told with its seconds.
            problem.Text = SignInThrottle.WaitOf(refusal.Message) is var (waiting, seconds)
                ? Tr(waiting, long.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture))
                : Tr(refusal.Message);
            SetBusy(false);
        }
    }

    private void Cancel()
    {
        popup.ClosePanel();
        Reply(null);
    }

    private void Reply(SignedIn? signedIn)
    {
        var waiting = answer;
        answer = null;
        waiting?.Invoke(signedIn);
    }

    private void SetBusy(bool isBusy) =>
        (signInButton.Interactable, newAccountButton.Interactable) = (!isBusy, !isBusy);
}
