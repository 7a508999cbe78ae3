using Ostrel.Game.Content;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Enemies;

/// <summary>
/// Places a monster kind's rows of the clip-event table on its clips. The clips are the run's, shared by every
/// monster of the kind, so a row already on its clip (same time, handler and integer) is not added again: placing
/// for the second monster of a kind, or twice for one, leaves each event on its clip once.
/// </summary>
public static class MonsterClipEvents
{
    /// <summary>
    /// Places <paramref name="monster"/>'s rows through an override controller built over its animator's
    /// controller (kept when the animator already has one), one event record serving every row. A clip the
    /// controller does not know is logged once and its rows skipped. Returns the number of events added.
    /// </summary>
    public static int Place(EnemyMonster monster) => Place(monster, monster.Kind.Id);

    /// <summary>Places the rows of kind <paramref name="kindId"/> on <paramref name="enemy"/>'s clips, as <see cref="Place(EnemyMonster)"/> does.</summary>
    public static int Place(EnemyBase enemy, string kindId)
    {
        var animator = enemy.AnimatorControl ?? enemy.GameObject.GetComponent<Animator>();
        if (animator?.Controller == null) return 0;
        if (!KindTables.Instance.EnemyEvents.TryGet(kindId, out var rows))
        {
            // A kind whose look carries its events on the controller's own clips still finds their handlers now.
            animator.PrepareEvents();
            return 0;
        }
        animator.Override ??= new AnimatorOverrideController(animator.Controller, Runtime.Current.Services.Get<AnimationLibrary>());
        int added = 0;
        var e = new AnimationEvent();
        foreach (var row in rows.Events)
        {
            var clip = animator.ClipOf(row.Clip);
            if (clip == null)
            {
                LogOnce.Warn("monsters", kindId + " clip " + row.Clip, kindId + " has no clip \"" + row.Clip + "\"; its events are not placed");
                continue;
            }
            if (Carries(clip, row)) continue;
            e.Time = row.Time;
            e.FunctionName = row.Handler;
            e.IntParameter = row.IntParameter;
            clip.AddEvent(e);
            added++;
        }
        animator.PrepareEvents();
        return added;
    }

    private static bool Carries(AnimationClip clip, ClipEventRow row)
    {
        foreach (var e in clip.Events)
            if (e.Time == row.Time && e.FunctionName == row.Handler && e.IntParameter == row.IntParameter) return true;
        return false;
    }
}
