using System.Runtime.InteropServices;

namespace Joinery.Engine;

/// <summary>
/// Collects all garbage at once and hands what was freed back to the system. Between levels, what the last one built is
/// dead, but it had lived long enough to reach the collector's oldest generation; with only a few megabytes alive the
/// collector would let dozens of dead levels pile up before it looked there, and with them the native memory of their
/// pictures, which is only freed by their finalizers.
/// </summary>
internal static class MemoryRelease
{
    /// <summary>glibc keeps freed memory for its next requests, and gives it back only when asked; other C libraries need no asking.</summary>
    private static readonly MallocTrim? trimNativeHeap = FindTrim();

    private delegate int MallocTrim(nuint pad);

    public static void Run()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        TrimNativeHeap();
    }

    /// <summary>Hands back what the C library keeps of freed memory, such as a picture's pixels decoded at full size and shrunk.</summary>
    public static void TrimNativeHeap() => trimNativeHeap?.Invoke(0);

    private static MallocTrim? FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            ? Marshal.GetDelegateForFunctionPointer<MallocTrim>(trim)
            : null;
}
