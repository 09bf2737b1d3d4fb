using System.Globalization;
using System.Text;
using Org.BouncyCastle.Crypto.Digests;

namespace Varnholt;

/// <summary>Small helpers for texts, lists and geometry. Those for scene objects are in EngineUtil.Scene.cs.</summary>
public static partial class EngineUtil
{
    private const float FlatEdge = 0.05f;

    /// <summary>The MD5 of the text as 32 lower-case hex digits. For naming things, not for protecting them.</summary>
    public static string Md5Sum(string text)
    {
        var md5 = new MD5Digest();
        Span<byte> digest = stackalloc byte[md5.GetDigestSize()];
        md5.BlockUpdate(Encoding.UTF8.GetBytes(text));
        md5.DoFinal(digest);
        return Convert.ToHexStringLower(digest);
    }

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string Base64Decode(string b64) => Encoding.UTF8.GetString(Convert.FromBase64String(b64));

    public static bool IsEditor() => false;

    public static bool IsIphoneXDevice() => false;

    public static void AddNoContains<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static bool RemoveContains<T>(this List<T> list, T item) => list.Remove(item);

    public static List<T> Clone<T>(List<T> list) => list.Clone();

    public static List<T> DeepClone<T>(this List<T> list) where T : ICloneable => list.ConvertAll(item => (T)item.Clone());

    public static Queue<T> ToQueue<T>(this IEnumerable<T> list) => new(list);

    public static string ToListString(this Queue<int> queue) => string.Join(',', queue);

    public static Queue<int> ToIntQueue(string str) =>
        str.Split(',').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToQueue();

    /// <summary>Points along a quadratic curve: the start is left out, the end is the last of them.</summary>
    public static Vector2[] GetBeizerList(Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint, int segmentNum) =>
        [.. Enumerable.Range(1, segmentNum)
            .Select(i => CalculateCubicBezierPoint((float)i / segmentNum, startPoint, controlPoint, endPoint))];

    /// <summary>A point of the quadratic (the name notwithstanding) Bézier curve.</summary>
    public static Vector2 CalculateCubicBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    /// <summary>Whether a ray to the right of the point crosses the outline an odd number of times.</summary>
    public static bool PtInPolygon(Vector2 p, IReadOnlyList<Vector2> ptPolygon)
    {
        bool inside = false;
        for (int i = 0; i < ptPolygon.Count; i++)
        {
            Vector2 a = ptPolygon[i], b = ptPolygon[(i + 1) % ptPolygon.Count];
            if (Math.Abs(a.Y - b.Y) < FlatEdge || p.Y < Math.Min(a.Y, b.Y) || p.Y >= Math.Max(a.Y, b.Y))
                continue;
            inside ^= (double)(p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) + a.X > p.X;
        }
        return inside;
    }
}
