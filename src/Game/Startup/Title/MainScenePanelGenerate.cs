/*
 * Spawns up to four popups under this component's node once it starts, and keeps each in a
 * property for other code to reach. The properties fill one after another, so a reader must expect
 * null early on, or for good where no template was given.
 */
namespace Brisketvale.Game.Startup;

/// <summary>Adds the main screen's popups under its own node, a moment apart. One without a template is left out.</summary>
public sealed class MainScenePanelGenerate(
    Func<Node>? settings,
    Func<Node>? community,
    Func<Node>? rating,
    Func<Node>? language
) : Component
{
    private const float Gap = 0.1f;

    public static MainScenePanelGenerate? instance
    {
        get => field.OrNull();
        private set;
    }

    public Node? SettingsClone { get; private set; }
    public Node? DiscordClone { get; private set; }
    public Node? RateUsClone { get; private set; }
    public Node? MultiClone { get; private set; }

    /// <summary>
    /// Shows only what has been spawned by now; a popup that arrives after this call is not
    /// affected by it.
    /// </summary>
    public void TurnOnEveryClone()
    {
        foreach (var clone in new[] { SettingsClone, DiscordClone, RateUsClone, MultiClone })
            clone?.Show();
    }

    protected override void OnStart()
    {
        instance ??= this;
        StartRoutine(GeneratePanels());
    }

    /// <summary>
    /// The pause follows even a missing template, so the last popup comes about 0.3 seconds after
    /// the first.
    /// </summary>
    private IEnumerator<Wait> GeneratePanels()
    {
        SettingsClone = settings?.Invoke().Spawn(Node);
        yield return Wait.Seconds(Gap);
        DiscordClone = community?.Invoke().Spawn(Node);
        yield return Wait.Seconds(Gap);
        RateUsClone = rating?.Invoke().Spawn(Node);
        yield return Wait.Seconds(Gap);
        MultiClone = language?.Invoke().Spawn(Node);
    }
}
