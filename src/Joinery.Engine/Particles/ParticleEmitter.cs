/*
 * Plays a particle effect on a clock of its own. Play marks a start, OnLateFrame advances the
 * clock and has Emit spawn whatever has fallen due, and Draw works out each living particle's look
 * from its age. Births, startTime and lastDeath are all moments on that clock, which moves only
 * while IsPlaying. lastDeath tells whether anything is left to draw, since dead particles stay in
 * the list until Spawn finds it full.
 */
using System.Collections.Immutable;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Joinery.Engine;

/// <summary>Plays a <see cref="ParticleEffect"/> in game time. The graphic's colour and alpha multiply those of every particle.</summary>
/// <param name="pictures">Shown in place of the effect's own, if given.</param>
public sealed class ParticleEmitter(ParticleEffect effect, params Sprite[] pictures) : Graphic
{
    /// <summary>The painter keeps a filter for each tint, so a changing colour moves in steps.</summary>
    private const float ColorSteps = 12;

    private readonly Sprite[] sprites = pictures.Length > 0 ? pictures : [.. effect.Pictures.Select(Sprite.Get)];
    private readonly List<Particle> particles = [];
    private double clock;
    private double lastDeath;
    private double startTime;
    private int bursts;
    private long streamed;
    private Vector2? lastOrigin;

    public ParticleEffect Effect => effect;

    /// <summary>Starts afresh whenever it is enabled, as a pooled effect wants.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or with particles still in the air.</summary>
    public bool IsPlaying => IsEmitting || clock < lastDeath;

    /// <summary>Emits from the beginning. Particles already in the air fly on.</summary>
    public void Play() => (IsEmitting, startTime, bursts, streamed, lastOrigin) = (true, clock + effect.Delay, 0, 0, null);

    /// <summary>Emits no more and lets the particles live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        particles.Clear();
        // With the last death moved to the present, IsPlaying is false unless emission goes on.
        lastDeath = clock;
        Node?.Invalidate();
    }

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void OnLateFrame()
    {
        // Emit divides by Time.Delta, so a frame in which game time stands still must not get past
        // here.
        if (!IsPlaying || Time.Delta == 0)
            return;
        // Read before the clock moves, because the frame in which the last particle dies needs one
        // more redraw to wipe it away.
        var wasShowing = clock < lastDeath;
        clock += Time.Delta;
        if (IsEmitting && clock >= startTime)
            Emit(clock - startTime);
        if (wasShowing || clock < lastDeath)
            Node.Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        if (clock >= lastDeath)
            return;
        var fromCanvas = Matrix3x2.Identity;
        // Origins are canvas points and must be brought into the node's present space. A node
        // scaled to nothing has no inverse, and the offset is then zero.
        var trails = effect.LeavesTrail && Matrix3x2.Invert(Node.CanvasMatrix, out fromCanvas);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            if (clock - particle.Birth < particle.Life)
                Draw(painter, particle, trails ? Vector2.Transform(particle.Origin, fromCanvas) : default);
        }
    }

    private static float Sample(ImmutableArray<float> steps, float fraction)
    {
        // For steps 1, 1, 1, 0 and a fraction of 5/6, place is 2.5 and the result 0.5. At fraction
        // 1 the Min keeps the second index on the last step. There must be at least one step.
        var place = fraction * (steps.Length - 1);
        return float.Lerp(steps[(int)place], steps[Math.Min((int)place + 1, steps.Length - 1)], place % 1);
    }

    private void Draw(Painter painter, in Particle particle, Vector2 origin)
    {
        var age = (float)Math.Max(clock - particle.Birth, 0);
        var spent = Math.Min(age / particle.Life, 1);
        var (position, radians, width, flatness) = particle.At(age, effect);
        var tint = Color * Color.Lerp(particle.Color, effect.EndColor ?? particle.Color, MathF.Round(spent * ColorSteps) / ColorSteps);
        tint = tint.WithAlpha(tint.A * Sample(effect.AlphaOverLife, spent));
        width *= Sample(effect.SizeOverLife, spent);
        if (tint.A <= 0 || width <= 0)
            return;

        var (sin, cos) = MathF.SinCos(radians);
        position += origin;
        // Turns y up into the canvas's y down, hence the negated Y and the signs of sin. Flatness
        // scales only the picture's own y axis; a negative value flips it.
        var placement = new SKMatrix(cos, sin * flatness, position.X, -sin, cos * flatness, -position.Y, 0, 0, 1);
        painter.Canvas.SetMatrix(painter.Matrix);
        painter.Canvas.Concat(in placement);
        var sprite = sprites[particle.Picture];
        // An 80 by 40 sprite at width 40 gives half extents of 20 and 10.
        var half = sprite.Size * (width / sprite.Size.X / 2);
        painter.Draw(sprite, new SKRect(-half.X, -half.Y, half.X, half.Y), new Brush(tint, Additive: effect.Additive));
    }

    /// <summary>Gives each particle the moment and place at which it was due, so that streams are even at any frame rate.</summary>
    private void Emit(double played)
    {
        var origin = effect.LeavesTrail ? Node.CanvasPosition : default;
        // With loops of 1 second, 2.3 seconds played make 3 bursts due, born at 0, 1 and 2 even if
        // a long frame skipped some.
        var burstsDue = effect.Loops ? (int)(played / effect.Duration) + 1 : 1;
        for (; bursts < burstsDue; bursts++)
        {
            for (var i = 0; i < effect.Burst; i++)
                Spawn(startTime + bursts * effect.Duration, origin);
        }

        var streamedFor = effect.Loops ? played : Math.Min(played, effect.Duration);
        // At a rate of 10, 0.25 seconds played allow indices 0, 1 and 2, born at 0, 0.1 and 0.2.
        for (; streamed < streamedFor * effect.Rate; streamed++)
        {
            var birth = startTime + streamed / (double)effect.Rate;
            Spawn(birth, Vector2.Lerp(origin, lastOrigin ?? origin, (float)(clock - birth) / Time.Delta));
        }

        lastOrigin = origin;
        // A lone burst ends emission at once; IsPlaying then holds until lastDeath.
        IsEmitting = effect.Loops || (effect.Rate > 0 && played < effect.Duration);
    }

    private void Spawn(double birth, Vector2 origin)
    {
        // Sweeping only when the list is full spares most spawns the pass, and the list grows only
        // if nothing had died.
        if (particles.Count == particles.Capacity)
            DropDead();
        var particle = new Particle(effect, sprites.Length, Rng.Cosmetic, birth, origin);
        particles.Add(particle);
        lastDeath = Math.Max(lastDeath, birth + particle.Life);
    }

    private void DropDead()
    {
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            if (clock - particles[i].Birth < particles[i].Life)
                particles[kept++] = particles[i];
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }
}
