/*
 * Shows the duel's two sides over a level and holds game time at zero until the card is dismissed.
 * Create builds the nodes, the two clips and both sides; OnEnabled then stops time, starts the
 * first clip and fills the labels from LightningClashController. A tap, the back key and the start
 * clip's last event all go through Click, which releases time and starts the end clip, whose own
 * event destroys the node.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The duel's card when a level opens: both sides and their points, over stopped time. A tap dismisses it, and so does
/// the end of its start clip; the end of its end clip removes it. Its animator runs on unscaled time, as game time stands.
/// </summary>
public sealed class LightningClash_GamePlayStartPanel : Component
{
    public const string ResourcePath = "LightningClash/LightningClash_GamePlayStartPanel";
    public const string StartClip = "ClashStart_Anim";
    public const string EndClip = "ClashEnd_Anim";

    /// <summary>How long the card waits for a tap before it goes by itself.</summary>
    public const float StartSeconds = 3;
    /// <summary>
    /// Both the end clip's last keys and its removal event use this, so the card is gone the moment
    /// it has shrunk to nothing. Keep it above 0.15, the key before.
    /// </summary>
    private const float EndSeconds = 0.4f;
    private const float PictureSize = 170;

    public static LightningClash_GamePlayStartPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// These members start as null and are filled only by Create and Side, so a panel constructed
    /// any other way fails in OnEnabled.
    /// </summary>
    public ProfilePictureController CurrentFbProfile { get; private set; } = null!;
    public ProfilePictureController OpponentFbProfile { get; private set; } = null!;
    public Label CurrentName { get; private set; } = null!;
    public Label OpponentName { get; private set; } = null!;
    public Label CurrentScore { get; private set; } = null!;
    public Label OpponentScore { get; private set; } = null!;
    public Animator animator { get; private set; } = null!;
    public bool IsClicked { get; private set; }

    public static Node Create()
    {
        var panel = new LightningClash_GamePlayStartPanel();
        // The clips reach their targets by the names "Card" and "Dim", so renaming those nodes
        // means changing the keys here too. The card settles at full size after 0.5 seconds, and
        // the event at 3 seconds leaves it about 2.5 seconds to be read.
        panel.animator = new Animator(
            new AnimationClip(StartClip)
                .Scale("Card", (0, 0), (0.35f, 1.1f), (0.5f, 1))
                .Fade("Dim", (0, 0), (0.3f, 0.78f))
                .Event<LightningClash_GamePlayStartPanel>(StartSeconds, start => start.GamePlayStartAnim_Complete()),
            new AnimationClip(EndClip)
                .Scale("Card", (0, 1), (0.15f, 1.1f), (EndSeconds, 0))
                .Fade("Dim", (0, 0.78f), (EndSeconds, 0))
                .Event<LightningClash_GamePlayStartPanel>(EndSeconds, end => end.GamePlayEndAnim_Complete())
        )
        {
            IsUnscaled = true,
        };
        var card = Panel("ui/panel-popup", 1000, 520)
            .Named("Card")
            .With(
                Panel("ui/ribbon-title", 700, 150)
                    .At(0, 250)
                    .With(Text(Style.Title, LightningClash_PlayerAreaPopup.Title, 560).At(0, 20)),
                panel.Side(isPlayer: true).At(-300, -10),
                Column(8, Icon("clash/bolt", 150), Text(Style.Title, "VS", 200, 80)).At(0, -10),
                panel.Side(isPlayer: false).At(300, -10),
                Text(Style.Count, "Tap to play", 600, 56).At(0, -320)
            );
        var dim = new Image(null) { Color = Palette.Dimmer, CatchesPresses = true }
            .Named("Dim")
            .Stretched();
        Tappable(dim, panel.Click);
        // The back key taps the card away too, once: it then waits for the card to leave.
        var entry = OtherPopup.ForOverlay(panel.Click);
        return new Node("LightningClash_GamePlayStartPanel", panel, panel.animator, entry, dim, card).Stretched();
    }

    /// <summary>Dismisses the card, once: time runs again, and the end clip plays.</summary>
    public void Click()
    {
        // Several paths lead here, and a second call would restart the end clip from 0 and put off
        // the removal.
        if (IsClicked)
            return;
        IsClicked = true;
        Time.Scale = 1;
        SoundManager.Play(AudioClipType.SMALL_POPUP_OUT);
        animator.Play(EndClip, 0);
        LightningStaticClass.IsOpenOnceInGamePlayScene = true;
    }

    /// <summary>
    /// Uses the same path as a tap, so time is also released when the player does nothing.
    /// </summary>
    public void GamePlayStartAnim_Complete() => Click();

    public void GamePlayEndAnim_Complete() => Node.Destroy();

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        Time.Scale = 0;
        animator.Play(StartClip, 0);
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        if (LightningClashController.instance is not { } controller)
        {
            Node.Destroy();
            return;
        }
        if (!controller.IsSet)
            return;
        // Must come before the labels are filled, because the controller's scores are stored
        // values that only this refreshes. The player's score counts from the duel's start: 7
        // points reached with a start score of 2 show as 5.
        controller.UpdateScore();
        var user = controller.GetUser;
        CurrentName.Text = LightningClashController.ShownName(user.DisplayName);
        CurrentScore.Text = Numbers.Count(controller.CurrentScore);
        CurrentFbProfile.SetData(user);
        if (controller.GetOpponentUser is { } opponent)
        {
            OpponentName.Text = opponent.DisplayName;
            OpponentFbProfile.SetData(opponent);
        }
        // Taken from the controller and not from the opponent's profile, whose score also includes
        // the bot's start score.
        OpponentScore.Text = Numbers.Count(controller.OppponentScore);
    }

    /// <summary>
    /// Create calls this once for each side; the flag decides which three members receive the
    /// controls that OnEnabled later fills.
    /// </summary>
    private Node Side(bool isPlayer)
    {
        var picture = ProfilePictureController.Create(PictureSize, isMine: isPlayer, isTappable: false);
        var name = Readout(Style.Count, 300, 52);
        var score = Readout(Style.BigNumber, 300, 70, "0").Named("Score");
        if (isPlayer)
            (CurrentFbProfile, CurrentName, CurrentScore) = (picture, name, score);
        else
            (OpponentFbProfile, OpponentName, OpponentScore) = (picture, name, score);
        return Column(6, picture.Node, name, score).Named(isPlayer ? "Player" : "Opponent");
    }
}
