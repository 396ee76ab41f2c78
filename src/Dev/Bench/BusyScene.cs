/*
 * Fills a stage with a fixed number of sprites, labels, animations, tweens and empty nodes, so
 * that runs can be compared. The constructor mounts the assets, which Populate needs, and runs
 * Populate inside the stage; each Step then passes one frame on the virtual clock before it steps
 * the stage.
 */
namespace Brisketvale.Dev;

/// <summary>A stage as crowded as the busiest kitchen, for measuring.</summary>
internal sealed class BusyScene
{
    private const int Nodes = 1000;
    private const int Sprites = 300;
    private const int Labels = 40;
    private const int Animators = 60;
    private const int Tweened = 30;

    private readonly VirtualClock clock = new(DateTime.UnixEpoch, TimeSpan.Zero);

    public BusyScene()
    {
        Assets.Mount(new FolderAssets(Project.Content));
        Stage = new(clock, seed: 1);
        Stage.Run(Populate);
    }

    public Stage Stage { get; }

    public void Step()
    {
        clock.PassFrame();
        Stage.Step();
    }

    private static void Populate()
    {
        var pictures = Assets.List("art/food").Select(path => Art.Get(path["art/".Length..^".svg".Length])).ToArray();
        var wobble = new AnimationSet(
            new AnimationClip("Wobble")
                .Scale("", (0, 1), (0.5f, 1.1f), (1, 1))
                .Rotate("", (0, -5), (0.5f, 5), (1, -5))
                .Looping()
        );
        var root = new Node("Busy", new Sprite(Art.Get("scenes/backdrop-street"))).Spawn();
        var hud = new Node("Hud", new Canvas());
        for (var i = 0; i < Sprites; i++)
        {
            var item = new Node("Item", new Sprite(pictures[i % pictures.Length], pixelsPerUnit: 160));
            if (i < Animators)
                item.With(new Animator(wobble));
            // The slot holds the place in the grid, 20 across from -8.55 to 8.55 and 15 rows from
            // -4.55 to 4.55, so the item's tween moves it only within its slot.
            root.With(new Node("Slot", item).At(i % 20 * 0.9f - 8.55f, i / 20 * 0.65f - 4.55f));
            if (i >= Sprites - Tweened)
                item.MoveLocalYTo(0.5f, 1).Loops(Tween.Forever, Loop.Yoyo);
        }
        for (var i = 0; i < Labels; i++)
            hud.With(new Label($"{i * 137}", Style.BigNumber).Sized(200, 80).At(i % 8 * 230 - 805, i / 8 * 200 - 400));
        root.With(hud);
        // Root, hud, two nodes a sprite and the labels make 642, so 358 markers bring the total to
        // 1000.
        for (var made = 2 + 2 * Sprites + Labels; made < Nodes; made++)
            root.With(new Node("Marker"));
    }
}
