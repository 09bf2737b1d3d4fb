using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Joinery.Engine;

/// <summary>What a warm-up decoded, and how long it took from start to end, rests included.</summary>
public readonly record struct WarmedPictures(int Count, long Bytes, TimeSpan Took);

/// <summary>
/// Decodes shipped pictures ahead of their first draw, so that the first opening of a dialog finds them at the screen's
/// size instead of decoding and halving them inside one frame. It works on a thread of its own at the lowest priority,
/// one picture at a time, resting after each for as long as it took, so that it never takes more than half a core; and
/// it stops at a budget of memory, so that a large screen does not hold every picture at once.
/// </summary>
public static class SpriteWarmer
{
    /// <summary>The least favoured niceness of a thread on Linux.</summary>
    private const int Nicest = 19;

    public static Task<WarmedPictures> Start(IReadOnlyList<Sprite> sprites, float pixelsPerUnit, long mostBytes) =>
        Start(new Batch([], 0), new Batch(sprites, mostBytes), pixelsPerUnit);

    /// <summary>
    /// Decodes <paramref name="urgent"/> first, at the thread's ordinary priority and without resting, so that it is
    /// soon ready; then the rest as usual. One thread does both, so that what decoding leaves in the C library's
    /// memory is kept in one place.
    /// </summary>
    public static Task<WarmedPictures> Start(Batch urgent, Batch rest, float pixelsPerUnit)
    {
        var done = new TaskCompletionSource<WarmedPictures>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                var first = Warm(urgent.Sprites, pixelsPerUnit, urgent.MostBytes, rests: false);
                var then = Warm(rest.Sprites, pixelsPerUnit, rest.MostBytes);
                done.SetResult(new WarmedPictures(first.Count + then.Count, first.Bytes + then.Bytes, first.Took + then.Took));
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        {
            IsBackground = true,
            Name = "Picture warm-up",
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>On this thread, without resting: for a game that must repeat exactly, and for measuring.</summary>
    public static WarmedPictures WarmNow(IReadOnlyList<Sprite> sprites, float pixelsPerUnit, long mostBytes) =>
        Warm(sprites, pixelsPerUnit, mostBytes, rests: false);

    /// <summary>Pictures to decode, up to a budget of memory.</summary>
    public readonly record struct Batch(IReadOnlyList<Sprite> Sprites, long MostBytes);

    private static WarmedPictures Warm(IReadOnlyList<Sprite> sprites, float pixelsPerUnit, long mostBytes, bool rests = true)
    {
        if (rests)
        {
            Thread.CurrentThread.Priority = ThreadPriority.Lowest;
            LowerPriority();
        }
        long start = Stopwatch.GetTimestamp();
        var (count, bytes) = (0, 0L);
        foreach (var sprite in sprites)
        {
            long size = sprite.BytesAt(pixelsPerUnit);
            if (sprite.IsReadyAt(pixelsPerUnit))
                continue;
            if (bytes + size > mostBytes)
                break;
            long before = Stopwatch.GetTimestamp();
            try
            {
                sprite.Prepare(pixelsPerUnit);
                (count, bytes) = (count + 1, bytes + size);
            }
            catch (InvalidDataException)
            {
                // A damaged picture is reported where it is drawn.
            }

            if (rests)
                Thread.Sleep(Stopwatch.GetElapsedTime(before));
        }

        // Each picture was read at full size before it was shrunk, and the C library keeps what that freed.
        MemoryRelease.TrimNativeHeap();
        return new WarmedPictures(count, bytes, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>.NET leaves a thread's priority alone on Linux, where a thread has a niceness of its own instead.</summary>
    private static void LowerPriority()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "gettid", out var gettid) && NativeLibrary.TryGetExport(libc, "setpriority", out var setpriority))
        {
            int thread = Marshal.GetDelegateForFunctionPointer<GetTid>(gettid)();
            Marshal.GetDelegateForFunctionPointer<SetPriority>(setpriority)(0, thread, Nicest);
        }
    }

    private delegate int GetTid();

    private delegate int SetPriority(int which, int who, int priority);
}
