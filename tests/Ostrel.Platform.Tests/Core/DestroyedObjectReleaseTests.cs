using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Batching;

namespace Ostrel.Platform.Tests.Core;

/// <summary>
/// What the engine keeps of destroyed objects: nothing it holds for its own work (finished routine handles, the
/// reused contact description, the batcher's lists) keeps one alive, and a stray reference to one destroyed
/// object keeps that object, not the whole tree it was destroyed with. Each case makes its objects in a method of
/// its own, so the test's frame holds none, and looks with a weak reference after full collections.
/// </summary>
public class DestroyedObjectReleaseTests
{
    private static bool Collected(WeakReference weak)
    {
        for (int i = 0; i < 3 && weak.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return !weak.IsAlive;
    }

    private sealed class Payload : Component
    {
        public readonly byte[] Bytes = new byte[1 << 16];
    }

    // root -> a -> leaf, root -> b (with a payload): the leaf is returned, b only weakly.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (GameObject Root, GameObject Leaf, WeakReference Sibling) Tree()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var leaf = new GameObject("leaf", a.Transform);
        var b = new GameObject("b", root.Transform);
        b.AddComponent<Payload>();
        new GameObject("under b", b.Transform);
        return (root, leaf, new WeakReference(b));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reference_kept_to_one_destroyed_object_keeps_its_parents_but_not_the_rest_of_its_tree(bool immediate)
    {
        using var host = new HeadlessHost();
        var (root, leaf, sibling) = Tree();
        if (immediate) GameObject.DestroyImmediate(root);
        else GameObject.Destroy(root);
        host.RunFrames(1);

        Assert.True(leaf.IsDestroyed);
        Assert.True(Collected(sibling), "the destroyed sibling is still reachable from the kept leaf");
        // The links up stay: a destroyed object still knows where it was.
        Assert.Equal("a", leaf.Transform.Parent!.GameObject.Name);
        Assert.Same(root.Transform, leaf.Transform.Root);
        Assert.Equal(0, root.Transform.ChildCount);
        // Asking its place among children that are gone is harmless.
        Assert.Equal(-1, leaf.Transform.Parent.SiblingIndex);
    }

    [Fact]
    public void A_live_parent_no_longer_reaches_a_destroyed_child()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = ChildOf(parent);
        host.RunFrames(1);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(Collected(child));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ChildOf(GameObject parent)
    {
        var child = new GameObject("child", parent.Transform);
        new GameObject("grandchild", child.Transform).AddComponent<Payload>();
        GameObject.Destroy(child);
        return new WeakReference(child);
    }

    public enum Start { KeptHandle, Nested, NoHandle, StoppedByDestroy }

    private static IEnumerator Short()
    {
        yield return null;
    }

    private static IEnumerator WithNested()
    {
        yield return Short();
        yield return null;
    }

    private static IEnumerator Endless()
    {
        while (true) yield return null;
    }

    private sealed class Runner : Component
    {
        public readonly byte[] Bytes = new byte[1 << 16];
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Owner, Routine? Handle) Ran(HeadlessHost host, Start start)
    {
        var go = new GameObject("runner");
        var runner = go.AddComponent<Runner>();
        Routine? handle = null;
        switch (start)
        {
            case Start.KeptHandle: handle = runner.StartRoutine(Short()); break;
            case Start.Nested: handle = runner.StartRoutine(WithNested()); break;
            case Start.NoHandle: runner.RunRoutine(WithNested()); break;
            case Start.StoppedByDestroy: handle = runner.StartRoutine(Endless()); break;
        }
        // Over before the object goes, except the endless one, which its object's destruction stops.
        host.RunFrames(5);
        Assert.True(start == Start.StoppedByDestroy || handle == null || handle.IsDone);
        GameObject.Destroy(go);
        return (new WeakReference(go), handle);
    }

    [Theory]
    [InlineData(Start.KeptHandle)]
    [InlineData(Start.Nested)]
    [InlineData(Start.NoHandle)]
    [InlineData(Start.StoppedByDestroy)]
    public void A_finished_routine_lets_go_of_its_owner_whoever_keeps_its_handle(Start start)
    {
        using var host = new HeadlessHost();
        var (owner, handle) = Ran(host, start);
        host.RunFrames(2);
        Assert.True(Collected(owner), "the destroyed owner is still reachable");
        // The handle itself is kept by the test, as a live holder would keep it.
        Assert.True(handle == null || handle.IsDone);
        Assert.Null(handle?.Owner);
        // The scheduler's spares still serve the next routine.
        var next = new GameObject("next").AddComponent<Runner>();
        var again = next.StartRoutine(WithNested());
        host.RunFrames(5);
        Assert.True(again.IsDone);
    }

    private sealed class Hits : Component
    {
        public int Count;
        protected override void OnCollisionEnter(Collision collision) => Count++;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Hits Crate, WeakReference Floor) Landing()
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
        floor.AddComponent<Payload>();
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 1, 0);
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        return (crate.AddComponent<Hits>(), new WeakReference(floor));
    }

    [Fact]
    public void A_collider_destroyed_after_a_contact_is_not_kept_by_the_contact_description()
    {
        using var host = new HeadlessHost();
        var (crate, floor) = Landing();
        host.RunSeconds(1f);
        Assert.True(crate.Count > 0);
        DestroyByName("Floor");
        host.RunFrames(3);
        Assert.True(Collected(floor), "the destroyed floor is still reachable");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DestroyByName(string name) => GameObject.Destroy(GameObject.Find(name));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Combined(MeshBatcher batcher, Transform container)
    {
        var source = new GameObject("source");
        var part = new GameObject("part", source.Transform);
        part.AddComponent<MeshRenderer>().Mesh = Mesh.Primitive(PrimitiveType.Cube);
        part.AddComponent<Payload>();
        batcher.CombineMeshes([source], container, destroyOriginalObjects: true, keepOriginalObjectReferences: false, true, MeshBatcherGridType.Grid2D, 40f);
        return new WeakReference(part);
    }

    [Fact]
    public void A_batched_source_destroyed_by_the_batch_is_not_kept_by_the_batcher()
    {
        using var host = new HeadlessHost();
        var batcher = new MeshBatcher("Floor");
        var container = new GameObject("Batches");
        var source = Combined(batcher, container.Transform);
        host.RunFrames(1);
        Assert.True(Collected(source), "the batched source is still reachable");
        Assert.Equal(1, container.Transform.ChildCount);
        GC.KeepAlive(batcher);
    }
}
