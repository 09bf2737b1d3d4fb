using System.Runtime.CompilerServices;
using System.Threading;

namespace Joinery.Engine;

/// <summary>What a static variable would be, kept once per <see cref="App"/>. Hold it in a static readonly field.</summary>
/// <param name="create">Makes the value on its first use in each app; without it the value starts as the default.</param>
public sealed class AppLocal<T>(Func<T>? create = null)
{
    private readonly int slot = AppLocalSlots.Take();

    public ref T Value
    {
        get
        {
            var locals = App.Current.Locals;
            var box = slot < locals.Length ? Unsafe.As<StrongBox<T>?>(locals[slot]) : null;
            return ref (box ?? Create()).Value!;
        }
    }

    private StrongBox<T> Create()
    {
        var app = App.Current;
        var box = new StrongBox<T>(create is null ? default! : create());
        if (slot >= app.Locals.Length)
        {
            var grown = app.Locals;
            Array.Resize(ref grown, slot * 2);
            app.Locals = grown;
        }

        app.Locals[slot] = box;
        return box;
    }
}

internal static class AppLocalSlots
{
    private static readonly StrongBox<int> taken = new();

    public static int Take() => Interlocked.Increment(ref taken.Value);
}
