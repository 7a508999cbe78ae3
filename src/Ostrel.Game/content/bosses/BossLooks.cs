using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Content;

/// <summary>
/// The keepers' looks and their animator controllers. A controller maps the animator integer "state" to the
/// keeper's clips: idles from 0, the run at 10 (scaled by "RunSpeed"), its poses (attacks from 20, skill
/// attacks from 30, specials 50 to 90, scaled by "AttackSpeed" and tagged "Attack"), hits from 100 and deaths
/// from 1000. The events of the keeper's row of the boss table are placed on its clips when the controller
/// is made, once per run.
/// </summary>
public static class BossLooks
{
    public const string TagAttack = "Attack", TagHit = "Hit", TagDie = "Die";
    public const string AttackSpeed = "AttackSpeed", RunSpeed = "RunSpeed", MoveSpeed = "MoveSpeed";

    /// <summary>The controller names' prefix: "Boss/" + the keeper's id.</summary>
    public const string ControllerPrefix = "Boss/";

    /// <summary>Every keeper with a look; the keepers' templates are registered from it.</summary>
    public static readonly IReadOnlyList<BossLook> All =
    [
        CyclopsLook.Look,
        EvilLook.Look,
        FrozenMageLook.Look,
        GatlingGiantLook.Look,
        JuggernautLook.Look,
        NecromancerLook.Look,
        WolfKingLook.Look,
    ];

    /// <summary>The animator state name of the pose of "state" value <paramref name="value"/>.</summary>
    public static string PoseName(int value) => "Pose" + value;

    /// <summary>The look of the keeper <paramref name="id"/>, or null.</summary>
    public static BossLook? Find(string id)
    {
        foreach (var look in All) if (look.Id == id) return look;
        return null;
    }

    /// <summary>The controller of <paramref name="look"/> in the current run, made the first time with <paramref name="kind"/>'s events.</summary>
    public static AnimatorController Controller(BossLook look, BossKind kind)
    {
        var library = Runtime.Current.Services.Get<AnimationLibrary>();
        string name = ControllerPrefix + look.Id;
        if (library.FindController(name) is { } existing) return existing;
        var c = new AnimatorController(name) { TransitionSeconds = 0.1f };
        c.Floats[MoveSpeed] = 1f;
        c.Floats[AttackSpeed] = 1f;
        c.Floats[RunSpeed] = 1f;
        var body = look.Body;
        for (int i = 0; i < body.Idles.Length; i++) c.AddState("Idle" + i, Clip(c, body, body.Idles[i]), i);
        c.AddState("Run", Clip(c, body, body.Walk), 10).SpeedParameter = RunSpeed;
        foreach (var pose in look.Poses)
        {
            var s = c.AddState(PoseName(pose.Value), Clip(c, body, pose.Clip), pose.Value, pose.Tag);
            s.SpeedParameter = pose.Speed;
            s.ExitTo = pose.ExitTo;
        }
        for (int i = 0; i < body.Hits.Length; i++) c.AddState("Hit" + i, Clip(c, body, body.Hits[i]), 100 + i, TagHit);
        for (int i = 0; i < body.Dies.Length; i++) c.AddState("Die" + i, Clip(c, body, body.Dies[i]), 1000 + i, TagDie);
        var e = new AnimationEvent();
        foreach (var row in kind.Events)
        {
            var clip = c.FindClip(row.Clip);
            if (clip == null)
            {
                LogOnce.Warn("keeper", look.Id + " clip " + row.Clip, look.Id + " has no clip \"" + row.Clip + "\"; its events are not placed");
                continue;
            }
            e.Time = row.Time;
            e.FunctionName = row.Handler;
            e.IntParameter = row.IntParameter;
            clip.AddEvent(e);
        }
        library.Add(c);
        return c;
    }

    private static string Clip(AnimatorController c, MonsterLook look, MonsterClip recipe)
    {
        if (c.FindClip(recipe.Name) == null) c.AddClip(MonsterClips.Build(look, recipe));
        return recipe.Name;
    }
}
