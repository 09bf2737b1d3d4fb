namespace Joinery.Game;

/// <summary>The hole under a mole's cell, with its particles.</summary>
public sealed partial class MoleHole : Component
{
    public Image hole = null!;
    public ParticleEmitter? particles;
}
