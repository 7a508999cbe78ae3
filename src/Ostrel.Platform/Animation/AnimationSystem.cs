/*
 * Keeps animators in a list where each one's slot is its own index, negative when unlisted, so
 * adding and removing need no search. Removal leaves a null hole, so indexes hold still while a
 * frame walks the list; the holes are closed after the walk.
 */
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Animation;

/// <summary>Advances every enabled animator once per frame, after the late updates.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator?> animators = new(256);
    private int holes;

    /// <summary>The system of a runtime, created and registered on first use.</summary>
    public static AnimationSystem Of(Runtime runtime)
    {
        var s = runtime.Services.Find<AnimationSystem>();
        if (s != null) return s;
        s = new AnimationSystem();
        runtime.Services.Register(s);
        runtime.FrameSystems.Add(s);
        return s;
    }

    internal void Add(Animator a)
    {
        if (a.slot >= 0) return;
        a.slot = animators.Count;
        animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        if (a.slot < 0) return;
        animators[a.slot] = null;
        a.slot = -1;
        holes++;
    }

    /// <inheritdoc />
    public void OnFrame(Runtime runtime)
    {
        // Taken before the loop, so an animator added during the walk first advances next frame.
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            try { a.Advance(runtime.GameDelta, runtime.RealDelta); }
            catch (Exception e) { runtime.Log.Error($"{a}: animation failed: {e}"); }
        }
        // With 10 entries, 5 holes stay (10 is not above 10) and 6 trigger compaction.
        if (holes > 32 || (holes > 0 && holes * 2 > animators.Count)) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < animators.Count; r++)
        {
            var a = animators[r];
            if (a == null) continue;
            // The slot must follow the move, or a later Remove would clear another animator's
            // entry.
            a.slot = w;
            animators[w++] = a;
        }
        animators.RemoveRange(w, animators.Count - w);
        holes = 0;
    }
}
