using System.Collections;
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

    private Routine? song;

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

    /// <summary>The song starts (its clip's event).</summary>
    public void Shot()
    {
        if (state == eEnemyState.State_Die) return;
        if (song is { IsDone: false }) StopRoutine(song);
        song = StartRoutine(EffectCorutine());
    }

    /// <summary>Whether the song is still running.</summary>
    public bool IsSinging => song is { IsDone: false };

    /// <summary>
    /// The song: three windows of 0.1 s starting 0.3, 0.5 and 0.7 s after it begins; 0.8 s in all. Each switch
    /// falls on the first frame at or after its time from the start.
    /// </summary>
    public IEnumerator EffectCorutine()
    {
        float start = Time.GameTime;
        if (Effect != null)
        {
            Effect.GameObject.SetActive(true);
            Effect.Play();
        }
        Restart(AttackSound);
        Coll_Weapon?.SetActive(false);
        while (Time.GameTime < start + SongLead) yield return null;
        Coll_Weapon?.SetActive(false);
        for (int i = 0; i < SongWindows; i++)
        {
            float on = start + SongLead + SongWindow * (1 + 2 * i);
            while (Time.GameTime < on) yield return null;
            Coll_Weapon?.SetActive(true);
            while (Time.GameTime < on + SongWindow) yield return null;
            Coll_Weapon?.SetActive(false);
        }
        Effect?.Stop();
    }

    /// <summary>A death in the middle of the song ends it: the rings stop and the collider stays off.</summary>
    protected override void DieCleanUp()
    {
        if (song is { IsDone: false }) StopRoutine(song);
        song = null;
        Effect?.Stop();
        Coll_Weapon?.SetActive(false);
    }
}
