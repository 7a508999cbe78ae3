using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Heroes;

/// <summary>
/// Walking by the stick in control mode: each physics step turns the stick into a ground direction seen from
/// the main camera, faces it and moves at 9 × the speed factor; a released stick returns to idle, a pending
/// weapon change goes to the change state.
/// </summary>
public sealed class Hero_State_Movement(Hero_Main hero) : IHeroState
{
    /// <summary>A stick whose squared deflection is at most this counts as released.</summary>
    public const float DeadZone = 0.001f;

    /// <summary>Units a second at speed factor 1.</summary>
    public const float RunSpeed = 9f;

    private readonly Hero_Main hero = hero;

    /// <inheritdoc />
    public override void InitState()
    {
        hero.AnimatorControl?.SetInteger("state", 1);
        hero.rg?.WakeUp();
    }

    /// <inheritdoc />
    public override void PhysicsStep()
    {
        if (hero.bPause) return;
        if (hero.ReserveWeaponChange != eWeaponType.eWeaponType_NONE)
        {
            hero.NextState = hero.state_ChangeWeapon;
            return;
        }
        var stick = new Vector3(hero.command.Move.X, hero.command.Move.Y, 0f);
        if (stick.LengthSquared() <= DeadZone)
        {
            hero.NextState = hero.state_Idle;
            return;
        }
        var dir = GroundDirection(stick);
        if (dir == Vector3.Zero) return;
        hero.Transform.Forward = dir;
        if (hero.rg != null) hero.rg.Velocity = dir * RunSpeed * hero.fMoveSpeed;
    }

    /// <inheritdoc />
    public override void EndState() => hero.rg?.Sleep();

    /// <summary>The stick (x right, y up) as a unit direction on the ground, seen from the main camera.</summary>
    public static Vector3 GroundDirection(Vector3 stick)
    {
        var cam = Camera.Main;
        var world = cam != null ? Vector3.TransformNormal(stick, Matrix4x4.CreateFromQuaternion(cam.Transform.Rotation)) : new Vector3(stick.X, 0f, stick.Y);
        world.Y = 0f;
        return world.LengthSquared() > 1e-12f ? Vector3.Normalize(world) : Vector3.Zero;
    }
}
