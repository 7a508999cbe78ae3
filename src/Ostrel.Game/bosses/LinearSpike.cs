using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Effects;

namespace Ostrel.Game.Bosses;

/// <summary>
/// A keeper's spike row, on its child "Spike": spikes that erupt one after another along the keeper's facing,
/// each hurting what it touches in its first tenth of a second and gone a little later. The row owns its
/// spikes: made once at the top of the scene, reused by every firing, destroyed with the row.
/// </summary>
public sealed class LinearSpike : Component
{
    /// <summary>Units between one spike and the next.</summary>
    public const float Spacing = 2.2f;

    /// <summary>Seconds a spike hurts after it erupts.</summary>
    public const float HitWindow = 0.1f;

    /// <summary>The keeper that owns the row: its facing sets the direction and its attack the spikes' hits.</summary>
    public EnemyBase? enemy;

    /// <summary>The template path of one spike (a trigger with its hit descriptor).</summary>
    public string spikeTemplate = "";

    /// <summary>The number of spikes in the row.</summary>
    public int nNumSpike = 8;

    /// <summary>Seconds between one spike and the next.</summary>
    public float fGapTime = 0.1f;

    /// <summary>Seconds a spike stays after its hit window.</summary>
    public float fEndTime = 0.5f;

    /// <summary>The keeper's facing at the last firing.</summary>
    public Vector3 dir;

    /// <summary>The spikes, in row order.</summary>
    public readonly List<GameObject> spikeList = new();

    /// <summary>The camera shake of a firing.</summary>
    public static readonly (float Magnitude, float Roughness, float FadeIn, float FadeOut, Vector3 Position, Vector3 Rotation) Shake =
        (2f, 5f, 0.1f, 1.5f, new Vector3(0.15f, 0.3f, 0.15f), new Vector3(0.5f, 0.35f, 0.5f));

    private bool made;

    /// <inheritdoc />
    protected override void Awake() => MakeSpikes();

    /// <summary>Makes the row's spikes once, switched off, with the owner as their attacker.</summary>
    public void MakeSpikes()
    {
        if (made) return;
        made = true;
        if (spikeTemplate.Length == 0 || !Templates.Exists(spikeTemplate))
        {
            LogOnce.Warn("keeper", "spike " + spikeTemplate, "no spike template \"" + spikeTemplate + "\"; the row raises no spikes");
            return;
        }
        for (int i = 0; i < nNumSpike; i++)
        {
            var s = Templates.Instantiate(spikeTemplate, Vector3.Zero, Quaternion.Identity);
            s.SetActive(false);
            if (s.GetComponent<EnemyWeaponInfo>() is { } info) info.SetAttacker(enemy);
            spikeList.Add(s);
        }
    }

    /// <summary>
    /// Fires the row along the owner's facing now: each spike placed 2.2 units further ahead with its collider
    /// on and erupting on its own timetable, the row's sound, and one camera shake. A firing while another runs
    /// moves the same spikes and lets both timetables run.
    /// </summary>
    public void Boom()
    {
        MakeSpikes();
        var owner = enemy != null ? enemy.Transform : Transform;
        dir = owner.Forward;
        var origin = Transform.Position;
        for (int i = 0; i < spikeList.Count; i++)
        {
            var s = spikeList[i];
            if (s.IsDestroyed) continue;
            s.Transform.Position = origin + dir * (i * Spacing);
            s.Transform.Rotation = owner.Rotation;
            SetCollider(s, true);
            runs.Add(new SpikeRun { Spike = i, Wait = fGapTime * i, FromFrame = Time.FrameCount });
        }
        GameObject.GetComponent<AudioSource>()?.Play();
        var (m, r, fadeIn, fadeOut, p, rot) = Shake;
        Camera.Main?.GameObject.GetComponent<CameraShake>()?.ShakeOnce(m, r, fadeIn, fadeOut, p, rot);
    }

    // One spike's timetable of one firing: waiting to erupt, hurting, showing. Firings share the spikes, and
    // each keeps its own timetable; kept as values, so that a firing makes no garbage.
    private struct SpikeRun
    {
        public int Spike, Phase, FromFrame;
        public float Wait, Elapsed;
    }

    private readonly List<SpikeRun> runs = new(32);

    // Each spike's timetable: up after i gaps (spike 0 on the next frame), hurting for 0.1 s, gone after its end time.
    /// <inheritdoc />
    protected override void Update()
    {
        if (runs.Count == 0) return;
        float dt = Time.DeltaTime;
        int frame = Time.FrameCount;
        for (int k = runs.Count - 1; k >= 0; k--)
        {
            var r = runs[k];
            if (frame <= r.FromFrame) continue;
            r.Elapsed += dt;
            var s = spikeList[r.Spike];
            bool done = s.IsDestroyed;
            if (!done && r.Phase == 0 && (r.Spike == 0 || r.Elapsed >= r.Wait))
            {
                s.SetActive(true);
                r.Phase = 1;
                r.Elapsed = 0f;
                r.FromFrame = frame;
            }
            else if (!done && r.Phase == 1 && r.Elapsed >= HitWindow)
            {
                SetCollider(s, false);
                r.Phase = 2;
                r.Elapsed = 0f;
            }
            else if (!done && r.Phase == 2 && r.Elapsed >= fEndTime)
            {
                s.SetActive(false);
                done = true;
            }
            if (done) runs.RemoveAt(k);
            else runs[k] = r;
        }
    }

    private static void SetCollider(GameObject s, bool on)
    {
        if (s.GetComponent<Collider>() is { } c) c.Enabled = on;
    }

    // The timetables stop with the row; the spikes they would have put away go now.
    /// <inheritdoc />
    protected override void OnDisable()
    {
        runs.Clear();
        foreach (var s in spikeList)
            if (!s.IsDestroyed) s.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        foreach (var s in spikeList)
            if (!s.IsDestroyed) GameObject.Destroy(s);
        spikeList.Clear();
    }
}
