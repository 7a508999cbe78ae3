/*
 * Checks the reserve of templates: copies built ahead by Reserve, kept switched off under a holder
 * and handed out by Instantiate before anything new is built. Builders count their calls, so the
 * tests can tell a reserved copy from a new one. A copy leaves the reserve by being handed out,
 * destroyed or cleared, and ReservedCount follows this. Builders that instantiate other templates
 * while a reserve is being made must not use up what is kept for play.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class TemplateReserveTests
{
    /// <summary>Records where its object stood each time it was switched on.</summary>
    private sealed class Placed : Component
    {
        public readonly List<Vector3> SwitchedOnAt = new();
        public int Starts;
        protected override void OnEnable() => SwitchedOnAt.Add(Transform.Position);
        protected override void Start() => Starts++;
    }

    /// <summary>
    /// Run with a builder that leaves its object on and with one that switches it off, as a copy
    /// handed out must be in the state its builder chose, although the reserve keeps both kinds
    /// off.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reserved_copy_is_handed_out_in_place_of_a_build_as_its_builder_left_it_and_placed_before_it_wakes(bool leftOn)
    {
        using var host = new HeadlessHost(0.1f);
        int builds = 0;
        host.Runtime.Templates.Register("Foe", parent =>
        {
            builds++;
            // The running number gives the copies different names, which the comparison further
            // down sorts by.
            var go = new GameObject("Foe" + builds, parent);
            go.AddComponent<Placed>();
            if (!leftOn) go.SetActive(false);
            return go;
        });
        var holder = new GameObject("Holder").Transform;
        var made = new List<GameObject>();
        host.Runtime.Templates.Reserve("Foe", 2, holder, made);
        Assert.Equal(2, builds);
        Assert.All(made, m => Assert.False(m.ActiveSelf));
        host.RunFrames(2);
        Assert.All(made, m => Assert.Equal(0, m.GetComponent<Placed>()!.Starts)); // kept off, nothing starts

        var parent = new GameObject("Enemies").Transform;
        var a = host.Runtime.Templates.Instantiate("Foe", new Vector3(5, 0, 3), Quaternion.Identity, parent);
        var b = host.Runtime.Templates.Instantiate("Foe", parent);
        var c = host.Runtime.Templates.Instantiate("Foe", parent);

        Assert.Equal(3, builds); // the third had to be built
        // Sorted on both sides, because the test does not depend on the order in which reserved
        // copies are handed out.
        Assert.Equal(made.OrderBy(m => m.Name), new[] { a, b }.OrderBy(m => m.Name));
        Assert.NotSame(a, b);
        Assert.All(new[] { a, b, c }, m => Assert.Same(parent, m.Transform.Parent));
        // Holds for the third copy as well, which was built on demand: a caller sees no difference
        // between a reserved copy and a new one.
        Assert.All(new[] { a, b, c }, m => Assert.Equal(leftOn, m.ActiveSelf));
        Assert.Equal(0, host.Runtime.Templates.ReservedCount("Foe"));
        if (leftOn)
        {
            // Switched on at its place, and its first frame on starts it.
            Assert.Equal(new Vector3(5, 0, 3), a.GetComponent<Placed>()!.SwitchedOnAt[^1]);
            host.RunFrames(1);
            Assert.Equal(1, a.GetComponent<Placed>()!.Starts);
        }
    }

    [Fact]
    public void A_destroyed_or_forgotten_reserve_is_never_handed_out()
    {
        using var host = new HeadlessHost(0.1f);
        host.Runtime.Templates.Register("Foe", parent => new GameObject("Foe", parent));
        var holder = new GameObject("Holder");
        var made = new List<GameObject>();
        host.Runtime.Templates.Reserve("Foe", 3, holder.Transform, made);
        // Destroyed behind the reserve's back. After a frame the count must be two and not three,
        // and the copy handed out next must be a live one.
        GameObject.Destroy(made[2]);
        host.RunFrames(1);
        Assert.Equal(2, host.Runtime.Templates.ReservedCount("Foe"));
        var first = host.Runtime.Templates.Instantiate("Foe");
        Assert.Contains(first, made);
        Assert.False(first.IsDestroyed);

        // Two copies were left after the destroyed one, and one of them was handed out. Clearing
        // drops the last, so the next ask has to build.
        host.Runtime.Templates.ClearReserve("Foe");
        Assert.DoesNotContain(host.Runtime.Templates.Instantiate("Foe"), made);

        // A holder that goes takes its copies with it: the next asks build new ones.
        host.Runtime.Templates.Reserve("Foe", 2, holder.Transform, made);
        GameObject.Destroy(holder);
        host.RunFrames(1);
        Assert.DoesNotContain(host.Runtime.Templates.Instantiate("Foe"), made);
    }

    [Fact]
    public void What_a_copy_made_ahead_makes_of_its_own_is_built_new_and_leaves_the_reserve_to_the_asks_of_play()
    {
        using var host = new HeadlessHost(0.1f);
        var templates = host.Runtime.Templates;
        int inner = 0;
        templates.Register("Guard", parent => { inner++; return new GameObject("Guard", parent); });
        templates.Register("Captain", parent =>
        {
            var go = new GameObject("Captain", parent);
            // Asks for another template inside a builder. When the captain is built for the
            // reserve, this must make a new guard and leave the reserved one alone.
            templates.Instantiate("Guard", go.Transform);
            return go;
        });
        var holder = new GameObject("Holder").Transform;
        templates.Reserve("Guard", 1, holder);
        templates.Reserve("Captain", 2, holder);
        // One guard made ahead plus one for each of two captains. Had the first captain taken the
        // reserved guard, only two would have been built and none would be left in reserve.
        Assert.Equal(3, inner);
        Assert.Equal(1, templates.ReservedCount("Guard"));
        Assert.Equal(2, templates.ReservedCount("Captain"));
        // A captain handed out in play carries the guard made with it; the guard made ahead waits for its own ask.
        var captain = templates.Instantiate("Captain");
        Assert.Equal(3, inner);
        Assert.Equal(1, captain.Transform.ChildCount);
        Assert.Equal(1, templates.ReservedCount("Guard"));
        // Asked for without a parent, so the copy must come out from under the holder that kept
        // it.
        Assert.Null(templates.Instantiate("Guard").Transform.Parent);
        Assert.Equal(0, templates.ReservedCount("Guard"));
        // Still three, so this guard was the one made ahead and not a new one.
        Assert.Equal(3, inner);
    }
}
