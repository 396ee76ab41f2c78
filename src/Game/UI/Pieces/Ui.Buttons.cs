using Brisketvale.Game.AdsAnalytics;

namespace Brisketvale.Game.UI;

public static partial class Ui
{
    private const float ButtonWidth = 400;
    private const float ButtonHeight = 132;

    /// <summary>The main action of a screen.</summary>
    public static Button GreenButton(
        string sentence,
        Action? onClick,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => TextButton("green", sentence, onClick, width, height);

    public static Button BlueButton(
        string sentence,
        Action? onClick,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => TextButton("blue", sentence, onClick, width, height);

    public static Button OrangeButton(
        string sentence,
        Action? onClick,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => TextButton("orange", sentence, onClick, width, height);

    public static Button RedButton(
        string sentence,
        Action? onClick,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => TextButton("red", sentence, onClick, width, height);

    /// <summary>A button with an icon before its label: a price, or an ad to watch. It sizes the label.</summary>
    public static Button IconButton(
        string colour,
        string icon,
        Label label,
        Action? onClick,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => IconButton(colour, size => Icon(icon, size), label, onClick, width, height);

    /// <summary>
    /// A button to watch a rewarded ad for something: its icon spins while no ad is ready, and shows the film once one
    /// is.
    /// </summary>
    public static Button WatchAdButton(
        string colour,
        Label label,
        Action? onClick,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => IconButton(colour, WatchAdIcon, label, onClick, width, height);

    /// <summary>The loading wheel, turning also while the game stands still.</summary>
    public static Image Spinner(float size) =>
        Icon("icons/spinner", size)
            .With(
                new Animator(new AnimationClip("Spin").Rotate("", (0, 0), (1.2f, -360)).Looping()) { IsUnscaled = true }
            );

    /// <summary>The film of a watch button, or the spinner in its place while no ad is ready.</summary>
    public static Node WatchAdIcon(float size)
    {
        var (film, wheel) = (Icon("icons/video", size).Node, Spinner(size * 0.8f).Node.Hidden());
        var looks = new RewardedAdLoadController { AdObject = film, LoadingObject = wheel };
        return new Node("WatchAd", looks, film, wheel).Sized(size);
    }

    private static Button IconButton(
        string colour,
        Func<float, SceneObject> icon,
        Label label,
        Action? onClick,
        float width,
        float height
    )
    {
        var iconSize = height * 0.62f;
        label.Style = label.Style.OfSize(height * 0.44f);
        label.Sized(width - iconSize - height * 0.45f, height * 0.7f);
        return WideButton(colour, onClick, width, height, Row(4, icon(iconSize), label));
    }

    /// <summary>A capsule button with anything on its face.</summary>
    public static Button WideButton(string colour, Action? onClick, float width, float height, SceneObject face) =>
        Tappable(Panel($"ui/button-{colour}", width, height).With(face.At(0, height / 15)), onClick);

    /// <param name="colour">Blue, unless one of the other round pictures is named.</param>
    public static Button RoundButton(string icon, Action? onClick, float size = 112, string? colour = null) =>
        Tappable(
                Icon(colour is null ? "ui/button-round" : $"ui/button-round-{colour}", size)
                    .With(Icon(icon, size * 0.56f).At(0, size / 32)),
                onClick
            )
            .Named(icon[(icon.LastIndexOf('/') + 1)..]);

    public static Button CloseButton(Action? onClick) => Tappable(Icon("ui/button-close", 116), onClick).Named("Close");

    /// <summary>Makes any piece a button that bounces and pops when pressed, and greys out when it can't be.</summary>
    public static Button Tappable(SceneObject piece, Action? onClick)
    {
        var button = new Button(onClick) { GreysOut = true };
        piece.With(button, new NewButtonClickEffectScript());
        return button;
    }

    /// <summary>An area over the whole screen that goes on at a tap anywhere; while it shows, the back key taps it too.</summary>
    public static Node TapAnywhere(string name, Action onTap) =>
        new Node(name, Image.TapArea(), new Button(onTap), OtherPopup.ForOverlay(onTap)).Stretched();

    private static Button TextButton(string colour, string sentence, Action? onClick, float width, float height) =>
        WideButton(
                colour,
                onClick,
                width,
                height,
                Text(Style.Button.OfSize(height * 0.54f), sentence, width - height / 2)
            )
            .Named(sentence);
}
