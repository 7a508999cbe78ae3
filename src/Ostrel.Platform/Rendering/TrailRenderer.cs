using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// Leaves a fading ribbon behind its moving object: a point is recorded each frame the object has moved
/// at least <see cref="MinVertexDistance"/>, and each point lives <see cref="Time"/> seconds of game time.
/// The backend draws the ribbon facing the camera, narrowing and fading toward its oldest end.
/// </summary>
public sealed class TrailRenderer : Component
{
    private TrailPoint[] points = new TrailPoint[32];
    private int start, count;
    private float clock;
    internal int worldSlot = -1;

    /// <summary>Seconds a point of the trail lives.</summary>
    public float Time = 0.5f;

    /// <summary>The ribbon's width at the object.</summary>
    public float Width = 0.3f;

    /// <summary>The ribbon's colour at the object; it fades to clear at the oldest end.</summary>
    public Vector4 Color = Vector4.One;

    /// <summary>The least distance moved before a new point is recorded.</summary>
    public float MinVertexDistance = 0.1f;

    /// <summary>
    /// The ribbon's texture offset: with <see cref="BandLength"/> above 0 the ribbon is banded lighter and darker
    /// every that many units along its length, and the bands move along it by the offset's X (in bands).
    /// </summary>
    public Vector2 TextureOffset;

    /// <summary>Units along the ribbon of one light-and-dark band; 0 draws the ribbon plain.</summary>
    public float BandLength;

    /// <summary>The banding of the ribbon at <paramref name="distance"/> units from its newest end: 1 when plain, else 0.4 to 1.</summary>
    public float BandAt(float distance)
        => BandLength <= 0f ? 1f : 0.7f + 0.3f * MathF.Cos(2f * MathF.PI * (distance / BandLength - TextureOffset.X));

    /// <summary>Whether new points are recorded.</summary>
    public bool Emitting = true;

    /// <summary>The number of recorded points.</summary>
    public int PointCount => count;

    /// <summary>Seconds of game time the trail has run.</summary>
    public float Clock => clock;

    /// <summary>A recorded point, oldest first.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return points[(start + index) % points.Length];
    }

    /// <summary>Removes every recorded point (after a teleport, so no ribbon spans the jump).</summary>
    public void Clear()
    {
        start = 0;
        count = 0;
    }

    /// <summary>Ages the points by <paramref name="dt"/> game seconds and records the object's position.</summary>
    public void Simulate(float dt)
    {
        clock += MathF.Max(dt, 0f);
        float life = MathF.Max(Time, 0f);
        while (count > 0 && clock - points[start].Time > life)
        {
            start = (start + 1) % points.Length;
            count--;
        }
        if (!Emitting) return;
        var p = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(GetPoint(count - 1).Position, p) < MinVertexDistance * MinVertexDistance) return;
        if (count == points.Length) Grow();
        points[(start + count) % points.Length] = new TrailPoint(p, clock);
        count++;
    }

    private void Grow()
    {
        var bigger = new TrailPoint[points.Length * 2];
        for (int i = 0; i < count; i++) bigger[i] = points[(start + i) % points.Length];
        points = bigger;
        start = 0;
    }

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Of(Runtime).Add(this);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        RenderWorld.Of(Runtime).Remove(this);
        Clear();
    }
}
