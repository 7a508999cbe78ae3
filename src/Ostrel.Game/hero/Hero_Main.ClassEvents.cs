/*
 * Receives the clip events that EventTable places on the "cha_b" and "cha_c" clips.
 * AddEventAnimationClip stores each handler's name as a string in the event, so a method renamed
 * here must be renamed in its table rows too. The two Disable methods switch off colliders that
 * Awake looked up; the others only pass a line to LogOnce and leave the hero's state alone.
 */
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

// The gunner's and the magician's clip events. Their shots, slides and summons come with those classes'
// skills; until then each event logs once, so every placed event has its receiver and none goes unheard.
public partial class Hero_Main
{
    /// <summary>
    /// The table passes the combo step: 1 from cha_b_atk01 and 3 from cha_b_atk03, whose LeftShot
    /// follows with 3 as well.
    /// </summary>
    public void RightShot(int nCombo) => LogOnce.NotYet("hero", "the pistol's right-hand shot", "the hero skips it");
    public void LeftShot(int nCombo) => LogOnce.NotYet("hero", "the pistol's left-hand shot", "the hero skips it");
    /// <summary>
    /// The number is not the clip's own: cha_b2_atk01 passes 1, but cha_b2_atk02 passes 3.
    /// </summary>
    public void HeavyGunShot(int nCombo) => LogOnce.NotYet("hero", "the heavy gun's shot", "the hero skips it");
    public void Enable_CollSliding() => LogOnce.NotYet("hero", "the slide's collider", "the hero skips it");
    /// <summary>
    /// Runs at 0.43 s of both evasion clips, before the windmill's events at 0.56 s and 0.8 s; does
    /// nothing when Awake found no such child.
    /// </summary>
    public void Disable_CollSliding() => Coll_Sliding?.SetActive(false);
    public void Enable_CollWindmill() => LogOnce.NotYet("hero", "the windmill kick's collider", "the hero skips it");
    public void Disable_CollWindmill() => Coll_Windmil?.SetActive(false);
    public void RightDiagonalShot() => LogOnce.NotYet("hero", "the flying attack's right diagonal shot", "the hero skips it");
    public void LeftDiagonalShot() => LogOnce.NotYet("hero", "the flying attack's left diagonal shot", "the hero skips it");
    public void FinishShot() => LogOnce.NotYet("hero", "the flying attack's finishing shot", "the hero skips it");
    /// <summary>
    /// Both finish clips pass -350, the table's only float parameter.
    /// </summary>
    public void AddOnlyForce(float fForce) => LogOnce.NotYet("hero", "the flying attack's recoil", "the hero skips it");
    /// <summary>
    /// The attack clip passes 0 twice, the finish clip 1.
    /// </summary>
    public void HeavyGunJumpShot(int nFinish) => LogOnce.NotYet("hero", "the heavy gun's flying shots", "the hero skips it");
    public void NansaShot() => LogOnce.NotYet("hero", "the volley's shots", "the hero skips it");
    public void HevygunNansa() => LogOnce.NotYet("hero", "the heavy gun's volley", "the hero skips it");
    public void RotateNansa() => LogOnce.NotYet("hero", "the heavy gun volley's turn", "the hero skips it");
    public void Turret() => LogOnce.NotYet("hero", "placing a sentry", "the hero skips it");
    public void FireBall(int nCombo) => LogOnce.NotYet("hero", "the wand's fire ball", "the hero skips it");
    public void FrostBall(int nCombo) => LogOnce.NotYet("hero", "the staff's frost ball", "the hero skips it");
    public void FrostShot() => LogOnce.NotYet("hero", "the staff's frost shot", "the hero skips it");
    public void FireBird() => LogOnce.NotYet("hero", "the fire bird", "the hero skips it");
    public void IceBird() => LogOnce.NotYet("hero", "the ice bird", "the hero skips it");
    /// <summary>
    /// Shared by the skill01 clips of both cha_c and cha_c2, unlike the birds and orbs, which have
    /// one handler each.
    /// </summary>
    public void Hydra() => LogOnce.NotYet("hero", "summoning a hydra", "the hero skips it");
    public void Orb_Fire() => LogOnce.NotYet("hero", "the fire orb", "the hero skips it");
    public void Orb_Ice() => LogOnce.NotYet("hero", "the ice orb", "the hero skips it");
}
