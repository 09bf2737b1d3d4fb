namespace Joinery.Engine;

/// <summary>A particle as it was born. All that follows is worked out from its age, and only when it is drawn.</summary>
internal readonly struct Particle
{
    private readonly Vector2 start;
    private readonly Vector2 velocity;
    private readonly float size;
    private readonly float rotation;
    private readonly float spin;
    private readonly float flutter;

    public Particle(ParticleEffect effect, int pictures, Random random, double birth, Vector2 origin)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(effect.Direction.Draw(random)));
        var direction = new Vector2(cos, sin);
        start = effect.Area * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) + direction * effect.Radius.Draw(random);
        velocity = direction * effect.Speed.Draw(random);
        size = effect.Size.Draw(random);
        rotation = effect.Rotation.Draw(random);
        spin = effect.Spin.Draw(random);
        flutter = effect.Flutter.Draw(random);
        Life = effect.Life.Draw(random);
        Picture = random.Next(pictures);
        Color = effect.Colors[random.Next(effect.Colors.Length)];
        (Birth, Origin) = (birth, origin);
    }

    public double Birth { get; }

    public float Life { get; }

    public int Picture { get; }

    public Color Color { get; }

    /// <summary>Where the emitter was on the canvas.</summary>
    public Vector2 Origin { get; }

    /// <summary>Its place and turn in the emitter's space, its width, and the factor by which fluttering flattens it.</summary>
    public (Vector2 Position, float Radians, float Width, float Flatness) At(float age, ParticleEffect effect)
    {
        var kept = MathF.Exp(-effect.Drag * age);
        var coasted = effect.Drag > 0 ? (1 - kept) / effect.Drag : age;
        var fallen = effect.Drag > 0 ? (age - coasted) / effect.Drag : age * age / 2;
        var gravity = new Vector2(0, -effect.Gravity);
        var radians = float.DegreesToRadians(rotation + spin * age);
        if (effect.AlignToVelocity)
        {
            var heading = velocity * kept + gravity * coasted;
            radians += MathF.Atan2(heading.Y, heading.X);
        }

        return (start + velocity * coasted + gravity * fallen, radians, size, MathF.Cos(MathF.Tau * flutter * age));
    }
}
