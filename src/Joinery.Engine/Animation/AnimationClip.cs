namespace Joinery.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>: keyframed tracks on particular nodes, and events. Keys are in order of time. When the
/// state is left, each track puts back the value that it found when it was added.
/// </summary>
public sealed class AnimationClip(string name, float duration = 0)
{
    private readonly List<(Action<float> Show, Action Restore)> tracks = [];
    private readonly List<(float Time, Action Raise)> events = [];

    public string Name => name;

    public float Duration => duration;

    public bool Loops { get; init; }

    /// <summary>The state that follows at the end. Without one, a clip that does not loop holds its last pose.</summary>
    public string? Next { get; init; }

    internal IReadOnlyList<(float Time, Action Raise)> Events => events;

    /// <summary>Keys any number; <paramref name="rest"/> is its value outside this state.</summary>
    public AnimationClip Track(Action<float> write, float rest, params Keyframe[] keys)
    {
        tracks.Add((time => write(Sample(keys, time)), () => write(rest)));
        return this;
    }

    /// <summary>Keys the anchored x.</summary>
    public AnimationClip X(Node node, params Keyframe[] keys) =>
        Track(x => node.At(x, node.AnchoredPosition.Y), node.AnchoredPosition.X, keys);

    /// <summary>Keys the anchored y.</summary>
    public AnimationClip Y(Node node, params Keyframe[] keys) =>
        Track(y => node.At(node.AnchoredPosition.X, y), node.AnchoredPosition.Y, keys);

    public AnimationClip Scale(Node node, params Keyframe[] keys) => ScaleX(node, keys).ScaleY(node, keys);

    public AnimationClip ScaleX(Node node, params Keyframe[] keys) => Track(x => node.Scale = node.Scale with { X = x }, node.Scale.X, keys);

    public AnimationClip ScaleY(Node node, params Keyframe[] keys) => Track(y => node.Scale = node.Scale with { Y = y }, node.Scale.Y, keys);

    public AnimationClip Rotation(Node node, params Keyframe[] keys) => Track(degrees => node.Rotation = degrees, node.Rotation, keys);

    public AnimationClip Alpha(Node node, params Keyframe[] keys) => Track(alpha => node.Alpha = alpha, node.Alpha, keys);

    /// <summary>Shows the pictures in turn, each for an equal share of the clip.</summary>
    public AnimationClip Frames(Image image, params Sprite[] frames)
    {
        var rest = image.Sprite;
        int FrameAt(float time) => time < duration ? (int)(time / duration * frames.Length) : frames.Length - 1;
        tracks.Add((time => image.Sprite = frames[FrameAt(time)], () => image.Sprite = rest));
        return this;
    }

    /// <summary>Calls back once each time the clip passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, Action raise)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (Math.Min(time, duration), raise));
        return this;
    }

    internal void Show(float time)
    {
        foreach (var track in tracks)
            track.Show(time);
    }

    internal void Restore()
    {
        foreach (var track in tracks)
            track.Restore();
    }

    private static float Sample(Keyframe[] keys, float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }
}
