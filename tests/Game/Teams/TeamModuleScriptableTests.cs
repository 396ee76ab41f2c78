namespace Brisketvale.Tests;

public class TeamModuleScriptableTests
{
    [Fact]
    public void The_name_list_keeps_each_word_of_three_letters_once_and_is_made_only_once()
    {
        var asset = new TeamModuleScriptable();
        asset.GenerateNameList("Al Bob\nCy Dana Bob");
        asset.GenerateNameList("Eve Fay");
        Assert.Equal(["Bob", "Dana"], asset.NameList);
    }

    [Fact]
    public void The_hub_holds_avatars_frames_and_names_that_are_all_drawn() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var module = APIHandler.THIS.teamModuleScriptable;
                Assert.True(module.AvtarSpritePicList.Count >= 3);
                Assert.True(module.AvtarFrameList.Count >= 3);
                Assert.All(
                    [.. module.AvtarSpritePicList, .. module.AvtarFrameList, module.GoldenFrame],
                    picture => Assert.NotEqual(Vector2.Zero, picture.Size)
                );
                Assert.True(module.NameList.Count >= 50);
                Assert.Equal(module.NameList.Count, module.NameList.Distinct().Count());
            }
        );
}
