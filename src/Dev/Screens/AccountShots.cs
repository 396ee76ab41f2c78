namespace Brisketvale.Dev;

/// <summary>The sign-in screens, and the pictures that a player's profile draws from.</summary>
public sealed class AccountShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "account-avatars",
                Saves.Fresh.OnScene(() =>
                    new Node(
                        "Backdrop",
                        new Sprite(Art.Get("scenes/backdrop-map")).Named("Street"),
                        new Node("Sheet", new Canvas(), AvatarSheet())
                    )
                ),
                game => game.Wait(0.5)
            ),
        ];

    private static Node AvatarSheet()
    {
        var module = APIHandler.THIS.teamModuleScriptable;
        var frames = module.AvtarFrameList.Append(module.GoldenFrame).ToList();
        var framed = module.AvtarSpritePicList.Select(
            (avatar, index) => Ui.Icon(avatar, 200).With(Ui.Icon(frames[index % frames.Count], 240))
        );
        return Ui.Row(60, framed).Anchored(Anchor.Centre, 0, 0);
    }
}
