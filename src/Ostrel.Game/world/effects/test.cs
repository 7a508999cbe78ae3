using System.Collections;
using System.Numerics;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// A walker for trying a scene: it moves by the joystick axes relative to the camera, faces the way it goes and
/// falls; <see cref="attack"/> sets its animator's state to 2.
/// </summary>
// The walker keeps the lower-case name the scenes know it by.
#pragma warning disable CS8981
public sealed class test : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Units per second.</summary>
    public float MovementSpeed = 10f;

    private Transform? cam;
    private Animator? animator;

    /// <summary>The ground height it stands on.</summary>
    public float GroundHeight;

    /// <inheritdoc />
    protected override void Awake()
    {
        cam = Camera.Main?.Transform;
        animator = GameObject.GetComponent<Animator>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Runtime.Input;
        var axes = new Vector3(input.GetAxis("Horizontal"), 0f, input.GetAxis("Vertical"));
        var direction = Vector3.Zero;
        if (axes.LengthSquared() > 0.001f)
        {
            var view = cam ?? Camera.Main?.Transform;
            direction = view == null ? axes : Vector3.Transform(axes, view.Rotation);
            direction.Y = 0f;
            if (direction.LengthSquared() > 1e-8f)
            {
                direction = Vector3.Normalize(direction);
                Transform.Rotation = MathEx.LookRotation(direction, Vector3.UnitY);
            }
        }
        var p = Transform.Position + (direction + Gravity) * (Time.DeltaTime * MovementSpeed);
        if (p.Y < GroundHeight) p.Y = GroundHeight; // the ground stops the fall
        Transform.Position = p;
    }

    /// <summary>Sets the animator's "state" to 2.</summary>
    public void attack() => animator?.SetInteger("state", 2);
}
#pragma warning restore CS8981
