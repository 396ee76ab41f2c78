using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

public sealed partial class MainScreenSignInButtonScript
{
    private const float TitleWidth = 460;
    private const float TitleHeight = 112;
    private const string AccountIcon = "avatars/avatar-1";
    private static readonly Vector2 RoundSize = new(152, 156);

    /// <summary>The start screen's block: the sign-in buttons beside the first sign-in's gift, or the player's id.</summary>
    public static Node CreateTitleBlock()
    {
        var block = new MainScreenSignInButtonScript();
        var gift = Tappable(Icon("rewards/gift-box", 112), block.ShowReward);
        block.chestObj = gift.Node;
        return Row(
                16,
                Column(
                    12,
                    block.Wide("blue", "Sign In with Google", block.SignInWithGoogleClick, out block.SignInWithGoogle),
                    block.Wide("blue", "Sign In with Apple", null, out block.SignInWithApple),
                    block.Signed(
                        "green",
                        block.SignOutWithGoogleClick,
                        out block.LoggedInBtn_Google,
                        out block.Google_idText
                    ),
                    block.Signed("green", null, out block.LoggedInBtn_Apple, out block.Apple_idText)
                ),
                new Node("Gift", gift.Node).Sized(112)
            )
            .Named("SignIn")
            .With(block, BindApple(block));
    }

    /// <summary>
    /// The map's block, unfolded by the menu: one round button in one place, "Sign In", or "Sign Out" once signed
    /// in; on Apple platforms it offers the Apple sign-in alone.
    /// </summary>
    public static Node CreateMapBlock()
    {
        var block = new MainScreenSignInButtonScript { isLevelScene = true, ShowGoogleBtn = !IsApplePlatform };
        return new Node(
            "SignIn",
            block.Round("Sign In with Google", block.SignInWithGoogleClick, out block.SignInWithGoogle, out _),
            block.Round("Sign In with Apple", null, out block.SignInWithApple, out _),
            block.Round(null, block.SignOutWithGoogleClick, out block.LoggedInBtn_Google, out block.Google_idText),
            block.Round(null, null, out block.LoggedInBtn_Apple, out block.Apple_idText)
        )
            .Sized(RoundSize.X, RoundSize.Y)
            .With(block, BindApple(block));
    }

    /// <summary>A popup's block: its buttons, one above the other, and the id line.</summary>
    public static Node CreatePopupBlock(PopOpenCloseAnim popup, float width)
    {
        var block = new MainScreenSignInButtonScript { popup = popup };
        return Column(
                16,
                block.Wide(
                    "blue",
                    "Sign In with Google",
                    block.SignInWithGoogleClick,
                    out block.SignInWithGoogle,
                    width
                ),
                block.Wide("blue", "Sign In with Apple", null, out block.SignInWithApple, width),
                block.Signed(
                    "green",
                    block.SignOutWithGoogleClick,
                    out block.LoggedInBtn_Google,
                    out block.Google_idText,
                    width
                ),
                block.Signed("green", null, out block.LoggedInBtn_Apple, out block.Apple_idText, width),
                block.IdLine(width)
            )
            .Named("SignIn")
            .With(block, BindApple(block));
    }

    /// <summary>The Apple controls call the Apple sign-in, which lives on the block.</summary>
    private static AppleSignInClass BindApple(MainScreenSignInButtonScript block)
    {
        var apple = new AppleSignInClass();
        block.SignInWithApple!.Clicked.Wired = apple.SignInWithAppleButtonPressed;
        block.LoggedInBtn_Apple!.Clicked.Wired = apple.ShowLogOutToast;
        return apple;
    }

    private Label IdLine(float width)
    {
        var line = Readout(Style.Small, width, 48);
        UniqueIdText = line;
        return line;
    }

    private Node Wide(string colour, string sentence, Action? onClick, out Button? button, float width = TitleWidth)
    {
        var face = Row(12, Icon(AccountIcon, TitleHeight * 0.6f), Text(Style.Button.OfSize(44), sentence, width - 150));
        button = WideButton(colour, onClick, width, TitleHeight, face).Named(sentence);
        return button.Node;
    }

    private Node Signed(string colour, Action? onClick, out Button? button, out Label? label, float width = TitleWidth)
    {
        var text = Readout(Style.Button.OfSize(40), width - 150);
        label = text;
        var face = Row(12, Icon(AccountIcon, TitleHeight * 0.6f), text);
        button = WideButton(colour, onClick, width, TitleHeight, face).Named("SignedIn");
        return button.Node.Hidden();
    }

    private Node Round(string? sentence, Action? onClick, out Button? button, out Label? label)
    {
        var style = Style.Caption with { MinSize = 20 };
        var caption = sentence is null ? Readout(style, 136) : Text(style, sentence, 136);
        label = caption;
        var face = new Node(
            sentence ?? "SignedIn",
            Icon(sentence is null ? "ui/button-round-red" : "ui/button-round", 128)
                .At(0, 14)
                .With(Icon(AccountIcon, 76).At(0, 4)),
            Plaque(caption).At(0, -54)
        ).Sized(RoundSize.X, RoundSize.Y);
        button = Tappable(face, onClick);
        return face;
    }
}
