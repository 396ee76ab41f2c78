/*
 * Reads one property of a node or component as four lanes, keeps that as its rest, and on Apply
 * writes the track's value combined with it, or the rest itself when Track is null. Read and Write
 * translate between the property and its lanes, so blending and fading work on lanes alone.
 * BeginFade has to come before an Apply with a weight below 1, which glides from the value it
 * stored.
 */
namespace Brisketvale.Engine;

/// <summary>A channel tied to a real node, with the rest value it returns to when no track drives it.</summary>
internal sealed class Binding
{
    // The lane value of a picture channel that stands for the rest picture.
    private const int RestPicture = -1;

    private readonly SceneObject target;
    private readonly Property property;
    private readonly Picture? restPicture;
    private Vector4 rest;
    private Vector4 fadingFrom;

    private Binding(SceneObject target, Property property)
    {
        (this.target, this.property) = (target, property);
        restPicture = (target as PictureGraphic)?.Picture;
        rest = Read();
    }

    public AnimationTrack? Track { get; set; }

    /// <summary>Null when there is no such node, or it lacks the property.</summary>
    public static Binding? Find(Node root, Channel channel)
    {
        var node = channel.Path == "" ? root : root.Child(channel.Path);
        SceneObject? target = channel.Property switch
        {
            Property.Color => node?.Get<Graphic>(),
            Property.Alpha => node?.Get<OpacityGroup>() ?? (Component?)node?.Get<Graphic>(),
            Property.Fill or Property.Picture => node?.Get<PictureGraphic>(),
            _ => node,
        };
        return target is null ? null : new(target, channel.Property);
    }

    /// <summary>Layouts and game code move nodes about, so the rest position is wherever a clip finds its node.</summary>
    public void TakeOver()
    {
        // The other properties keep the rest read at creation, as reading them again in
        // mid-animation would take an animated value for rest.
        if (property == Property.Position)
            rest = Read();
    }

    public void BeginFade() => fadingFrom = Read();

    public void Apply(float time, Ease ease, float weight)
    {
        // These cannot be half way, so they change at once, whatever the weight, and the ease
        // plays no part.
        if (property is Property.Active or Property.Picture)
        {
            Write(Track?.Keys.Stepped(time) ?? rest);
            return;
        }
        var value = Track is null ? rest : OnRest(Track.Keys.Blended(time, ease));
        Write(weight < 1 ? Routes.Straight(fadingFrom, value, weight) : value);
    }

    /// <summary>
    /// Position and rotation add to the rest, scale multiplies it, and the others replace it: an X
    /// of 100 with a key of 20 gives 120, a scale of 2 with a key of 1.5 gives 3.
    /// </summary>
    private Vector4 OnRest(Vector4 keyed) =>
        property switch
        {
            Property.Position or Property.Rotation => rest + keyed,
            Property.Scale => rest * keyed,
            _ => keyed,
        };

    /// <summary>
    /// A picture has no number to read, so it comes back as the mark for the rest picture, whatever
    /// the graphic shows at the time.
    /// </summary>
    private Vector4 Read() =>
        (property, target) switch
        {
            (Property.Position, Node node) => node.AnchoredPosition.ToLanes(),
            (Property.Scale, Node node) => node.Scale.ToLanes(),
            (Property.Rotation, Node node) => node.Rotation.ToLanes(),
            (Property.Active, Node node) => new(node.Active ? 1 : 0),
            (Property.Color, Graphic graphic) => graphic.Color.ToLanes(),
            (Property.Alpha, Graphic graphic) => graphic.Alpha.ToLanes(),
            (Property.Alpha, OpacityGroup group) => group.Alpha.ToLanes(),
            (Property.Fill, PictureGraphic graphic) => graphic.FillAmount.ToLanes(),
            _ => new(RestPicture),
        };

    private void Write(Vector4 value)
    {
        switch (property, target)
        {
            case (Property.Position, Node node):
                node.AnchoredPosition = value.ToPoint();
                break;
            case (Property.Scale, Node node):
                node.Scale = value.ToPoint();
                break;
            case (Property.Rotation, Node node):
                node.Rotation = value.X;
                break;
            case (Property.Active, Node node):
                node.Active = value.X > 0;
                break;
            case (Property.Color, Graphic graphic):
                graphic.Color = value.ToColor();
                break;
            case (Property.Alpha, Graphic graphic):
                graphic.Alpha = value.X;
                break;
            case (Property.Alpha, OpacityGroup group):
                group.Alpha = value.X;
                break;
            case (Property.Fill, PictureGraphic graphic):
                graphic.FillAmount = value.X;
                break;
            case (Property.Picture, PictureGraphic graphic):
                // The lane counts into the current track's pictures: with two keys, 1 picks the
                // second. A null picture there is written as null; only the mark brings back the
                // rest picture.
                graphic.Picture = value.X == RestPicture ? restPicture : Track!.Pictures[(int)value.X];
                break;
        }
    }
}
