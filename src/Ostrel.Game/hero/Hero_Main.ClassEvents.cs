namespace Ostrel.Game.Heroes;

// The gunner's and the magician's clip events. Their shots, slides and summons come with those classes'
// skills; until then each event logs once, so every placed event has its receiver and none goes unheard.
public partial class Hero_Main
{
    public void RightShot(int nCombo) => HeroLog.NotYet("the pistol's right-hand shot");
    public void LeftShot(int nCombo) => HeroLog.NotYet("the pistol's left-hand shot");
    public void HeavyGunShot(int nCombo) => HeroLog.NotYet("the heavy gun's shot");
    public void Enable_CollSliding() => HeroLog.NotYet("the slide's collider");
    public void Disable_CollSliding() => Coll_Sliding?.SetActive(false);
    public void Enable_CollWindmill() => HeroLog.NotYet("the windmill kick's collider");
    public void Disable_CollWindmill() => Coll_Windmil?.SetActive(false);
    public void RightDiagonalShot() => HeroLog.NotYet("the flying attack's right diagonal shot");
    public void LeftDiagonalShot() => HeroLog.NotYet("the flying attack's left diagonal shot");
    public void FinishShot() => HeroLog.NotYet("the flying attack's finishing shot");
    public void AddOnlyForce(float fForce) => HeroLog.NotYet("the flying attack's recoil");
    public void HeavyGunJumpShot(int nFinish) => HeroLog.NotYet("the heavy gun's flying shots");
    public void NansaShot() => HeroLog.NotYet("the volley's shots");
    public void HevygunNansa() => HeroLog.NotYet("the heavy gun's volley");
    public void RotateNansa() => HeroLog.NotYet("the heavy gun volley's turn");
    public void Turret() => HeroLog.NotYet("placing a sentry");
    public void FireBall(int nCombo) => HeroLog.NotYet("the wand's fire ball");
    public void FrostBall(int nCombo) => HeroLog.NotYet("the staff's frost ball");
    public void FrostShot() => HeroLog.NotYet("the staff's frost shot");
    public void FireBird() => HeroLog.NotYet("the fire bird");
    public void IceBird() => HeroLog.NotYet("the ice bird");
    public void Hydra() => HeroLog.NotYet("summoning a hydra");
    public void Orb_Fire() => HeroLog.NotYet("the fire orb");
    public void Orb_Ice() => HeroLog.NotYet("the ice orb");
}
