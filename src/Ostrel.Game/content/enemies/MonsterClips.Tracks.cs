using System.Numerics;
using Ostrel.Platform.Animation;
using R = Ostrel.Game.Content.MonsterRig;

namespace Ostrel.Game.Content;

// The pivots a build has and the track makers the motions are written with.
internal static partial class MonsterClips
{
    private static int Legs(MonsterLook look) => look.Plan == MonsterPlan.Spider ? 8 : look.Plan == MonsterPlan.Scorpion ? 6 : 0;

    /// <summary>Which pivots a build has, so a motion shared by several builds names only those of this one.</summary>
    public static bool HasPart(MonsterLook look, string path)
    {
        var t = look.Traits;
        return path switch
        {
            R.Model or R.Body or R.Head => true,
            R.ArmL or R.ArmR => look.Plan is MonsterPlan.Biped or MonsterPlan.Floater,
            R.LegL or R.LegR => look.Plan == MonsterPlan.Biped,
            R.LegFL or R.LegFR or R.LegBL or R.LegBR => look.Plan == MonsterPlan.Quadruped,
            R.Tail => look.Plan is MonsterPlan.Quadruped or MonsterPlan.Scorpion || (look.Plan == MonsterPlan.Biped && t.HasFlag(MonsterTrait.Tail))
                || (look.Plan == MonsterPlan.Floater && t.HasFlag(MonsterTrait.FishTail) && !t.HasFlag(MonsterTrait.Blocky)),
            R.WingL or R.WingR => look.Plan == MonsterPlan.Flier || (look.Plan is MonsterPlan.Biped or MonsterPlan.Floater or MonsterPlan.Quadruped && t.HasFlag(MonsterTrait.Wings)),
            R.ClawL or R.ClawR => look.Plan == MonsterPlan.Scorpion,
            R.Stones => look.Plan == MonsterPlan.Floater && t.HasFlag(MonsterTrait.Blocky),
            _ => LegIndex(path) is int i && i < Legs(look),
        };
    }

    private static int? LegIndex(string path)
    {
        for (int i = 0; i < 8; i++) if (path == R.SpiderLegPath(i)) return i;
        return null;
    }

    private static void DropMissing(MonsterLook look, List<PoseTrack> tracks) => tracks.RemoveAll(t => !HasPart(look, t.PartPath));

    private static PoseTrack S(string part, float degrees, float cycles, float offset = 0f, Vector3? axis = null, float lift = 0f)
        => new() { PartPath = part, Degrees = degrees, Cycles = cycles, Offset = offset, Axis = axis ?? X, Lift = lift };

    /// <summary>A steady turn or lift held for the whole clip.</summary>
    private static PoseTrack K(string part, float degrees, Vector3? axis = null, float lift = 0f)
        => new() { PartPath = part, Degrees = degrees, Cycles = 0f, Offset = 0.25f, Axis = axis ?? X, Lift = lift };

    private static PoseTrack P(string part, float degrees, float from, float peak, float to, Vector3? axis = null, float lift = 0f)
        => new() { PartPath = part, Shape = PoseShape.Pulse, Degrees = degrees, From = from, Peak = MathF.Max(peak, from + 0.01f), To = to, Axis = axis ?? X, Lift = lift };

    /// <summary>A lunge of a part by <paramref name="z"/> units forward (back when negative), out and back over one pulse.</summary>
    private static PoseTrack Lunge(string part, float z, float from, float peak, float to)
        => new() { PartPath = part, Shape = PoseShape.Pulse, Degrees = 0f, From = from, Peak = MathF.Max(peak, from + 0.01f), To = to, Shift = new Vector3(0f, 0f, z) };
}
