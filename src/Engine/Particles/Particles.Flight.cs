/*
 * Sets how particles are born, move and are drawn. Emit adds what NewParticle returns to alive,
 * OnLateUpdate passes each to Move and drops those whose Age has reached 1, and Draw paints the
 * rest as they are at their present age.
 */
namespace Brisketvale.Engine;

public sealed partial class Particles
{
    protected internal override void Draw(Painter painter, Rect rect, in Matrix3x2 toScreen, Color tint)
    {
        foreach (var particle in alive)
        {
            // The box is drawn at Size.Max and scaled to the particle's own size: at 30 from a
            // range of (24, 40), 40 * 30 / 40 = 30. Scale and rotation come before the
            // translation, so it turns about its own centre.
            var place =
                Matrix3x2.CreateScale(particle.Size * (SizeOverLife?.At(particle.Age) ?? 1) / Size.Max)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation))
                * Matrix3x2.CreateTranslation(particle.Position)
                * toScreen;
            var color = tint * particle.Color * ColorOverLife.At(particle.Age);
            if (particle.Picture is { Size: var size } picture)
                painter.DrawPicture(picture, Box(size / Math.Max(size.X, size.Y)), place, color, DrawsGrey);
            else
                painter.DrawBox(Box(Vector2.One), place, color);
        }
    }

    private static float Roll((float Min, float Max) range) => Jitter.Range(range.Min, range.Max);

    private Rect Box(Vector2 shape) => Rect.Around(Vector2.Zero, shape * Size.Max);

    private Particle NewParticle()
    {
        // A Spread of 60 around a Direction of 90 gives angles from 60 to 120.
        var (sin, cos) = float.SinCos(float.DegreesToRadians(Direction + Spread * Jitter.Range(-0.5f, 0.5f)));
        var area = Node.Rect;
        return new()
        {
            Picture = Pictures.Length > 0 ? Pictures[Jitter.Index(Pictures.Length)] : null,
            Color = Colors[Jitter.Index(Colors.Length)],
            Position = area.Min + area.Size * new Vector2(Jitter.Range(0, 1), Jitter.Range(0, 1)),
            Velocity = new Vector2(cos, sin) * Roll(Speed),
            Rotation = Spin == (0, 0) ? 0 : Jitter.Range(0, 360),
            Spin = Roll(Spin),
            Size = Roll(Size),
            Life = Math.Max(Roll(Life), Time.UnscaledDelta),
        };
    }

    private void Move(ref Particle particle, float delta)
    {
        // Dividing lets a positive Drag slow a particle without turning it back, however long the
        // frame: a Drag of 2 over 0.1 seconds divides by 1.2. The position then uses the new
        // velocity.
        particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * delta) / (1 + Drag * delta);
        particle.Position += particle.Velocity * delta;
        particle.Rotation += particle.Spin * delta;
        particle.Age += delta / particle.Life;
    }

    /// <param name="Age">The share of its life that has passed.</param>
    private record struct Particle(
        Picture? Picture,
        Color Color,
        Vector2 Position,
        Vector2 Velocity,
        float Rotation,
        float Spin,
        float Size,
        float Life,
        float Age
    );
}
