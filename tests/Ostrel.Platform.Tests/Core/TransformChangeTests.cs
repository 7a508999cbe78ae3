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

    // A moving body's parts go stale at its first move after they were read; later moves leave them be, yet each
    // still changes every part's version, and a part read in between hears the next move again (a part read
    // only through its child included).
    [Fact]
    public void PartsUnreadBetweenMovesKeepChangingVersionsAndHearTheFirstMoveAfterARead()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var arm = new GameObject("Arm", root.Transform);
        var hand = new GameObject("Hand", arm.Transform);
        var leg = new GameObject("Leg", root.Transform);
        hand.Transform.LocalPosition = new Vector3(0, 0, 1);
        var armHeard = new MoveCounter();
        var handHeard = new MoveCounter();
        var legHeard = new MoveCounter();
        arm.Transform.AddMoveListener(armHeard);
        hand.Transform.AddMoveListener(handHeard);
        leg.Transform.AddMoveListener(legHeard);
        _ = hand.Transform.LocalToWorld;
        _ = leg.Transform.LocalToWorld;
        var seen = new HashSet<int> { hand.Transform.Version };

        for (int i = 1; i <= 3; i++)
        {
            root.Transform.LocalPosition = new Vector3(i, 0, 0);
            _ = root.Transform.LocalToWorld; // the body itself is read every frame
            Assert.True(seen.Add(hand.Transform.Version), $"move {i} left the hand's version as it was");
        }
        Assert.Equal((1, 1, 1), (armHeard.Moves, handHeard.Moves, legHeard.Moves));

        // The arm read alone: it hears the next move; the hand, unread, and the leg do not.
        _ = arm.Transform.LocalToWorld;
        root.Transform.LocalPosition = new Vector3(4, 0, 0);
        Assert.Equal((2, 1, 1), (armHeard.Moves, handHeard.Moves, legHeard.Moves));

        // The hand read (its arm with it): both hear the next move, at the place the root is now.
        Assert.Equal(new Vector3(4, 0, 1), hand.Transform.Position);
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        Assert.Equal((3, 2, 1), (armHeard.Moves, handHeard.Moves, legHeard.Moves));
        Assert.Equal(new Vector3(5, 0, 1), hand.Transform.Position);
        Assert.Equal(new Vector3(5, 0, 0), leg.Transform.Position);
    }

    // A version is a sum over the parents: under a parent with fewer changes it must still never come back to a
    // value a reader saw before, for the moved object or its children.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReparentingNeverTakesAVersionBackToOneSeenBefore(bool toRoot)
    {
        using var host = new HeadlessHost();
        var busy = new GameObject("Busy");
        var calm = new GameObject("Calm");
        var item = new GameObject("Item", busy.Transform);
        var inner = new GameObject("Inner", item.Transform);
        var seenItem = new HashSet<int>();
        var seenInner = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            busy.Transform.LocalPosition = new Vector3(i, 0, 0);
            seenItem.Add(item.Transform.Version);
            seenInner.Add(inner.Transform.Version);
        }
        int before = inner.Transform.Version;

        item.Transform.SetParent(toRoot ? null : calm.Transform, worldPositionStays: false);
        for (int i = 0; i < 25; i++)
        {
            Assert.True(seenItem.Add(item.Transform.Version), $"the item's version came back after {i} moves");
            Assert.True(seenInner.Add(inner.Transform.Version), $"the inner part's version came back after {i} moves");
            calm.Transform.LocalPosition = new Vector3(0, i + 1, 0);
            item.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i + 1) * 0.1f);
        }
        Assert.True(inner.Transform.Version > before);
    }
}
