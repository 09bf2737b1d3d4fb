using System.Collections.Immutable;

namespace Joinery.Engine;

/// <summary>
/// What a <see cref="ParticleEmitter"/> throws out, in the units of its node, seconds and degrees. Keep it in a static field
/// and vary it by <c>with</c>. Each particle shows one of the <paramref name="Pictures"/>.
/// </summary>
public sealed record ParticleEffect(params ImmutableArray<string> Pictures)
{
    /// <summary>Before anything is emitted.</summary>
    public float Delay { get; init; }

    /// <summary>Particles at once at the start, and again at the start of every loop.</summary>
    public int Burst { get; init; }

    /// <summary>Particles per second throughout the <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Particles are born anywhere in a box of this size about the pivot.</summary>
    public Vector2 Area { get; init; }

    /// <summary>And this far out along their direction: a disc or a ring. With a negative speed they fall inward.</summary>
    public FloatRange Radius { get; init; }

    /// <summary>Anticlockwise from the x axis; 90 is up.</summary>
    public FloatRange Direction { get; init; } = (0, 360);

    public FloatRange Speed { get; init; }

    public FloatRange Life { get; init; } = 1;

    /// <summary>The picture's width.</summary>
    public FloatRange Size { get; init; } = 40;

    public FloatRange Rotation { get; init; }

    public FloatRange Spin { get; init; }

    /// <summary>Turns per second about its own x axis, like falling paper.</summary>
    public FloatRange Flutter { get; init; }

    /// <summary>Points the picture's x axis the way it flies.</summary>
    public bool AlignToVelocity { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>Per second; without gravity a particle comes to rest after its speed divided by this.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public ImmutableArray<Color> Colors { get; init; } = [Color.White];

    /// <summary>The tint that particles have reached when they die.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Factors at even steps from birth to death.</summary>
    public ImmutableArray<float> SizeOverLife { get; init; } = [1];

    /// <inheritdoc cref="SizeOverLife"/>
    public ImmutableArray<float> AlphaOverLife { get; init; } = [1, 1, 1, 0];

    public bool Additive { get; init; }

    /// <summary>Particles stay behind when the node moves on.</summary>
    public bool LeavesTrail { get; init; }
}
