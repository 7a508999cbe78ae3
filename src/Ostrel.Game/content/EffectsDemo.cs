/*
 * Runs a repeating show of pooled effects and breakable props. Build lays out floor, wall, pool
 * tree and camera and adds EffectsShowcase, whose Start collects the pools by name, places the
 * props and makes the blade. Update advances one clock, compares it with a due time per group and
 * takes copies from the pools; Swing then moves the blade and replaces props that have gone. The
 * pool tree has to exist before Start runs, which otherwise stops at once and leaves the show
 * empty.
 */
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Game.World.Breakables;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// A showcase of the pooled effects and the breakable props, started with the desktop option --scene EffectsDemo:
/// on a stone floor, rows of hit sparks, explosions, muzzle flashes, warning decals and splats go off again and
/// again from their pools, shots of both sides fly at a wall and burst on it, and a swinging blade breaks a crate,
/// a barrel, an urn and a pot, which come back whole a while after they have faded.
/// </summary>
public static class EffectsDemo
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "EffectsDemo";

    /// <summary>Registers the scene.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, _ => Build());

    private static void Build()
    {
        var rt = Runtime.Current;
        AmbientLight.Of(rt).Color = new Vector4(0.5f, 0.48f, 0.55f, 1f);
        var floor = new GameObject("Floor") { Layer = GameLayers.Index(GameLayers.Ground) };
        floor.Transform.LocalScale = new Vector3(2.4f, 1, 2f);
        var r = floor.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Plane);
        r.BaseColor = new Vector4(0.32f, 0.3f, 0.34f, 1f);
        // The size is in local units: 10 by 10 under scales of 2.4 and 2 covers the same 24 by 20
        // as the plane.
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 0.02f, 10);

        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 1.5f, 9f);
        wall.Transform.LocalScale = new Vector3(22, 3, 0.6f);
        var wr = wall.AddComponent<MeshRenderer>();
        wr.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        wr.BaseColor = new Vector4(0.42f, 0.38f, 0.36f, 1f);
        wall.AddComponent<BoxCollider>();

        ObjectPoolTree.Build();
        new GameObject("Showcase").AddComponent<EffectsShowcase>();

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 13f, -9f);
        cam.Transform.LookAt(new Vector3(0, 0, 3.2f));
        cam.AddComponent<Camera>().ClearColor = new Vector4(0.07f, 0.07f, 0.1f, 1f);
    }

    /// <summary>Sets the effects off from their pools in a loop and keeps breaking the props.</summary>
    public sealed class EffectsShowcase : Component
    {
        /// <summary>
        /// These names are looked up letter for letter in pools; one with no match is passed over
        /// without a message.
        /// </summary>
        private static readonly string[] HitRow =
            ["Hit_Normal0", "Hit_Normal1", "Hit_Normal2", "Hit_Fire0", "Hit_Fire1", "Hit_Fire2", "Hit_Cold0", "Hit_Cold1", "Hit_Cold2", "Hit_Light0", "Hit_Light1", "Hit_Stun", "Hit_Bullet", "Hit_Arrow", "Hit_ArmorPiercing"];

        private static readonly string[] BlastRow =
            ["FlyingAttackSpecial", "Friend_Bomb", "Friend_Wizard_SmallMeteo", "Demon_Meteo", "Demon_IceMeteo", "Demon_Punch", "Demon_JumpAttack", "Demon_Summon"];

        /// <summary>
        /// Entry 1, Sign_Scope, is picked by its index for the blue colour in Update, so the order
        /// matters.
        /// </summary>
        private static readonly string[] GroundRow = ["Sign_Magic", "Sign_Scope", "Splat_Blood", "Splat_Dust", "Splat_Ice", "Effect_Muzzle01", "Effect_Muzzle02", "Effect_Muzzle03"];

        private static readonly string[] ShotRow =
            ["Bullet01", "Bullet04", "Bullet_HeavyGun", "Bullet_HeavyGunSpecial", "Grenade", "HydraBall", "FrostHydraBall", "ArrowNormal", "Friend_Mage_Shot", "Friend_Rocket",
             "Lich_Magic", "Brave_Arrow", "GoblinWizardShot", "RedBatShot", "Puple_Fireball", "Enemy_Bomb", "Demon_FireBall", "Enemy_Rocket"];

        private readonly Dictionary<string, Pool> pools = new(StringComparer.Ordinal);
        /// <summary>
        /// props[i] holds the prop of BreakableKinds.All[i]; Swing depends on the shared index to
        /// rebuild the right kind.
        /// </summary>
        private readonly List<BreakableObject> props = new();
        private GameObject? blade;
        /// <summary>
        /// The due times start at 0, so each group goes off in the first Update.
        /// </summary>
        private float clock, nextHits, nextShots, nextBlasts, nextGround, nextSwing;

        /// <inheritdoc />
        protected override void Start()
        {
            var root = ObjectPool.Instance;
            // With no pool root the dictionary and the list stay empty and blade stays null, so
            // Take finds nothing and Swing returns early.
            if (root == null) return;
            foreach (var name in ObjectPool.PoolNames) if (root.GetPool(name) is { } p) pools[name] = p;
            // Hit pools are grouped by element, so they are flattened and filed under their own
            // names; a later pool of the same name replaces the earlier.
            if (root.hitEffects is { } hits)
                foreach (var p in hits.NormalEffect.Concat(hits.FireEffect).Concat(hits.ColdEffect).Concat(hits.LightEffect)
                             .Append(hits.StunEffect).Append(hits.BulletEffect).Append(hits.ArrowEffect).Append(hits.ArmorPiercingEffect))
                    if (p != null) pools[p.Name] = p;
            for (int i = 0; i < BreakableKinds.All.Length; i++)
            {
                var prop = Templates.Instantiate(BreakableTemplates.PathOf(BreakableKinds.All[i]));
                // Props stand 1.6 apart on the blade's own z of -2.6; the blade halts at about x
                // 0, so a prop well beyond that wouldn't be reached.
                prop.Transform.Position = new Vector3(-7.5f + i * 1.6f, 0, -2.6f);
                props.Add(prop.GetComponent<BreakableObject>()!);
            }
            // The blade holds no breaking code. It is a kinematic trigger on the player's weapon
            // layer: it moves by having its position written, passes through the props and leaves
            // the reaction to them.
            blade = new GameObject("Blade") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) };
            blade.Transform.Position = new Vector3(-10f, 0.5f, -2.6f);
            blade.AddComponent<Rigidbody>().IsKinematic = true;
            var c = blade.AddComponent<BoxCollider>();
            c.IsTrigger = true;
            c.Size = new Vector3(0.3f, 1f, 1.2f);
            var look = blade.AddComponent<MeshRenderer>();
            look.Mesh = Mesh.Primitive(PrimitiveType.Cube);
            look.BaseColor = new Vector4(0.8f, 0.85f, 0.9f, 1f);
            blade.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1.2f);
        }

        private void Take(string name, Vector3 at, Quaternion turn)
        {
            if (pools.TryGetValue(name, out var pool)) pool.TakeOrNone(at, turn);
        }

        /// <inheritdoc />
        protected override void Update()
        {
            clock += Time.DeltaTime;
            if (clock >= nextHits)
            {
                // Counted from the present clock, not from the missed due time, so a long frame
                // gives one burst and no catching up: a row due at 1.7 but reached at 1.75 comes
                // next at 3.45.
                nextHits = clock + 1.7f;
                for (int i = 0; i < HitRow.Length; i++) Take(HitRow[i], new Vector3(-8.4f + i * 1.2f, 1f, 6.8f), Quaternion.Identity);
            }
            if (clock >= nextBlasts)
            {
                nextBlasts = clock + 2.2f;
                for (int i = 0; i < BlastRow.Length; i++) Take(BlastRow[i], new Vector3(-8.4f + i * 2.4f, 0.3f, 4.2f), Quaternion.Identity);
            }
            if (clock >= nextGround)
            {
                nextGround = clock + 3.6f;
                for (int i = 0; i < GroundRow.Length; i++)
                {
                    var at = new Vector3(-8.4f + i * 2.4f, 0.02f, 1.4f);
                    if (!pools.TryGetValue(GroundRow[i], out var pool) || pool.TakeOrNone(at, Quaternion.Identity) is not { } copy) continue;
                    if (copy.GetComponent<FadeDisable>() is { } sign)
                    {
                        sign.SetHold(1.5f);
                        if (i == 1) sign.SetColor(FadeDisable.SignColor.SignColor_BLUE);
                    }
                }
            }
            if (clock >= nextShots)
            {
                nextShots = clock + 0.9f;
                // The 18 shots start at x -8.5 to 8.5, within the 22-wide wall, whose near face at
                // z 8.7 is 9.1 units ahead.
                for (int i = 0; i < ShotRow.Length; i++) Take(ShotRow[i], new Vector3(-8.5f + i * 1f, 0.8f, -0.4f), Quaternion.Identity);
            }
            Swing();
        }

        // The blade sweeps along the props every few seconds; a prop that has gone is put back whole.
        private void Swing()
        {
            if (blade == null) return;
            if (clock >= nextSwing)
            {
                // The 10 units from x -10 to 0 take about 1.7 seconds at 6 a second, so the blade
                // rests for some 7 seconds of the cycle, which gives broken props time to fade.
                nextSwing = clock + 9f;
                blade.Transform.Position = new Vector3(-10f, 0.5f, -2.6f);
                for (int i = 0; i < props.Count; i++)
                {
                    // A prop still active, whether whole or not yet faded, is kept until a later
                    // swing.
                    if (props[i].GameObject.ActiveSelf) continue;
                    var at = props[i].Transform.Position;
                    GameObject.Destroy(props[i].GameObject);
                    var whole = Templates.Instantiate(BreakableTemplates.PathOf(BreakableKinds.All[i]));
                    whole.Transform.Position = at;
                    props[i] = whole.GetComponent<BreakableObject>()!;
                }
            }
            var p = blade.Transform.Position;
            if (p.X < 0f) blade.Transform.Position = p + new Vector3(6f * Time.DeltaTime, 0, 0);
        }
    }
}
