/*
 * Checks how keepers are built rather than how they fight: size, child objects, clip events,
 * looks, spike rows and what death does to the rim colour. Apart from the comparison of looks,
 * which reads static data, each test makes an EnemyFixture and takes a keeper at
 * KeeperFixture.Far, where it does not see the hero and can be inspected in idle. The keeper's
 * routines are left running unless a test stops them.
 */
using System.Numerics;
using System.Reflection;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.Bosses;

public sealed class KeeperTemplateTests
{
    /// <summary>
    /// An id added here runs through each test that names Keepers as its member data; the spike and
    /// rim tests list their ids themselves.
    /// </summary>
    public static TheoryData<string> Keepers => new() { EvilLook.Id, FrozenMageLook.Id, GatlingGiantLook.Id };

    // The height and width of what a template draws, from the bounds of its renderers' boxes in the root's space.
    private static (float Height, float Width) Extent(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, true);
        float top = 0f, wide = 0f;
        foreach (var r in renderers)
        {
            // The shadow is not part of the body and would distort the measured size.
            if (r.GameObject.Name == EnemyBase.ShadowName) continue;
            // A plain difference of world positions does not undo rotation, so the root must stand
            // unrotated, as Keeper places it.
            var p = r.Transform.Position - root.Transform.Position;
            var s = r.Transform.LossyScale;
            // Takes the scale as the box's full size: a box centred at height 2 with a Y scale of
            // 1 tops out at 2.5.
            top = MathF.Max(top, p.Y + 0.5f * MathF.Abs(s.Y));
            // This is the farthest reach to one side of the root, not the span from side to side.
            wide = MathF.Max(wide, MathF.Abs(p.X) + 0.5f * MathF.Abs(s.X));
        }
        return (top, wide);
    }

    [Theory]
    [MemberData(nameof(Keepers))]
    public void A_keeper_stands_taller_than_any_monster_and_its_colliders_and_children_are_off_and_bound(string id)
    {
        using var fx = new EnemyFixture();
        fx.Pools();
        float tallest = 0f;
        foreach (var family in MonsterTemplates.Families)
        {
            var kind = KindTables.Instance.Enemies.FirstOrDefault(k => k.Family == family);
            // A family that no enemy kind uses has no template to measure.
            if (kind == null) continue;
            var m = fx.Host.Runtime.Templates.Instantiate(kind.Template, new Vector3(0, 0, 50), Quaternion.Identity);
            tallest = MathF.Max(tallest, m.GetComponent<CapsuleCollider>()!.Height);
            // Removed at once, because making the keeper below runs frames and the monsters would
            // otherwise live through them.
            GameObject.DestroyImmediate(m);
        }
        var keeper = fx.Keeper<DemonBase>(id, KeeperFixture.Far, hold: false);
        var body = keeper.GameObject.GetComponent<CapsuleCollider>()!;
        // The margin is a fifth: if the tallest monster's capsule is 2 high, the keeper's must
        // exceed 2.4.
        Assert.True(body.Height > tallest * 1.2f, id + " is " + body.Height + " tall, a monster " + tallest);
        // The capsule says nothing about what is drawn, so the visible height has its own floor.
        Assert.True(Extent(keeper.GameObject).Height > 3.5f);

        var infos = new List<EnemyWeaponInfo>();
        // The true argument brings in inactive children, which matters because these objects are
        // expected to be off.
        keeper.GameObject.GetComponentsInChildren(infos, true);
        Assert.NotEmpty(infos);
        foreach (var info in infos)
        {
            // The back reference is how a hit is credited to this keeper.
            Assert.Same(keeper, info.enemy);
            Assert.False(info.GameObject.ActiveSelf);
        }
        var sources = new List<BossSoundObject>();
        keeper.GameObject.GetComponentsInChildren(sources, true);
        var names = Ostrel.Game.Shell.SoundTable.Instance.Entries.Select(e => e.name).ToHashSet();
        foreach (var s in sources)
        {
            Assert.False(s.GameObject.ActiveSelf);
            // A sound name missing from the table is caught here instead of when the object is
            // switched on.
            Assert.Contains(s.sound, names);
        }
    }

    [Theory]
    [MemberData(nameof(Keepers))]
    public void Every_event_on_a_keepers_clips_calls_a_public_handler_of_its_class_taking_what_the_event_passes(string id)
    {
        using var fx = new EnemyFixture();
        var keeper = fx.Keeper<DemonBase>(id, KeeperFixture.Far, hold: false);
        var controller = keeper.AnimatorControl!.Controller!;
        int events = 0;
        foreach (var clip in controller.Clips.Values)
            foreach (var e in clip.Events)
            {
                events++;
                // Inherited public methods count too, so a handler may live in a base class.
                var methods = keeper.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == e.FunctionName).ToList();
                // None means the event has nothing to call; two would make the name ambiguous.
                Assert.True(methods.Count == 1, id + " has " + methods.Count + " handlers " + e.FunctionName);
                var p = methods[0].GetParameters();
                // A handler may ignore the event's value or take it as a single int.
                Assert.True(p.Length == 0 || (p.Length == 1 && p[0].ParameterType == typeof(int)), e.FunctionName + " takes what no event passes");
                Assert.InRange(e.Time, 0f, clip.Length);
            }
        // Without this, clips that carried no events would pass the loop above unchecked.
        Assert.True(events > 4);
        // Every special attack and the walk have their own clip, each attack clip ends its state.
        foreach (var s in controller.States)
            if (s.Value is >= 20 and < 100) Assert.Equal("Attack", s.Tag);
    }

    [Fact]
    public void The_three_keepers_differ_in_body_colour_and_build()
    {
        var looks = new[] { EvilLook.Look.Body, FrozenMageLook.Look.Body, GatlingGiantLook.Look.Body };
        for (int i = 0; i < looks.Length; i++)
            for (int j = i + 1; j < looks.Length; j++)
            {
                // The distance spans all four channels: a difference of 0.2 in each of red, green
                // and blue gives about 0.35 and passes.
                Assert.True(Vector4.Distance(looks[i].Main, looks[j].Main) > 0.3f, looks[i].Family + " and " + looks[j].Family + " share a colour");
                // Colour alone is not enough; at least one of plan, traits or gear must differ as
                // well.
                Assert.True(looks[i].Plan != looks[j].Plan || looks[i].Traits != looks[j].Traits || looks[i].Gear != looks[j].Gear);
            }
    }

    [Theory]
    [InlineData(EvilLook.Id, "Spike", BossSpikeTemplates.Shadow)]
    [InlineData(FrozenMageLook.Id, "IceLineAttack", BossSpikeTemplates.Ice)]
    public void The_demons_and_the_mages_spike_events_raise_their_own_rows_along_their_facing(string id, string handler, string look)
    {
        using var fx = new EnemyFixture();
        var keeper = fx.Keeper<DemonBase>(id, KeeperFixture.Far, hold: false);
        keeper.StopAllRoutines();
        // Turned off the world axis, so a row laid along fixed +Z would fail the direction check.
        keeper.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        var row = keeper.spike;
        Assert.NotNull(row);
        Assert.Equal(look, row.spikeTemplate);
        // Reaches the handler by name, as a clip event does, without playing the clip.
        keeper.SendMessage(handler);
        fx.Host.RunFrames(1);
        var first = row.spikeList[0];
        Assert.True(first.ActiveSelf);
        var along = row.spikeList[3].Transform.Position - first.Transform.Position;
        // Spike 3 lies three gaps from spike 0, so the offset must be three spacings along the
        // keeper's forward.
        Assert.True(Vector3.Distance(keeper.Transform.Forward * 3f * LinearSpike.Spacing, along) < 1e-3f);
        Assert.All(row.spikeList, s => Assert.Same(keeper, s.GetComponent<EnemyWeaponInfo>()!.enemy));
    }

    [Theory]
    [InlineData(EvilLook.Id, true)]
    [InlineData(FrozenMageLook.Id, false)]
    [InlineData(GatlingGiantLook.Id, false)]
    public void Only_the_demons_rim_fades_after_death_and_every_keeper_lies_ten_seconds_before_it_dissolves(string id, bool fades)
    {
        using var fx = new EnemyFixture();
        var keeper = fx.Keeper<DemonBase>(id, KeeperFixture.Far, hold: false);
        Assert.Equal(fades, keeper.useRimShader);
        Assert.Equal(10f, keeper.fDissolveWaitTime);
        // The whole body red-orange, as a rage leaves it.
        var rim = new Vector4(1f, 0.227f, 0f, 1f);
        // Renderers that are null or have no material are skipped; the check below reads one that
        // has a material.
        foreach (var r in keeper.renderers) r?.Material?.SetColor(EnemyBase.RimColorProperty, rim);
        var part = keeper.renderers.First(r => r?.Material != null)!;
        fx.Kill(keeper);
        // Two seconds is enough for the fade to show and well inside the ten-second wait, so the
        // body must still be active.
        fx.Host.RunSeconds(2f);
        var after = part.Material!.GetColor(EnemyBase.RimColorProperty);
        // Red starts at 1, so falling below 0.5 means the fade is more than half done.
        if (fades) Assert.True(after.X < 0.5f, "rim " + after);
        else Assert.Equal(rim, after);
        Assert.True(keeper.GameObject.ActiveSelf);
    }
}
