namespace Brisketvale.Engine;

// A path names a node below the animator's, as in "Body/Arm"; "" is the animator's own. Times are in seconds.
public sealed partial class AnimationClip
{
    /// <summary>Offsets from the node's rest position.</summary>
    public AnimationClip Move(string path, params IEnumerable<(float Time, float X, float Y)> keys) =>
        Add(path, Property.Position, Points(keys));

    /// <summary>Multiples of the node's rest scale.</summary>
    public AnimationClip Scale(string path, params IEnumerable<(float Time, float Scale)> keys) =>
        Add(path, Property.Scale, Numbers(keys));

    /// <summary>Multiples of the node's rest scale, for each axis.</summary>
    public AnimationClip Stretch(string path, params IEnumerable<(float Time, float X, float Y)> keys) =>
        Add(path, Property.Scale, Points(keys));

    /// <summary>Degrees from the node's rest rotation.</summary>
    public AnimationClip Rotate(string path, params IEnumerable<(float Time, float Degrees)> keys) =>
        Add(path, Property.Rotation, Numbers(keys));

    /// <summary>The alpha of the node's opacity group, or else of its graphic.</summary>
    public AnimationClip Fade(string path, params IEnumerable<(float Time, float Alpha)> keys) =>
        Add(path, Property.Alpha, Numbers(keys));

    public AnimationClip Tint(string path, params IEnumerable<(float Time, Color Color)> keys) =>
        Add(path, Property.Color, keys.Select(key => (key.Time, key.Color.ToLanes())));

    public AnimationClip Fill(string path, params IEnumerable<(float Time, float Amount)> keys) =>
        Add(path, Property.Fill, Numbers(keys));

    /// <summary>Shows and hides a node over time. The first key also holds before its time.</summary>
    public AnimationClip Switch(string path, params IEnumerable<(float Time, bool Active)> keys) =>
        Add(path, Property.Active, Numbers(keys.Select(key => (key.Time, key.Active ? 1f : 0))));

    public AnimationClip Show(params IEnumerable<string> paths) =>
        paths.Aggregate(this, (clip, path) => clip.Switch(path, (0, true)));

    public AnimationClip Hide(params IEnumerable<string> paths) =>
        paths.Aggregate(this, (clip, path) => clip.Switch(path, (0, false)));

    public AnimationClip Picture(string path, Picture? picture) => Pictures(path, (0, picture));

    public AnimationClip Pictures(string path, params (float Time, Picture? Picture)[] keys) =>
        Add(
            path,
            Property.Picture,
            Numbers(keys.Select((key, index) => (key.Time, (float)index))),
            [.. keys.Select(key => key.Picture)]
        );

    private static IEnumerable<(float, Vector4)> Numbers(IEnumerable<(float Time, float Value)> keys) =>
        keys.Select(key => (key.Time, key.Value.ToLanes()));

    private static IEnumerable<(float, Vector4)> Points(IEnumerable<(float Time, float X, float Y)> keys) =>
        keys.Select(key => (key.Time, new Vector4(key.X, key.Y, 0, 0)));

    private AnimationClip Add(
        string path,
        Property property,
        IEnumerable<(float, Vector4)> keys,
        Picture?[]? pictures = null
    )
    {
        var track = new AnimationTrack(new(path, property), new(keys), pictures ?? []);
        Tracks.Add(track);
        Length = Math.Max(Length, track.Keys.End);
        return this;
    }
}
