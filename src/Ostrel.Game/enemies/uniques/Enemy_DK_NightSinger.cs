using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The night singer: its song hurts in three short windows around it, and no debuff reaches it (a hit makes it
/// flinch only when the resistance roll comes out at exactly 1).
/// </summary>
public sealed class Enemy_DK_NightSinger : EnemyDKBase
{
    /// <summary>Seconds before the first window, the length of each window and of the gap after it, and the windows.</summary>
    public const float SongLead = 0.2f, SongWindow = 0.1f;
    public const int SongWindows = 3;

    /// <summary>The rings of the song.</summary>
    public ParticleSystem? Effect;

    /// <summary>The song's sound, sounding when switched on.</summary>
    public GameObject? AttackSound;

    // The song runs on a clock this singer advances every frame, so it starts no routine and allocates
    // nothing: the game time it started at, and whether it is still running.
    private float songStart;
    private bool singing;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        Effect?.Stop(true);
    }

    /// <summary>The unique's stats, then immune to every debuff and all but never made to flinch.</summary>
    public override void ChangeStatByLevel(int nLevel)
    {
        base.ChangeStatByLevel(nLevel);
        stat.fHitResist = 1f;
        stat.fDebuffResist = 1f;
    }

    /// <summary>The song starts (its clip's event): the rings show, its sound plays and its windows begin.</summary>
    public void Shot()
    {
        if (state == eEnemyState.State_Die) return;
        if (Effect != null)
        {
            Effect.GameObject.SetActive(true);
            Effect.Play();
        }
        Restart(AttackSound);
        Coll_Weapon?.SetActive(false);
        songStart = Time.GameTime;
        singing = true;
    }

    /// <summary>Whether the song is still running.</summary>
    public bool IsSinging => singing;

    /// <summary>The length of the song: the lead, then three windows with a gap after each but the last.</summary>
    public const float SongLength = SongLead + SongWindow * 2 * SongWindows;

    /// <summary>
    /// Whether the song's collider is on <paramref name="t"/> seconds after it started: three windows of 0.1 s
    /// starting 0.3, 0.5 and 0.7 s after it; the song is over after 0.8 s.
    /// </summary>
    public static bool SongOnAt(float t)
    {
        float u = t - SongLead;
        return u >= 0f && t < SongLength && (int)(u / SongWindow) % 2 == 1;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (!singing) return;
        // Each switch falls on the first frame at or after its time from the start.
        float t = Time.GameTime - songStart;
        bool on = SongOnAt(t);
        if (Coll_Weapon != null && Coll_Weapon.ActiveSelf != on) Coll_Weapon.SetActive(on);
        if (t >= SongLength)
        {
            singing = false;
            Effect?.Stop();
        }
    }

    /// <summary>A death in the middle of the song ends it: the rings stop and the collider stays off.</summary>
    protected override void DieCleanUp()
    {
        singing = false;
        Effect?.Stop();
        Coll_Weapon?.SetActive(false);
    }
}
