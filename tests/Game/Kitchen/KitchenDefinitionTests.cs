namespace Brisketvale.Tests;

public class KitchenDefinitionTests
{
    // Each sub-level reads its truck's kitchen twice; parsing it each time was most of the level's load.
    [Fact]
    public void A_kitchen_is_parsed_once_until_its_file_changes() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var file = KitchenDefinition.FileOf(1);
                var first = KitchenDefinition.Load(1);
                Assert.Same(first, KitchenDefinition.Load(1));
                var changed = Assets.ReadText(file)!.Replace("\"at\": [1590, 742]", "\"at\": [1580, 742]");
                Assets.Mount(new TextAssets(new Dictionary<string, string> { [file] = changed }));
                var again = KitchenDefinition.Load(1);
                Assert.NotSame(first, again);
                Assert.Equal(1580, again.Group("HotDogs").Tool!.At.X);
            }
        );
}
