/*
 * Checks how the game judges the hardware it runs on: the graphics tier of a device, and the
 * warnings about main and graphics memory. Each test feeds made-up Figures to the component under
 * test, in place of the real device. The two memory tests first swap the game's own watcher for a
 * new one through Replace, then change the figures between waits and follow the events that it
 * raises.
 */
namespace Brisketvale.Tests;

public class QualityTests
{
    /// <summary>
    /// The rows sit at the limits. Video memory of 1024 is Low and 1025 can be Mid; RAM of 4096
    /// stays Mid even with plenty of video memory, and 4097 with 2049 is High. The named chip is
    /// Low whatever its memory.
    /// </summary>
    [Theory]
    [InlineData(8192, 1024, "", GraphicsTier.Low)]
    [InlineData(2048, 4096, "", GraphicsTier.Low)]
    [InlineData(8192, 4096, "Mali-G52 MC2", GraphicsTier.Low)]
    [InlineData(3072, 1025, "", GraphicsTier.Mid)]
    [InlineData(4096, 4096, "", GraphicsTier.Mid)]
    [InlineData(4097, 2049, "", GraphicsTier.High)]
    public void A_device_is_sorted_into_its_tier(int ram, int videoRam, string chip, GraphicsTier tier) =>
        InGame(
            Saves.Bare,
            game =>
            {
                new Node(
                    "Setup",
                    new DeviceGraphicsSetup(
                        new Figures
                        {
                            SystemMemory = ram,
                            GraphicsMemory = videoRam,
                            GraphicsDeviceName = chip,
                        }
                    )
                ).Spawn();
                game.Frames(1);
                Assert.Equal(tier, QualitySettings.Tier);
            }
        );

    [Fact]
    public void Low_memory_is_announced_once_and_critical_memory_at_every_check() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var device = Replace(game, figures => new MemoryManager(figures));
                var heard = "";
                MemoryManager.OnLowMemoryDetected += () => heard += "low ";
                MemoryManager.OnCriticalMemoryDetected += () => heard += "critical ";
                MemoryManager.OnMemoryRecovered += () => heard += "recovered ";
                // Step by step: 100 is silent, the first 99 says low and the second nothing, both
                // 49s say critical, the first 100 after them says recovered and the last nothing.
                foreach (var headroom in new long[] { 100, 99, 99, 49, 49, 100, 100 })
                {
                    // Headroom is in megabytes and the shift turns megabytes into bytes: a
                    // headroom of 100 reserves 4096 - 100 = 3996 MB.
                    device.ReservedBytes = (device.SystemMemory - headroom) << 20;
                    game.Wait(5);
                }
                Assert.Equal("low critical critical recovered ", heard);
            }
        );

    [Fact]
    public void The_graphics_warning_returns_only_after_usage_has_fallen_well_below_the_budget() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var device = Replace(game, figures => new GraphicsManager(figures));
                // Eleven atlases are registered and the first is dropped, which leaves ten for the
                // steps below.
                for (var i = 0; i <= 10; i++)
                    GraphicsManager.instance.RegisterSpriteAtlas($"{i}", []);
                Assert.DoesNotContain("0", GraphicsManager.instance.AtlasNames);

                var warnings = 0;
                GraphicsManager.OnGPUMemoryWarning += () => warnings++;
                // The first 101 warns and sheds five of the ten atlases. A fall to 70 is not
                // enough to warn again, so the next 101 is silent; a fall to 69 is, and the last
                // 101 warns and sheds the other five.
                foreach (
                    var (used, expected, atlases) in new[]
                    {
                        (101, 1, 5),
                        (70, 1, 5),
                        (101, 1, 5),
                        (69, 1, 5),
                        (101, 2, 0),
                    }
                )
                {
                    device.GraphicsDriverMemory = used;
                    game.Wait(3);
                    Assert.Equal((expected, atlases), (warnings, GraphicsManager.instance.AtlasNames.Count));
                }
            }
        );

    /// <summary>
    /// Needs a T already in the scene. The old one gets a frame to go before the new one spawns, so
    /// that two never watch at once. The figures returned are the ones handed to the new component,
    /// so a test steers it by changing them.
    /// </summary>
    private static Figures Replace<T>(HeadlessGame game, Func<Figures, T> create)
        where T : Component
    {
        Scenes.Find<T>()!.Node.Destroy();
        game.Frames(1);
        var figures = new Figures();
        new Node("Watch", create(figures)).Spawn();
        return figures;
    }

    private sealed class Figures : IHardwareFigures
    {
        public string GraphicsDeviceName { get; init; } = "";
        public int SystemMemory { get; init; } = 4096;
        public int GraphicsMemory { get; init; }
        public long GraphicsDriverMemory { get; set; }
        /// <summary>
        /// Held at 0, so ReservedBytes is the only memory use that changes in the low-memory test.
        /// </summary>
        public long AllocatedBytes => 0;
        public long ReservedBytes { get; set; }
    }
}
