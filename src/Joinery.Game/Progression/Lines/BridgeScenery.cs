namespace Joinery.Game;

/// <summary>
/// The figure and the door of the jigsaw bridge, with their animations: the figure fidgets while it waits, in turns (see
/// <see cref="BridgeBranchUI.ChangeManAni"/>), and runs when the board is full; the door swings open with a puff and a
/// twinkle when it arrives.
/// </summary>
public static class BridgeScenery
{
    public const string Shake = "Shake";
    public const string ChopFoot = "ChopFoot";
    public const string Trembling = "Trembling";
    public const string Run = "Run";
    public const string DoorShut = "New State";
    public const string DoorOpening = "WcDoor";

    private const float FigureWidth = 90;
    private const float FigureHeight = 120;
    private const float DoorWidth = 100;
    private const float DoorHeight = 130;

    /// <summary>The door stands open at this point of its opening, and stays open until it is shut again.</summary>
    private const float DoorOpenAt = 0.3f;

    private static readonly ParticleEffect Puff = new("Particles/smoke_1", "Particles/smoke_2")
    {
        Burst = 7,
        Radius = 20,
        Direction = (20, 160),
        Speed = (60, 160),
        Drag = 2.5f,
        Life = (0.5f, 0.9f),
        Size = (40, 70),
        Spin = (-90, 90),
        Colors = [Theme.Cream],
        SizeOverLife = [0.6f, 1.3f],
        AlphaOverLife = [0.8f, 0.5f, 0],
    };

    private static readonly ParticleEffect Twinkle = new("Particles/sparkle", "Particles/star")
    {
        Burst = 6,
        Radius = 30,
        Speed = (120, 260),
        Drag = 3,
        Gravity = -200,
        Life = (0.4f, 0.8f),
        Size = (22, 40),
        Colors = [Color.White, Theme.Gold],
        SizeOverLife = [1, 0.7f, 0],
    };

    /// <summary>The figure, hidden until a jigsaw game places it on the bridge.</summary>
    public static Node BuildFigure(Node parent)
    {
        var figure = parent.Child("Runner").Sized(FigureWidth, FigureHeight).Hidden();
        var picture = figure.AddPicture("Jigsaw/granny_stand", FigureHeight);
        var body = picture.Node;

        // The pictures look left, the way the figure runs; the run mirrors the figure, so at rest it is mirrored too.
        body.Scale = new Vector2(-1, 1);
        Sprite stand = Sprite.Get("Jigsaw/granny_stand"), stamp = Sprite.Get("Jigsaw/granny_stamp");

        var shake = new AnimationClip(Shake, 1.6f) { Loops = true }
            .Rotation(body, (0, 0), (0.2f, -6), (0.4f, 6), (0.6f, -4), (0.8f, 0), (1.6f, 0));
        var chopFoot = new AnimationClip(ChopFoot, 1.2f) { Loops = true }
            .Frames(picture, stand, stamp, stand, stamp, stand, stand);
        var trembling = new AnimationClip(Trembling, 1.2f) { Loops = true }
            .X(body, (0, 0), (0.06f, -3), (0.12f, 3), (0.18f, -3), (0.24f, 3), (0.3f, 0), (1.2f, 0));
        var run = new AnimationClip(Run, 0.3f) { Loops = true }
            .Frames(picture, Sprite.Get("Jigsaw/granny_run_1"), Sprite.Get("Jigsaw/granny_run_2"))
            .Y(body, (0, 0), (0.075f, 8), (0.15f, 0), (0.225f, 8), (0.3f, 0));
        var animator = figure.Add(new Animator(shake, chopFoot, trembling, run));
        figure.Add(new MainAnimator { mainAnimator = animator });
        return figure;
    }

    /// <summary>The door, shut; it shows on jigsaw boards.</summary>
    public static RestroomDoor BuildDoor(Node parent)
    {
        var node = parent.Child("Door").Sized(DoorWidth, DoorHeight).Hidden();
        var door = node.Add<RestroomDoor>();
        var picture = node.AddPicture("Jigsaw/door", DoorHeight);
        var opening = new AnimationClip(DoorOpening, 0.45f)
            .Frames(picture, Sprite.Get("Jigsaw/door"), Sprite.Get("Jigsaw/door_open"), Sprite.Get("Jigsaw/door_frame"))
            .Event(DoorOpenAt, door.OnAnimDoorOpened);
        door.doorAnimator = node.Add(new Animator(new AnimationClip(DoorShut), opening));

        var particles = node.Child("Opening").Hidden();
        particles.AddParticles(Puff).Node.At(0, -DoorHeight * 0.3f);
        particles.AddParticles(Twinkle).Node.At(0, DoorHeight * 0.1f);
        door.openParticle = particles;
        return door;
    }
}
