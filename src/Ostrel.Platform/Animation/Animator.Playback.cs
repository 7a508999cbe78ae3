using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Animation;

public sealed partial class Animator
{
    private struct Playing
    {
        public AnimatorStateDef? Def;
        public AnimationClip? Clip;
        public float Time;
    }

    private Playing current, next;
    private bool inTransition;
    private float transitionElapsed;
    private readonly HashSet<string> warnedHandlers = new();

    /// <summary>Puts the animator back in the state its parameters select, at time 0 (after a model change).</summary>
    public void Rebind()
    {
        for (int i = 0; i < partCount; i++) parts[i].Restore();
        Array.Clear(parts, 0, partCount);
        partCount = 0;
        partSlots.Clear();
        posedClip = null;
        boundClip = null;
        // The tables are made with the actor (a pooled copy is built long before it is first taken), not at its
        // first pose in the middle of play.
        SizeForController();
        inTransition = false;
        var def = controller == null ? null : controller.Resolve(ints) ?? (controller.States.Count > 0 ? controller.States[0] : null);
        current = Start(def);
        next = default;
        parametersChanged = false;
    }

    private Playing Start(AnimatorStateDef? def) => new() { Def = def, Clip = def == null ? null : ClipOf(def.Clip), Time = 0f };

    /// <summary>The current state of a layer (the source state while a transition runs).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => Info(current);

    /// <summary>The state a running transition leads to, or an empty record.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer = 0) => inTransition ? Info(next) : default;

    /// <summary>Whether the layer is cross-fading between two states.</summary>
    public bool IsInTransition(int layer = 0) => inTransition;

    private static AnimatorStateInfo Info(in Playing p)
    {
        float length = p.Clip?.Length ?? 1f;
        return new AnimatorStateInfo(p.Def?.Name ?? "", p.Def?.Tag ?? "", length, p.Time / length);
    }

    /// <summary>Advances the animator by one frame; called by the animation system.</summary>
    internal void Advance(float gameDelta, float realDelta)
    {
        if (controller == null) return;
        float dt = (UpdateUnscaled ? realDelta : gameDelta) * Speed;
        if (parametersChanged)
        {
            parametersChanged = false;
            var target = controller.Resolve(ints);
            var showing = inTransition ? next.Def : current.Def;
            if (target != null && target != showing) BeginTransition(target);
        }
        if (dt <= 0f) return;
        Play(ref current, dt);
        if (inTransition)
        {
            Play(ref next, dt);
            transitionElapsed += dt;
            if (transitionElapsed >= controller.TransitionSeconds) { current = next; next = default; inTransition = false; }
        }
        else if (current.Def?.ExitTo is { } exit && current.Clip is { Loop: false } clip && current.Time >= clip.Length)
        {
            var target = controller.Find(exit);
            if (target != null && target != current.Def) BeginTransition(target);
        }
        Pose(inTransition && transitionElapsed * 2 > controller.TransitionSeconds ? next : current);
    }

    private void BeginTransition(AnimatorStateDef target)
    {
        if (controller!.TransitionSeconds <= 0f || current.Def == null)
        {
            current = Start(target);
            inTransition = false;
            return;
        }
        next = Start(target);
        inTransition = true;
        transitionElapsed = 0f;
    }

    private void Play(ref Playing p, float dt)
    {
        if (p.Clip == null || p.Def == null) { p.Time += dt; return; }
        float speed = p.Def.Speed * (p.Def.SpeedParameter != null ? GetFloat(p.Def.SpeedParameter) : 1f);
        float from = p.Time, to = p.Time + dt * speed;
        p.Time = to;
        if (to > from) FireEvents(p.Clip, from, to);
    }

