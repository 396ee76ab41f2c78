/*
 * Shows the online duel inside a level, in two separate phases. Create builds the hidden block and
 * its controls; when the level starts, OnStart looks at the duel's state and, if it is running,
 * queues the start card behind hints, boosters, popups and tutorials. After a win,
 * UpdateScoreAtLevelComplete fades the block in, and only the end of that fade fills in names,
 * pictures, points and bars. Both phases read the duel from the shared LightningClashController,
 * which owns the scores and state.
 */
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The duel in a level: it brings up the duel's card when the level opens while a duel runs, and fades in the duel's
/// block beside the level-complete screen after a win, with both sides' new points and bars.
/// </summary>
public sealed class LightningClash_LevelCompletePanel : Component
{
    private const float FadeSeconds = 0.4f;
    private const float BarSeconds = 0.5f;
    private const float FirstWait = 1;
    private const float BlockWidth = 340;
    private const float PictureSize = 120;

    public static LightningClash_LevelCompletePanel? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The duel block, whose opacity and input blocking are set.</summary>
    public OpacityGroup? LightningClashParent { get; private set; }

    public ProfilePictureController CurrentProfilePic { get; private set; } = null!;
    public ProfilePictureController OpponentProfilePic { get; private set; } = null!;
    public Label CurrentName { get; private set; } = null!;
    public Label OpponentName { get; private set; } = null!;
    public Label CurrentScore { get; private set; } = null!;
    public Label OpponentScore { get; private set; } = null!;
    public Slider CurrentSlider { get; private set; } = null!;
    public Slider OpponentSlider { get; private set; } = null!;

    /// <summary>Where the card is placed; found by its name when not set.</summary>
    public Node? PopTargetCanvas { get; set; }

    /// <summary>The duel block shows after a win; meanwhile the other-games panel stays away.</summary>
    public bool IsActivate { get; private set; }

    private static LightningClashController? Controller => LightningClashController.instance;

    public static Node Create()
    {
        var panel = new LightningClash_LevelCompletePanel();
        var block = Panel("ui/panel-popup", BlockWidth, 640)
            .Named("DuelBlock")
            .With(
                Text(Style.Count, LightningClash_PlayerAreaPopup.Title, BlockWidth - 80, 50).At(0, 255),
                panel.Side(isPlayer: true).At(0, 110),
                Text(Style.Count, "VS", 100, 50).At(0, -8),
                panel.Side(isPlayer: false).At(0, -150)
            );
        panel.LightningClashParent = block.Node.Add<OpacityGroup>();
        // The component sits on the root node and the block is a child, so hiding the block leaves
        // the component's own node active.
        return new Node(
            nameof(LightningClash_LevelCompletePanel),
            new Canvas(Layers.Popups, order: 5),
            panel,
            block.Anchored(Anchor.Right, -230, 0).Node.Hidden()
        );
    }

    /// <summary>The level is won, and its duel point counted: a running or won duel shows its block.</summary>
    public void UpdateScoreAtLevelComplete()
    {
        // A running duel must also be set up, while a won one passes on its state alone. Any other
        // state, or a missing controller or block, hides the block instead.
        if (
            Controller is not { } controller
            || LightningClashParent is not { } block
            || !(
                controller is { IsSet: true, eventState: OnlineEventState.Running }
                || controller.eventState == OnlineEventState.Win
            )
        )
        {
            DeActivate();
            return;
        }
        // Set before the fade starts, so it already reads true during the 0.4 seconds in which the
        // block is still partly clear.
        IsActivate = true;
        block.Node.Show();
        // Stops a fade left from an earlier call, so that two tweens don't drive the same opacity.
        block.KillTweens();
        block
            .FadeTo(1, FadeSeconds)
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(() =>
            {
                // Presses are caught only once the block is fully opaque; until then they still
                // pass through it.
                block.CatchesPresses = true;
                MoreAppsSidePanel.instance?.CloseMoreAppsPanel();
                Fill(controller);
            });
    }

    /// <summary>Hides the duel block: inactive, clear, and letting presses through.</summary>
    public void DeActivate()
    {
        if (LightningClashParent is not { } block)
            return;
        block.Alpha = 0;
        block.CatchesPresses = false;
        block.Node.Hide();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        if (LightningClashParent is not { } block)
            return;
        if (Controller is { IsSet: true, eventState: OnlineEventState.Running } controller)
        {
            block.Node.Show();
            controller.IsGamePlayStartPanelActive = false;
            BringStartPanel(controller);
        }
        else
            DeActivate();
        // Applies to both branches: with a running duel the block's node is active yet clear and
        // lets presses through until a win fades it in.
        block.Alpha = 0;
        block.CatchesPresses = false;
    }

