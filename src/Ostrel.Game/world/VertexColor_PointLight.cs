using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.World;

/// <summary>
/// A point light baked into vertex colours: while the floor is built its sphere trigger collects the objects
/// around it, then <see cref="go"/> adds its colour into their meshes once and the floor build destroys it.
/// Nothing is evaluated per frame while playing. Set the fields before the object wakes (build the object
/// switched off, or use <see cref="Create"/>): waking turns <see cref="Range"/> and <see cref="fLimitRange"/>
/// into their squares.
/// </summary>
public sealed partial class VertexColor_PointLight : Component, IBakedLight
{
    /// <summary>The light's colour; all four channels are added.</summary>
    public Vector4 lightcolor = Vector4.One;

    /// <summary>The reach in world units; holds its square once the light has woken.</summary>
    public float Range = 10f;

    /// <summary>The trigger sphere's radius, 0.85 × <see cref="Range"/>; holds its square once the light has woken.</summary>
    public float fLimitRange;

    /// <summary>The brightness factor.</summary>
    public float Intensity = 1f;

    /// <summary>The objects whose colliders entered the trigger, in order of entry, repeats kept.</summary>
    public readonly List<GameObject> objs = new();

    // Whether a physics step has run since waking, so the trigger has reported what it overlaps.
    private bool stepped;
    private bool awake;

    /// <summary>
    /// Makes a light object under <paramref name="parent"/> at <paramref name="localPosition"/>: switched off
    /// while it is configured, then switched on, so it wakes with these values.
    /// </summary>
    public static VertexColor_PointLight Create(Transform? parent, Vector3 localPosition, Vector4 color, float range = 10f, float intensity = 1f)
    {
        var go = new GameObject("PointLight", parent);
        go.SetActive(false);
        go.Transform.LocalPosition = localPosition;
        go.AddComponent<SphereCollider>().IsTrigger = true;
        var light = go.AddComponent<VertexColor_PointLight>();
        light.lightcolor = color;
        light.Range = range;
        light.Intensity = intensity;
        go.SetActive(true);
        return light;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        fLimitRange = Range * 0.85f;
        var sphere = GameObject.GetComponent<SphereCollider>();
        if (sphere == null)
        {
            // The light is only ever given its objects by its sphere: make one rather than light nothing.
            sphere = GameObject.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
        }
        sphere.Radius = fLimitRange;
        Gamemanager.Instance?.AddPointLight(this);
        Range *= Range;
        fLimitRange *= fLimitRange;
        awake = true;
    }

    /// <inheritdoc />
    protected override void FixedUpdate() => stepped = true;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => objs.Add(other.GameObject);

    /// <summary>
    /// Adds the light into the vertex colours of every object of <see cref="objs"/>, in list order. A light
    /// baked before any physics step has run (its trigger has not reported yet) first collects what its sphere
    /// overlaps now, as the trigger would have.
    /// </summary>
    public void go()
    {
        if (awake && !stepped && objs.Count == 0) CollectOverlaps();
        for (int i = 0; i < objs.Count; i++)
        {
            var obj = objs[i];
            if (obj == null || obj.IsDestroyed) continue;
            ApplyLight(obj.Transform);
        }
    }

    /// <summary>The rotation made from the Euler angles <paramref name="angles"/> (degrees), applied to <paramref name="point"/>.</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 angles) => Vector3.Transform(point, MathEx.Euler(angles));
}