    /// <summary>Fires the events whose time lies in [from, to) of the clip's own time, once per loop.</summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        float len = clip.Length;
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Count; i++)
                if (events[i].Time >= from && events[i].Time < to) Fire(events[i]);
            return;
        }
        float cycle = MathF.Floor(from / len);
        float end = to;
        while (cycle * len < end)
        {
            float start = cycle * len;
            for (int i = 0; i < events.Count; i++)
            {
                float t = start + events[i].Time;
                if (t >= from && t < to) Fire(events[i]);
            }
            cycle++;
        }
    }

    private void Fire(AnimationEvent e)
    {
        if (!SendMessage(e.FunctionName, e) && warnedHandlers.Add(e.FunctionName))
            Runtime.Log.Warn($"'{GameObject.Name}': animation event '{e.FunctionName}' has no receiver");
    }

    // The parts the clips have moved, each with the rest pose it had when first moved, found by path once.
    private struct Part
    {
        public Transform Transform;
        public Quaternion RestRotation;
        public Vector3 RestPosition;

        public readonly void Restore()
        {
            Transform.LocalRotation = RestRotation;
            Transform.LocalPosition = RestPosition;
        }
    }

    private Part[] parts = [];
    private int partCount;
    private readonly Dictionary<string, int> partSlots = new(StringComparer.Ordinal);
    private bool sized;

    // The posed clip's tracks bound to their parts, bound again when another clip is posed, so a frame's pose
    // looks nothing up by name. Each holds its part's transform and rest pose beside whether it is the first track
    // of its part: a frame's pose reads this one table in the tracks' order, not a slot, a flag and a part each
    // from a table of its own.
    private struct BoundTrack
    {
        public Transform? Transform; // null: the part is not there yet
        public Quaternion RestRotation;
        public Vector3 RestPosition;
        public bool First;

        public void Take(in Part part)
        {
            Transform = part.Transform;
            RestRotation = part.RestRotation;
            RestPosition = part.RestPosition;
        }
    }

    private AnimationClip? boundClip;
    private int boundTracks;
    private BoundTrack[] bound = [];

    private AnimationClip? posedClip;

    private void Pose(in Playing p)
    {
        var clip = p.Clip;
        if (!ReferenceEquals(clip, posedClip))
        {
            // A part the new clip leaves alone goes back to its rest pose instead of holding the old clip's.
            posedClip = clip;
            for (int i = 0; i < partCount; i++) parts[i].Restore();
        }
        if (clip == null || clip.Tracks.Count == 0) return;
        var tracks = clip.Tracks;
        if (!ReferenceEquals(clip, boundClip) || boundTracks != tracks.Count) Bind(clip);
        // A clip that does not loop holds its last pose once played (a fall stays down).
        float phase = clip.Loop ? p.Time / clip.Length : MathF.Min(p.Time / clip.Length, 1f);
        var bound = this.bound;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            ref var b = ref bound[i];
            var t = b.Transform;
            if (t == null)
            {
                int at = PartOf(track.PartPath);
                if (at < 0) continue;
                b.Take(parts[at]);
                t = b.Transform!;
            }
            float wave = track.Wave(phase);
            // Several tracks on one part add up: the first of the clip starts from the rest pose, later ones
            // turn and lift on top of what the earlier ones made this frame.
            bool first = b.First;
            var from = first ? b.RestRotation : t.LocalRotation;
            // No turn at all (a blow's pulse outside its window) leaves the rotation exactly as it was.
            float angle = track.Degrees * wave * MathEx.Deg2Rad;
            t.LocalRotation = angle == 0f ? from : from * Quaternion.CreateFromAxisAngle(Vector3.Normalize(track.Axis), angle);
            if (track.Lift != 0f || track.Shift != Vector3.Zero)
                t.LocalPosition = (first ? b.RestPosition : t.LocalPosition) + new Vector3(0, track.Lift * MathF.Max(0f, wave), 0) + track.Shift * wave;
            else if (first && t.LocalPosition != b.RestPosition) t.LocalPosition = b.RestPosition;
        }
    }

    private void Bind(AnimationClip clip)
    {
        if (!sized) SizeForController();
        var tracks = clip.Tracks;
        boundClip = clip;
        boundTracks = tracks.Count;
        if (bound.Length < tracks.Count) bound = new BoundTrack[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            ref var b = ref bound[i];
            b = new BoundTrack { First = FirstTrackOf(tracks, i) };
            int at = PartOf(tracks[i].PartPath);
            if (at >= 0) b.Take(parts[at]);
        }
    }

    // Room for every part and track of the controller's clips, so that clips played for the first time later (a
    // death, a rare special) do not grow the tables in the middle of play.
    private void SizeForController()
    {
        sized = true;
        if (controller == null) return;
        int most = 0, all = 0;
        var states = controller.States;
        for (int i = 0; i < states.Count; i++)
        {
            var c = ClipOf(states[i].Clip);
            if (c == null || PlayedBefore(states, i, c)) continue;
            most = Math.Max(most, c.Tracks.Count);
            all += c.Tracks.Count;
        }
        if (bound.Length < most) bound = new BoundTrack[most];
        // Never more parts than the actor has; an actor whose body is not built yet is sized at its first pose.
        int have = Descendants(Transform);
        if (have == 0) sized = false;
        else all = Math.Min(all, have);
        if (parts.Length < all) Array.Resize(ref parts, all);
        partSlots.EnsureCapacity(all);
    }

    private bool PlayedBefore(List<AnimatorStateDef> states, int index, AnimationClip clip)
    {
        for (int j = 0; j < index; j++)
            if (ReferenceEquals(ClipOf(states[j].Clip), clip)) return true;
        return false;
    }

    private static int Descendants(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++) n += 1 + Descendants(t.GetChild(i));
        return n;
    }

    // The slot of the part at a path under the animator, taking its rest pose when first seen; -1 when absent.
    private int PartOf(string path)
    {
        if (partSlots.TryGetValue(path, out int slot)) return slot;
        var t = Transform.Find(path);
        if (t == null) return -1;
        if (partCount == parts.Length) Array.Resize(ref parts, Math.Max(8, partCount * 2));
        slot = partCount++;
        parts[slot] = new Part { Transform = t, RestRotation = t.LocalRotation, RestPosition = t.LocalPosition };
        partSlots[path] = slot;
        return slot;
    }
    private static bool FirstTrackOf(List<PoseTrack> tracks, int index)
    {
        string path = tracks[index].PartPath;
        for (int j = 0; j < index; j++)
            if (string.Equals(tracks[j].PartPath, path, StringComparison.Ordinal)) return false;
        return true;
    }
}
