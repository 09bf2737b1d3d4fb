/*
 * Keeps one list for each per-frame hook and calls the running components in it. Enlist adds a
 * component when it begins to run, StartNewcomers gives it its OnStart, and Frame and LateFrame
 * pass over those that have not started yet. Stopping removes nothing at once: the next pass over
 * a list drops the component, and its Listed bits prevent a second entry until then.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Joinery.Engine;

/// <summary>
/// Used both for the hooks a type overrides and for the lists that hold a component.
/// </summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Start = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>Calls the per-frame hooks in the order of enabling. A component costs nothing for a hook it does not override.</summary>
internal sealed class ComponentSchedule
{
    private static readonly ConcurrentDictionary<Type, Hooks> overridden = new();

    private readonly List<Component> starting = [];
    private readonly List<Component> framed = [];
    private readonly List<Component> lateFramed = [];
    private readonly Stack<List<Component>> spareLists = new();

    public void Enlist(Component component)
    {
        var hooks = overridden.GetOrAdd(component.GetType(), FindOverriddenHooks);
        // Without an OnStart of its own a component counts as started, so its frame hooks need not
        // wait for StartNewcomers.
        component.HasStarted |= !hooks.HasFlag(Hooks.Start);
        hooks &= ~component.Listed;
        component.Listed |= hooks;
        if (hooks.HasFlag(Hooks.Start))
            starting.Add(component);
        if (hooks.HasFlag(Hooks.Frame))
            framed.Add(component);
        if (hooks.HasFlag(Hooks.LateFrame))
            lateFramed.Add(component);
    }

    public void StartNewcomers()
    {
        // The count is read anew each time, so components enlisted by an OnStart are started in
        // this same call.
        for (int i = 0; i < starting.Count; i++)
        {
            var component = starting[i];
            // Cleared even if the component has stopped, so that enabling it again can list it for
            // its start.
            component.Listed &= ~Hooks.Start;
            if (!component.IsRunning || component.HasStarted)
                continue;
            component.HasStarted = true;
            component.Call(static self => self.OnStart());
        }

        starting.Clear();
    }

    public void Frame() => CallAll(framed, Hooks.Frame, static self => self.OnFrame());

    public void LateFrame() => CallAll(lateFramed, Hooks.LateFrame, static self => self.OnLateFrame());

    public List<Component> RentList() => spareLists.TryPop(out var list) ? list : [];

    public void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>Calls those that run, and drops those that have stopped, in one pass that tolerates additions.</summary>
    private static void CallAll(List<Component> list, Hooks hook, Action<Component> call)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~hook;
                continue;
            }

            // Moves survivors forward: with A, stopped B and C, C lands at index 1 and the last
            // slot is trimmed.
            list[kept++] = component;
            if (component.HasStarted)
                component.Call(call);
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static Hooks FindOverriddenHooks(Type type)
    {
        // Reflection finds the most derived method, which Component declares only if no subclass
        // overrides it.
        return If(nameof(Component.OnStart), Hooks.Start)
            | If(nameof(Component.OnFrame), Hooks.Frame)
            | If(nameof(Component.OnLateFrame), Hooks.LateFrame);

        Hooks If(string method, Hooks hook) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType == typeof(Component)
                ? Hooks.None
                : hook;
    }
}
