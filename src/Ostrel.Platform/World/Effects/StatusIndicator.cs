using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Effects;

/// <summary>
/// A warning decal projected on the ground (boss attack areas): a cone of <see cref="Angle"/> degrees
/// (360 for a circle) of <see cref="Radius"/> units, filled from the centre out as <see cref="Progress"/>
/// goes from 0 to 1.
/// </summary>
public sealed class StatusIndicator : Component
{
    private float angle = 360f, progress;

    /// <summary>The cone's opening in degrees, 0 to 360.</summary>
    public float Angle { get => angle; set => angle = Math.Clamp(value, 0f, 360f); }

    /// <summary>The fill of the splat, 0 to 1.</summary>
    public float Progress { get => progress; set => progress = Math.Clamp(value, 0f, 1f); }

    /// <summary>The outer radius in units.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>The decal colour (red by default), with alpha.</summary>
    public Vector4 Color { get; set; } = new(1f, 0.15f, 0.1f, 0.6f);

    /// <summary>Sets the cone's angle (the projector's call).</summary>
    public void SetAngle(float degrees) => Angle = degrees;

    /// <summary>Sets the splat's progress (the projector's call).</summary>
    public void SetProgress(float value) => Progress = value;

    /// <summary>The indicators switched on in a runtime, for the renderer.</summary>
    public static IReadOnlyList<StatusIndicator> Active(Runtime runtime) => runtime.Services.Get<ActiveSet>().Items;

    /// <inheritdoc />
    protected override void OnEnable() => Runtime.Services.Get<ActiveSet>().Items.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Runtime.Services.Get<ActiveSet>().Items.Remove(this);

    /// <summary>The run's list of switched-on indicators.</summary>
    public sealed class ActiveSet
    {
        /// <summary>The indicators, in the order switched on.</summary>
        public List<StatusIndicator> Items { get; } = new();
    }

    /// <summary>Whether a ground point lies in the filled part of the cone (facing the object's forward).</summary>
    public bool IsInsideFilled(Vector3 point)
    {
        var d = point - Transform.Position;
        d.Y = 0;
        float dist = d.Length();
        if (dist > Radius * progress) return false;
        if (angle >= 360f || dist < 1e-5f) return true;
        var f = Transform.Forward;
        f.Y = 0;
        return MathEx.Angle(f, d) <= angle * 0.5f;
    }
}
