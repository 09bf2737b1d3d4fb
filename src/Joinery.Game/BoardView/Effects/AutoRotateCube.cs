using SkiaSharp;

namespace Joinery.Game;

/// <summary>
/// The wooden cube that a cleared cell leaves: thrown off the board, it spins about its own axes, seen as a flat
/// projection, and goes back to its pool a little after three seconds.
/// </summary>
public sealed class AutoRotateCube : Graphic
{
    public const float Edge = 100;

    private static readonly Vector3[] Normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>Degrees per frame about each of its own axes: the spin is per frame, as it always was.</summary>
    public Vector3 rotationValue;
    public float AudoDestroyTime = 3;
    public float time;
    public bool isRecycle;

    private readonly Sprite face = Sprite.Get("Particles/cube_face");
    private readonly Sprite end = Sprite.Get("Particles/cube_end");
    private Quaternion orientation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.35f, 0);

    /// <summary>Drawn once per cube, not on every reuse.</summary>
    protected override void OnStart() =>
        rotationValue = new Vector3(Rng.Cosmetic.Range(-5, 5), Rng.Cosmetic.Range(-5, 5), Rng.Cosmetic.Range(-5, 5));

    protected override void OnEnable() => (isRecycle, time) = (false, 0);

    protected override void OnFrame()
    {
        if (isRecycle)
            return;
        time += Time.Delta;
        var turn = rotationValue * (MathF.PI / 180);
        orientation = Quaternion.Normalize(orientation * Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z));
        Node.Invalidate();
        if (time > AudoDestroyTime)
        {
            isRecycle = true;
            ElementsGenerator.Instance.RecycleEliminatedBlock(this);
        }
    }

    /// <summary>
    /// Takes the place of a cell view, then flies off alone in world space: a hop of <paramref name="height"/> world units
    /// to a point <paramref name="sideways"/> to the side and <paramref name="drop"/> below, taking <paramref name="seconds"/>.
    /// </summary>
    public void Throw(Component view, float depth, float sideways, float drop, float height, float seconds)
    {
        Node.SetParent(view.Node);
        Node.AnchoredPosition = Vector2.Zero;
        Node.Scale = Vector2.One;
        Node.Rotation = 0;
        Node.SetParent(Scenes.Root, stayInPlace: true);
        Node.Sorting = new SortKey(SortLayer.Effects, (int)-depth);
        var start = Node.WorldPosition;
        Node.TweenWorldJump(start + new Vector2(sideways, -drop), height, seconds).Ease(Ease.Linear);
    }

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        foreach (var normal in Normals)
        {
            var n = Vector3.Transform(normal, orientation);
            if (n.Z <= 0.01f)
                continue;

            // The face's two edges: any two axes at right angles to its normal.
            var (a, b) = normal.X != 0 ? (Vector3.UnitY, Vector3.UnitZ) : normal.Y != 0 ? (Vector3.UnitX, Vector3.UnitZ) : (Vector3.UnitX, Vector3.UnitY);
            var u = Vector3.Transform(a, orientation) * Edge;
            var v = Vector3.Transform(b, orientation) * Edge;
            var centre = n * (Edge / 2);

            // From the picture's own square of side Edge onto the face, in the canvas's y-down space.
            var placement = new SKMatrix(u.X / Edge, v.X / Edge, centre.X, -u.Y / Edge, -v.Y / Edge, -centre.Y, 0, 0, 1);
            canvas.SetMatrix(painter.Matrix);
            canvas.Concat(in placement);
            var light = Math.Clamp(0.5f + 0.4f * n.Z + 0.2f * n.Y, 0, 1);
            var sprite = normal.Z != 0 ? end : face;
            painter.Draw(sprite, new SKRect(-Edge / 2, -Edge / 2, Edge / 2, Edge / 2), new Brush(Color * new Color(light, light, light)));
        }

        canvas.SetMatrix(painter.Matrix);
    }

    [Template(ElementsGenerator.CubePath)]
    private static AutoRotateCube Build()
    {
        var node = new Node("NormalBlock").Sized(Edge, Edge);
        node.IgnoresPointer = true;
        return node.Add(new AutoRotateCube());
    }
}
