/*
 * Tests single parts of the map on a bare save, each built by hand and spawned without the map
 * itself: the dragged camera, the camera fitted to an area, and the folding menu. Parts are
 * spawned before they are used.
 */
namespace Brisketvale.Tests;

public class MapPartsTests
{
    [Fact]
    public void The_camera_follows_a_drag_and_glides_to_its_bound() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var camera = new MapCamera();
                new Node("Camera", new Camera(), camera).Spawn();
                camera.SetCameraBounds(0, 12);
                game.ClickAt(new(900, 500));
                Assert.True(camera.CheckSingleTouch());

                // The click above left its point as the start of the pan, so 240 to the left of it
                // moves the camera to the right.
                camera.PanCamera(new(900 - 240, 500));
                Assert.Equal(2.375, camera.GetCameraPosition().X, 3);
                game.Drag(new(1800, 500), new(100, 500)).Wait(2);
                // The long drag would carry the camera past its range; after the glide it must
                // rest exactly on the upper bound.
                Assert.Equal(12, camera.GetCameraPosition().X);
                Assert.False(camera.CheckSingleTouch());
            }
        );

    /// <summary>
    /// The size is half the visible height. At 16:9 a width of 20 needs 10 / (16 / 9) = 5.625, more
    /// than half the height of 5, so width decides; in the first row height does. The outer area's
    /// bottom is -4, so y is -4 + 5.625 = 1.625.
    /// </summary>
    [Theory]
    [InlineData(16, 10, 5, 1)]
    [InlineData(20, 5, 5.625f, 1.625f)]
    public void A_fitted_camera_shows_the_whole_area_and_nothing_below_the_outer_one(
        float width,
        float height,
        float size,
        float y
    ) =>
        InGame(
            Saves.Bare,
            game =>
            {
                var camera = new Camera();
                var setter = new CameraBoundSetter(
                    camera,
                    Rect.Around(default, new(width, height)),
                    new(-50, -4, 100, 50)
                );
                new Node("Camera", camera, setter).Spawn();
                setter.SetCameraBounds();
                Assert.Equal(size, camera.Size, 3);
                Assert.Equal(y, camera.Node.Position.Y, 3);
            }
        );

    [Fact]
    public void The_menu_unfolds_its_buttons_and_shows_their_news() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var presses = 0;
                var menu = LevelSceneMenuAnimation.Create([Ui.MapButton("icons/gift", "Play", () => presses++)]);
                new Node("Screen", new Canvas(), menu).Spawn();
                LevelScreenBottomNotificationSetter.instance!.list.Add(new Node("News"));
                game.Wait(1.5).Click("Menu").Wait(0.5).Click("Play");
                Assert.Equal(1, presses);
                Assert.NotNull(Scenes.Find("ui/badge-red"));

                game.Click("Menu").Wait(0.5);
                // Once the menu is folded, its button can no longer be clicked, and the attempt
                // throws.
                Assert.Throws<PlayException>(() => game.Click("Play"));
            }
        );
}
