namespace Brisketvale.Engine;

/// <summary>The nodes that one animator moves: puts them in a clip's pose, and back at rest when it lets go.</summary>
internal sealed class Rig
{
    private readonly Dictionary<Channel, Binding> bindings = [];
    private readonly List<Binding> driven = [];

    /// <summary>Finds the nodes and notes their rest values, before game code can rename or change them.</summary>
    public Rig(Node root, AnimationSet states)
    {
        foreach (var channel in states.Channels)
            Bind(root, channel);
    }

    public void Follow(Node root, AnimationClip clip)
    {
        foreach (var binding in driven)
            binding.Track = null;
        foreach (var track in clip.Tracks)
            if (Bind(root, track.Channel) is { } binding)
                Drive(binding, track);
            else
                Log.Error(
                    $"{root}: the state \"{clip.Name}\" finds no {track.Channel.Property.ToString()} at \"{track.Channel.Path}\"."
                );
        foreach (var binding in driven)
            binding.BeginFade();
    }

    /// <param name="weight">Below 1 while fading in from the pose before.</param>
    public void Pose(float time, Ease ease, float weight)
    {
        // Showing a node runs its hooks, which may do anything to this list.
        for (var i = 0; i < driven.Count; i++)
            driven[i].Apply(time, ease, weight);
        if (weight >= 1)
            driven.RemoveAll(static binding => binding.Track is null);
    }

    private void Drive(Binding binding, AnimationTrack track)
    {
        binding.Track = track;
        if (driven.Contains(binding))
            return;
        binding.TakeOver();
        driven.Add(binding);
    }

    private Binding? Bind(Node root, Channel channel)
    {
        if (!bindings.TryGetValue(channel, out var binding) && (binding = Binding.Find(root, channel)) is not null)
            bindings[channel] = binding;
        return binding;
    }
}
