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
    private readonly Dictionary<string, (Transform Part, Quaternion RestRotation, Vector3 RestPosition)> parts = new();
    private readonly HashSet<string> warnedHandlers = new();

    /// <summary>Puts the animator back in the state its parameters select, at time 0 (after a model change).</summary>
    public void Rebind()
    {
        foreach (var (_, p) in parts) { p.Part.LocalRotation = p.RestRotation; p.Part.LocalPosition = p.RestPosition; }
        parts.Clear();
        posedClip = null;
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

    private AnimationClip? posedClip;

    private void Pose(in Playing p)
    {
        var clip = p.Clip;
        if (!ReferenceEquals(clip, posedClip))
        {
            // A part the new clip leaves alone goes back to its rest pose instead of holding the old clip's.
            posedClip = clip;
            foreach (var (_, rest) in parts) { rest.Part.LocalRotation = rest.RestRotation; rest.Part.LocalPosition = rest.RestPosition; }
        }
        if (clip == null || clip.Tracks.Count == 0) return;
        // A clip that does not loop holds its last pose once played (a fall stays down).
        float phase = clip.Loop ? p.Time / clip.Length : MathF.Min(p.Time / clip.Length, 1f);
        for (int i = 0; i < clip.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            if (!parts.TryGetValue(track.PartPath, out var part))
            {
                var t = Transform.Find(track.PartPath);
                if (t == null) continue;
                part = (t, t.LocalRotation, t.LocalPosition);
                parts[track.PartPath] = part;
            }
            float wave = track.Wave(phase);
            // Several tracks on one part add up: the first of the clip starts from the rest pose, later ones
            // turn and lift on top of what the earlier ones made this frame.
            bool first = FirstTrackOf(clip.Tracks, i);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(track.Axis), track.Degrees * wave * MathEx.Deg2Rad);
            part.Part.LocalRotation = (first ? part.RestRotation : part.Part.LocalRotation) * turn;
            if (track.Lift != 0f || track.Shift != Vector3.Zero || first)
                part.Part.LocalPosition = (first ? part.RestPosition : part.Part.LocalPosition) + new Vector3(0, track.Lift * MathF.Max(0f, wave), 0) + track.Shift * wave;
        }
    }

    private static bool FirstTrackOf(List<PoseTrack> tracks, int index)
    {
        string path = tracks[index].PartPath;
        for (int j = 0; j < index; j++)
            if (string.Equals(tracks[j].PartPath, path, StringComparison.Ordinal)) return false;
        return true;
    }
}
