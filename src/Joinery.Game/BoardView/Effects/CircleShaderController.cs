namespace Joinery.Game;

/// <summary>
/// The tutorials' spotlight: a circle that frames a rectangle, half its diagonal across. On a node that dims the screen
/// it cuts the hole there; on any other it moves its node onto the circle and sizes it to it.
/// </summary>
public sealed partial class CircleShaderController : Component
{
    public const string CanvasName = "GamePage";

    /// <summary>The rectangle that the template frames when nobody names one.</summary>
    public Node? Target;

    /// <summary>Bottom left, top left, top right, bottom right, on the canvas.</summary>
    public Vector2[] _corners = new Vector2[4];
    public Vector4 _center;
    public float _radius;
    public float _currentRadius;
    public float _shrinkTime = 0.5f;
    public float _shrinkVelocity;
    public bool isUpdate;

    public void SetTarget(Node target)
    {
        var canvas = Scenes.FindNode(CanvasName) ?? Scenes.Root;
        var rect = target.CanvasRect;
        _corners = [rect.Min, new Vector2(rect.Min.X, rect.Max.Y), rect.Max, new Vector2(rect.Max.X, rect.Min.Y)];
        var radius = Vector2.Distance(WorldToCanvasPos(canvas, _corners[0]), WorldToCanvasPos(canvas, _corners[2])) / 2;
        var centre = WorldToCanvasPos(canvas, rect.Min + rect.Size / 2);
        _center = new Vector4(centre, 0, 0);
        (_radius, _currentRadius, isUpdate) = (radius, radius, true);

        if (Node.Get<Spotlight>() is { } hole)
        {
            hole.Centre = Node.FromCanvas(canvas.ToCanvas(centre));
            hole.Radius = radius / Math.Max(Node.CanvasScale.X, 1e-4f);
            return;
        }

        Node.CanvasPosition = canvas.ToCanvas(centre);
        Node.Size = new Vector2(2 * radius);
    }

    /// <summary>A point of the canvas in the local space of <paramref name="canvas"/>.</summary>
    public static Vector2 WorldToCanvasPos(Node canvas, Vector2 point) => canvas.FromCanvas(point);
}
