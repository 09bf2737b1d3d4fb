namespace Joinery.Engine;

/// <summary>Puts particles into layouts, and plays an effect that is made of several emitters.</summary>
public static class ParticleBuilding
{
    /// <summary>A new child that emits from its centre.</summary>
    public static ParticleEmitter AddParticles(this Node parent, ParticleEffect effect, bool playsOnEnable = true) =>
        parent.Child("Particles").Add(new ParticleEmitter(effect) { PlaysOnEnable = playsOnEnable });

    /// <summary>Plays every emitter on and below the node.</summary>
    public static void PlayParticles(this Node node) => node.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());

    public static void StopParticles(this Node node) => node.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
}
