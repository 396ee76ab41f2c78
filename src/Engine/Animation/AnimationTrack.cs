namespace Brisketvale.Engine;

internal enum Property
{
    Position,
    Scale,
    Rotation,
    Color,
    Alpha,
    Fill,
    Active,
    Picture,
}

/// <summary>One property of the node at a path.</summary>
internal readonly record struct Channel(string Path, Property Property);

/// <summary>What a clip does to one channel. The keys of a picture track count into its pictures.</summary>
[Copy(CopyAs.Shared)]
internal sealed record AnimationTrack(Channel Channel, Keyframes Keys, Picture?[] Pictures);