    /// <summary>The bars' share of the player: the middle before any point, else held within 0.3 and 0.7.</summary>
    public static float PlayerShare(int current, int opponent) =>
        LightningClash_PlayerAreaPopup.BarShare(current, opponent);

    private void BringStartPanel(LightningClashController controller)
    {
        // The lookup goes from a canvas already set, to the popup container's, to a search of the
        // scene by name, and the result is kept for the next call.
        PopTargetCanvas ??= OpenPopupContainer.instance?.PopTargetCanvas.Node ?? Scenes.Find("PopTargetCanvas");
        // A card factory already set on the controller is kept; the default fills in only when
        // there is none.
        controller.LightningClash_StartPanel ??= LightningClash_GamePlayStartPanel.Create;
        StartRoutine(ShowStartPanel(controller.LightningClash_StartPanel));
    }

    /// <summary>
    /// Waits for each obstacle in turn, and a condition once passed is not checked again. A missing
    /// popup container counts as no open popup and no running tutorial, so it doesn't hold the card
    /// back. Without a canvas at the end, no card is built.
    /// </summary>
    private IEnumerator<Wait> ShowStartPanel(Func<Node> panel)
    {
        yield return Wait.RealSeconds(FirstWait);
        yield return Wait.Until(() => FoodHintCanvasScript.instance is null);
        yield return Wait.Until(() => !GameplayBoosterActivation.IsShowPlaying);
        yield return Wait.Until(() => OpenPopupContainer.instance is not { IsActiveAnyPopup: true });
        yield return Wait.Until(() => OpenPopupContainer.instance?.CheckTutorialIsRunning() != true);
        if (PopTargetCanvas is not { } canvas)
            yield break;
        var card = panel().Spawn(canvas);
        card.Position = Vector2.Zero;
        card.MoveToFront();
    }

    private void Fill(LightningClashController controller)
    {
        // Recomputes the points first, because the lines below read CurrentScore and
        // OppponentScore from the controller.
        controller.UpdateScore();
        SetSlider(controller.CurrentScore, controller.OppponentScore);
        if (controller.lightningClashUsersClass is { } duel)
        {
            // The player's name goes through ShownName, while the opponent's is used as the duel
            // holds it. Without duel data both labels keep their text.
            CurrentName.Text = LightningClashController.ShownName(duel.CurrentUser.DisplayName);
            OpponentName.Text = duel.OpponentUser.DisplayName;
        }
        CurrentProfilePic.SetData(CurrentUser.User);
        OpponentProfilePic.SetData(controller.GetOpponentUser);
    }

    private void SetSlider(int currentScore, int oppponentScore)
    {
        CurrentScore.Text = Numbers.Count(currentScore);
        OpponentScore.Text = Numbers.Count(oppponentScore);
        // The two bars are complements: 2 points to 3 give 0.4 and 0.6, while 3 to 1 would give
        // 0.75 and is held at 0.7, leaving the opponent 0.3.
        var share = PlayerShare(currentScore, oppponentScore);
        foreach (var (bar, to) in new[] { (CurrentSlider, share), (OpponentSlider, 1 - share) })
        {
            bar.KillTweens();
            bar.ValueTo(to, BarSeconds).Eased(Ease.Linear).Unscaled();
        }
    }

    /// <summary>
    /// Builds one side and stores its controls in the matching properties, so it has to run once
    /// for each side before Fill or SetSlider touches them.
    /// </summary>
    private Node Side(bool isPlayer)
    {
        var picture = ProfilePictureController.Create(PictureSize, isMine: isPlayer, isTappable: false);
        var name = Readout(Style.Caption, BlockWidth - 40, 40);
        var score = Readout(Style.Count, 90, 50, "0").Named("Score");
        var bar = Bar(BlockWidth - 150, out var fill, 36);
        var slider = new Slider(fill.Node);
        bar.Node.Add(slider);
        if (isPlayer)
            (CurrentProfilePic, CurrentName, CurrentScore, CurrentSlider) = (picture, name, score, slider);
        else
            (OpponentProfilePic, OpponentName, OpponentScore, OpponentSlider) = (picture, name, score, slider);
        return Column(4, picture.Node, name, Row(8, bar, score)).Named(isPlayer ? "Player" : "Opponent");
    }
}
