using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// One step of Zuvu Varir's tutorial: what to lift over the dimmer, what to say, and where the bubble points.
/// </summary>
public sealed record FrozenQuestTutorialDataMap(
    Node[] gameObjectsToHighlight,
    string messageToShow,
    Node messagePosition
);

/// <summary>
/// Zuvu Varir's tutorial: the steps that play over the main popup each time the player leaves the matchmaking panel.
/// </summary>
public sealed class UITutorial_FrozenQuest : Component
{
    public List<FrozenQuestTutorialDataMap> frozenQuestTutorialDataMaps { get; } = [];
    public int tutorialPanelStartSortOrder { get; init; } = 320;
    public int currentTutorialStepIndex { get; private set; } = -1;

    private Image tutorialBGImage = null!;
    private Node content = null!;
    private Label message = null!;
    private readonly ImageFadeInAnimation imageFadeInAnimation = new() { fadeInTime = 0.3f };
    private readonly List<(Canvas Layer, OpacityGroup Group, bool Interactable)> lifted = [];

    public static Node Create(out UITutorial_FrozenQuest tutorial)
    {
        var steps = tutorial = new UITutorial_FrozenQuest();
        steps.tutorialBGImage = Backdrop.Create();
        steps.tutorialBGImage.CatchesPresses = true;
        var bubble = Panel("ui/panel-bubble", 900, 240)
            .With(Readout(Style.Small.Wrapping(), 820, 130).Into(out steps.message).At(0, 30))
            .With(GreenButton("Continue", steps.OnButtonClick_Continue, 340).Node.At(0, -110));
        // The back key goes on as Continue does, rather than closing the event's screen that the steps explain.
        steps.content = new Node(
            "Steps",
            OtherPopup.ForOverlay(steps.OnButtonClick_Continue),
            steps.tutorialBGImage.Node,
            bubble.Node.At(0, -330)
        )
            .Stretched()
            .Hidden();
        return new Node(
            nameof(UITutorial_FrozenQuest),
            steps,
            steps.imageFadeInAnimation,
            new Canvas(Layers.Popups, 310),
            steps.content
        ).Stretched();
    }

    public bool IsPlaying => content.Active;

    public void PlayTutorial(float delay)
    {
        currentTutorialStepIndex = -1;
        MyInputController.DisableInputs();
        CallAfter(
            delay,
            () =>
            {
                content.Active = true;
                PlayNextStep();
            }
        );
    }

    public void OnButtonClick_Continue() => PlayNextStep();

    private void PlayNextStep()
    {
        if (currentTutorialStepIndex >= 0)
            StepOut();
        if (currentTutorialStepIndex + 1 < frozenQuestTutorialDataMaps.Count)
            StepIn(frozenQuestTutorialDataMaps[++currentTutorialStepIndex]);
        else
        {
            MyInputController.EnableInputs();
            content.Active = false;
        }
    }

    private void StepIn(FrozenQuestTutorialDataMap step)
    {
        OpenPopupContainer.instance?.IsOpenAnyOtherPopup = true;
        MyInputController.DisableInputs();
        foreach (var (i, piece) in step.gameObjectsToHighlight.Index())
        {
            var layer = new Canvas(Layers.Popups, tutorialPanelStartSortOrder + 10 + i);
            piece.Add(layer);
            // Lifted over the dimmer to be read, it still lies beneath it: only Continue goes on.
            var group = piece.Get<OpacityGroup>() ?? piece.Add<OpacityGroup>();
            lifted.Add((layer, group, group.Interactable));
            group.Interactable = false;
        }
        message.Text = "";
        imageFadeInAnimation.OnPlayImageFadeAnimation(tutorialBGImage, 0, 0.85f);
        CallAfter(imageFadeInAnimation.fadeInTime * 0.8f, () => message.Text = Tr(step.messageToShow));
        CallAfter(
            1,
            () =>
            {
                MyInputController.EnableInputs();
                OpenPopupContainer.instance?.IsOpenAnyOtherPopup = false;
            }
        );
    }

    private void StepOut()
    {
        foreach (var (layer, group, interactable) in lifted)
        {
            layer.Destroy();
            group.Interactable = interactable;
        }
        lifted.Clear();
    }
}
