using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class TransformChangeTests
{
    private sealed class MoveCounter : ITransformMoveListener
    {
        public int Moves;
        public void TransformMoved() => Moves++;
    }

    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);

    private static void Write(Transform t, string what, bool again)
    {
        switch (what)
        {
            case "position": t.LocalPosition = again ? new Vector3(1, 2, 3) : new Vector3(1, 2, 4); break;
            case "rotation": t.LocalRotation = again ? Turned : Quaternion.Identity; break;
            case "scale": t.LocalScale = again ? new Vector3(2, 2, 2) : new Vector3(3, 2, 2); break;
            case "world position": t.Position = again ? t.Position : t.Position + Vector3.UnitX; break;
            default: throw new ArgumentOutOfRangeException(nameof(what));
        }
    }

    // An agent or a pose writes its object every frame whether it moved or not: only a real change may go stale
    // down the hierarchy and tell the listeners (a renderer moving in its grid).
    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    [InlineData("world position")]
    public void OnlyAChangedValueMarksTheObjectAndItsChildrenMoved(string what)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var child = new GameObject("Child", root.Transform);
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        root.Transform.LocalRotation = Turned;
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var counter = new MoveCounter();
        child.Transform.AddMoveListener(counter);
        var before = child.Transform.LocalToWorld;
        int rootVersion = root.Transform.Version, childVersion = child.Transform.Version;

        Write(root.Transform, what, again: true);
        Assert.Equal(rootVersion, root.Transform.Version);
        Assert.Equal(childVersion, child.Transform.Version);
        Assert.Equal(0, counter.Moves);
        Assert.Equal(before, child.Transform.LocalToWorld);

        Write(root.Transform, what, again: false);
        Assert.NotEqual(rootVersion, root.Transform.Version);
        Assert.NotEqual(childVersion, child.Transform.Version);
        Assert.Equal(1, counter.Moves);
        Assert.NotEqual(before, child.Transform.LocalToWorld);
    }

    // Children placed in world space under a parent that moves now and then, directly or with its own parent:
    // each placement goes through the parent's latest matrix, never one from before the move.
    [Fact]
    public void WorldPlacementUnderAParentFollowsEachMoveOfItOrItsParent()
    {
        using var host = new HeadlessHost();
        var top = new GameObject("Top");
        var holder = new GameObject("Holder", top.Transform);
        var bar = new GameObject("Bar", holder.Transform);
        var want = new Vector3(5, 1, -2);
        void PlaceAndCheck()
        {
            bar.Transform.Position = want;
            var got = bar.Transform.Position;
            Assert.True(Vector3.Distance(want, got) < 1e-4f, $"placed at {got}, wanted {want}");
        }

        PlaceAndCheck();
        holder.Transform.LocalPosition = new Vector3(1, 0, 0);
        PlaceAndCheck();
        top.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        PlaceAndCheck();
        top.Transform.LocalScale = new Vector3(2, 2, 2);
        PlaceAndCheck();
        want = new Vector3(-3, 0, 4);
        PlaceAndCheck();
        Assert.Equal(new Vector3(1, 0, 0), holder.Transform.LocalPosition);
    }
}
