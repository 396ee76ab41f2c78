/*
 * Checks a list of clips once, at construction, so that playback can count on a first clip to
 * start in and on finding a clip's successor by name.
 */
namespace Brisketvale.Engine;

/// <summary>The states of an animator; the first is the default. Build it once and share it.</summary>
[Copy(CopyAs.Shared)]
public sealed class AnimationSet
{
    private readonly Dictionary<string, AnimationClip> byName;

    public AnimationSet(params IEnumerable<AnimationClip> clips)
    {
        Clips = [.. clips];
        if (Clips.Count == 0)
            throw new ArgumentException("An animator needs at least its default state.", nameof(clips));
        // Throws on a repeated name, and has to come before the successor check, which looks names
        // up here through Find.
        byName = Clips.ToDictionary(clip => clip.Name);
        if (Clips.FirstOrDefault(clip => clip.Successor is { } next && Find(next) is null) is { } broken)
            throw new ArgumentException(
                $"\"{broken.Name}\" leads to the unknown state \"{broken.Successor}\".",
                nameof(clips)
            );
        // A node and property that several clips drive is listed once.
        Channels = [.. Clips.SelectMany(clip => clip.Tracks).Select(track => track.Channel).Distinct()];
    }

    public IReadOnlyList<AnimationClip> Clips { get; }

    internal Channel[] Channels { get; }

    public AnimationClip? Find(string state) => byName.GetValueOrDefault(state);
}
