namespace Brisketvale.Game;

/// <summary>The team module's pictures: the players' avatars and their frames.</summary>
[Placeholder]
public sealed class TeamModuleScriptable
{
    public List<Picture> AvtarSpritePicList { get; } = [];
    public List<Picture> AvtarFrameList { get; } = [];
}
