/*
 * Checks that drawing a frame on top of the last one through a FrameCache gives the same picture
 * as drawing it whole. The test opens a level, makes one change at a time to its scene, then lets
 * the game play on, and after each step TwoWays.Compare draws the stage both ways and compares the
 * pixels. At the end it checks that the cache did redraw most frames in part, since one that
 * redrew everything would pass the comparison too.
 */
using SkiaSharp;

namespace Brisketvale.Tests;

public class FrameCacheTests
{
    private const int Level = 610;

    [Fact]
    public void A_frame_redrawn_only_where_it_changed_has_the_pixels_of_one_drawn_whole() =>
        InGame(
            LevelVerbs.Before(Level),
            game =>
            {
                game.OpenLevel(Level).UntilCustomers(2);
                using var frames = new TwoWays();
                var grill = Scenes.Find("MeatGrill")!;
                var bin = Scenes.Find("Dustbin")!.Require<Sprite>();
                (string Change, Action Make)[] changes =
                [
                    ("nothing", () => { }),
                    ("a station moved", () => grill.Position += new Vector2(0.37f, -0.21f)),
                    ("a station hidden", grill.Hide),
                    ("a station shown again", grill.Show),
                    ("a tint", () => bin.Color = new(1, 0.4f, 0.4f)),
                    ("a fade", () => bin.Alpha = 0.5f),
                    ("a place behind the interior", () => bin.Order = -90),
                    ("another picture", () => bin.Picture = Art.Get("stations/board")),
                ];
                foreach (var (change, make) in changes)
                {
                    make();
                    // The first frame shows the change, and the next ones show that the cache
                    // leaves nothing stale behind once the scene is at rest.
                    for (var frame = 0; frame < 3; frame++)
                    {
                        Phone.Step();
                        frames.Compare(change);
                    }
                }
                // Wraps the steps that ServeWhile takes, so that the frames in between are
                // compared as well. The step must run first, or the comparison would see the frame
                // before it.
                Phone.AroundStep = step =>
                {
                    step();
                    frames.Compare("play");
                };
                var end = Time.Scaled + 8;
                game.ServeWhile(() => Time.Scaled < end);
                // The hook holds the surfaces of frames, which are disposed when this action ends,
                // so no later step may call it.
                Phone.AroundStep = null;
                Assert.InRange(frames.RedrawnInPart, frames.Count * 3 / 4, frames.Count);
            }
        );

    /// <summary>Each frame drawn whole, and drawn on the last through a cache, by painters of the same history.</summary>
    private sealed class TwoWays : IDisposable
    {
        private static readonly Vector2 Size = new(640, 360);

        private readonly SKSurface whole = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        private readonly SKSurface cached = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        private readonly FrameCache cache = new();
        private readonly Painter wholePainter = new();
        private readonly Painter cachedPainter = new();
        private readonly Painter firstPainter = new();
        private readonly SKNoDrawCanvas nowhere = new((int)Size.X, (int)Size.Y);

        public int Count { get; private set; }
        public int RedrawnInPart => cache.Counts.InPart;

        public void Compare(string change)
        {
            // A picture's first bake decides how a painter places it, so both painters find every bake made.
            Draw(firstPainter, nowhere);
            whole.Canvas.Clear(SKColors.Black);
            Draw(wholePainter, whole.Canvas);
            // The cached surface is not cleared as the whole one is, because the cache draws on
            // what the last frame left there.
            Draw(cachedPainter, cached.Canvas, cache);
            Count++;
            var expected = Pixels(whole);
            var actual = Pixels(cached);
            // A draw confined to part of the frame may round a channel one step the other way; a missed change
            // shows as far more.
            var differing = 0;
            for (var i = 0; i < expected.Length; i++)
                if (!IsWithinRounding(expected[i], actual[i]))
                    differing++;
            Assert.True(differing == 0, $"After {change}, {differing} pixels differ in frame {Count}.");
        }

        public void Dispose()
        {
            cache.Dispose();
            whole.Dispose();
            cached.Dispose();
            nowhere.Dispose();
        }

        private static void Draw(Painter painter, SKCanvas canvas, FrameCache? cache = null)
        {
            // Maps the full screen onto the smaller surface; without a cache the painter draws the
            // whole frame.
            painter.Begin(canvas, Screen.Size, SKRect.Create(Size.X, Size.Y), cache);
            Stage.Current.Draw(painter);
            painter.End();
        }

        private static bool IsWithinRounding(uint expected, uint actual)
        {
            // Goes through the four 8-bit channels one by one. 0xFF102030 and 0xFF0F2030 are far
            // apart as numbers but differ by 1 in one channel, so they pass. The casts to int let
            // a difference be negative instead of wrapping round.
            for (var shift = 0; shift < 32; shift += 8)
                if (Math.Abs((int)((expected >> shift) & 0xFF) - (int)((actual >> shift) & 0xFF)) > 1)
                    return false;
            return true;
        }

        /// <summary>
        /// The span looks into the surface's own memory, so it is to be taken after drawing and not
        /// used once the surface is drawn on again or disposed.
        /// </summary>
        private static ReadOnlySpan<uint> Pixels(SKSurface surface)
        {
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan<uint>();
        }
    }
}
