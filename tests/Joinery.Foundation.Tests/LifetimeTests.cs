/*
 * Checks how long singletons, bootstrap objects and pooled objects live. Thing, a bare singleton
 * component, is the object under test throughout, and Named makes templates whose node names show
 * which template an object came from. The pools are static, so their order of calls matters: a
 * template must be registered before anything can be popped, and a thorough clear forgets it
 * again.
 */
namespace Joinery.Foundation.Tests;

public sealed class LifetimeTests : AppTest
{
    [Fact]
    public void The_last_component_to_wake_is_the_instance_and_nothing_outlives_the_app()
    {
        Spawn(new Thing());
        var later = Spawn(new Thing());
        var options = GameOptions.Instance;
        Assert.Same(later, Thing.Instance);

        later.Node.Destroy();
        // The first Thing is still alive but is not promoted: once the instance is destroyed there
        // is none until another wakes.
        Assert.False(Thing.HasInstance);

        Restart();
        Assert.Null(Thing.Instance);
        Assert.NotSame(options, GameOptions.Instance);
    }

    [Fact]
    public void The_loader_creates_its_objects_once_and_they_survive_scene_loads()
    {
        // The null entry must be skipped without stopping the loader from creating "Kept".
        Templates.Register(DontDestroyLoader.BootstrapPath,
            () => new Node().Add(new DontDestroyLoader { templates = [null, Named("Kept")] }).Node);
        Templates.Register(SceneAttribute.Folder + "Next", () => new Node());
        // The second round runs the loader with its object already there, and the scene has
        // changed in between: a single "Kept" shows both that it survived and that it was not made
        // again.
        for (int i = 0; i < 2; i++)
        {
            DontDestroyLoader.OnRuntimeMethodLoad();
            Scenes.Load("Next");
            Host.Step();
        }
        Assert.Equal("Kept", Assert.Single(Scenes.FindAll<Thing>()).Node.Name);
    }

    [Fact]
    public void A_pool_hands_out_each_parked_object_once_and_never_a_destroyed_one()
    {
        Assert.False(ObjectPool<Thing>.TryPopObject("block", out _));
        ObjectPool<Thing>.AddObjectPrefab("block", Named("First"));
        // Ignored, as "block" already has a template: the objects popped below all carry the name
        // "First".
        ObjectPool<Thing>.AddObjectPrefab("block", Named("Second"));
        Thing a = Pop(), b = Pop(), c = Pop();
        // The first object is pushed twice and must be parked once, or two later pops would share
        // it.
        foreach (var thing in new[] { a, b, c, a })
            ObjectPool<Thing>.PushObject("block", thing);
        Assert.Empty(Scenes.FindAll<Thing>());

        b.Node.Destroy();
        ObjectPool<Thing>.RecycleByName("block");
        // Parked objects come back in the order they were pushed, without the destroyed one.
        Assert.Equal([a, c], [Pop(), Pop()]);
        // Three names after Distinct prove three different objects, so with nothing left parked
        // the third pop built a new one.
        Assert.Equal(["First", "First", "First"], new[] { a, c, Pop() }.Distinct().Select(thing => thing.Node.Name));

        ObjectPool<Thing>.PushObject("block", a);
        // A clear that is not thorough destroys the parked objects but keeps the template, so the
        // next pop can still build one. The thorough clear below drops the template too, and the
        // pop gives null.
        ObjectPool<Thing>.ClearByName("block", isThorough: false);
        Assert.True(a.IsDestroyed && Pop().IsRunning);
        ObjectPool<Thing>.Clear(isThorough: true);
        Assert.Null(Pop());

        static Thing Pop() => ObjectPool<Thing>.PopObject("block")!;
    }

    [Fact]
    public void The_simple_pool_takes_the_last_template_and_keeps_an_objects_local_place()
    {
        // Unlike the named pool, a later template replaces the earlier one; null is passed over
        // and leaves "Second".
        foreach (var template in new[] { Named("First"), Named("Second"), null })
            SimpleObjectPool<Thing>.AddObjectPrefab(template);
        var thing = SimpleObjectPool<Thing>.PopObject()!.At(10, 0);
        SimpleObjectPool<Thing>.PushObject(thing);

        Assert.Same(thing, SimpleObjectPool<Thing>.PopObject(Scenes.Root.Child("Shelf").At(100, 0)));
        // The local 10 is kept under the new parent at 100, hence 110 on the canvas.
        Assert.Equal(("Second", 110), (thing.Node.Name, thing.Node.CanvasPosition.X));
    }

    private static Template Named(string name) => new(name, () => new Node().Add<Thing>().Node);

    private sealed class Thing : ComponentSingleton<Thing>;
}
