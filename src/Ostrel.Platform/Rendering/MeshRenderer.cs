using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's transform with the lit vertex-colour look: the vertex colours times
/// <see cref="BaseColor"/>, a rim light of <see cref="RimColor"/>, a flash toward white and an opacity.
/// Renderers with the same mesh and <see cref="MaterialKey"/> are drawn together in one instanced call.
/// </summary>
public class MeshRenderer : Component, ITransformMoveListener
{
    private Bounds cachedBounds;
    private int boundsTransformVersion = -1, boundsMeshVersion = -1;
    private Mesh? boundsMesh;
    internal int worldSlot = -1;
    internal int watchSlot = -1;
    internal RenderGrid? grid;
    internal RenderGrid.Cell? gridCell;
    internal int gridSlot = -1;
    internal bool gridQueued;

    private Mesh? mesh;

    /// <summary>The mesh drawn; nothing is drawn while null.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            if (ReferenceEquals(mesh, value)) return;
            mesh = value;
            grid?.Moved(this);
        }
    }

    // The renderer's own copy of its mesh, made by OwnMesh.
    private Mesh? ownMesh;

    /// <summary>Multiplies the vertex colours; its alpha multiplies the opacity.</summary>
    public Vector4 BaseColor = Vector4.One;

    /// <summary>The rim light's colour (RGB) and strength (A); a strength of 0 shows no rim.</summary>
    public Vector4 RimColor = Vector4.Zero;

    /// <summary>How far the surface is pushed toward white, 0 to 1 (the hit flash).</summary>
    public float FlashAmount;

    /// <summary>
    /// How much of the mesh's vertex colours shows, 0 to 1: at 0 the surface takes <see cref="BaseColor"/> alone
    /// (a hit colour glows over a body whose parts' colours are baked into its vertices).
    /// </summary>
    public float VertexColours = 1f;

    /// <summary>How far the surface is dissolved away, 0 (whole) to 1 (gone); its opacity falls with it.</summary>
    public float Dissolve;

    private Material? material;

    /// <summary>
    /// The material worn, or null for the renderer's own look fields. Wearing one writes what its surface
    /// program makes of it into <see cref="BaseColor"/>, <see cref="RimColor"/>, <see cref="FlashAmount"/> and
    /// <see cref="Dissolve"/>, and again at every change of the material; taking it off leaves the last look.
    /// </summary>
    public Material? Material
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value)) return;
            material?.RemoveUser(this);
            material = value;
            if (value == null) return;
            value.AddUser(this);
            SurfacePrograms.Apply(value, this);
        }
    }

    /// <summary>The opacity, 0 to 1; below 1 the renderer is drawn blended after the opaque ones.</summary>
    public float Alpha = 1f;

    /// <summary>
    /// Where a blended renderer goes among the blended ones: lower orders are drawn first, far to near within
    /// one order. Marks on the ground of one colour (the blob shadows) blend to the same picture in any order
    /// among themselves: given an order below the rest, a crowd's marks are drawn in one call instead of one
    /// run each between the see-through things that stand among them.
    /// </summary>
    public int BlendOrder;

    /// <summary>The baked body the renderer is one of (built by <see cref="PartsBake.Build"/>), or null.</summary>
    public BakedBody? Body { get; internal set; }

    /// <summary>Whether the renderer is drawn at all (switching it off keeps the component running).</summary>
    public bool Visible = true;

    /// <summary>
    /// A render texture laid over the surface as a mask: at each point of the mesh, the texture is read at
    /// (local x + 0.5, local y + 0.5), the unit square of the quad primitive, and its red channel takes that
    /// much opacity away (white lets what is behind show, black keeps the surface). Such a renderer is unlit,
    /// drawn in <see cref="BaseColor"/> after the other renderers of its camera; null for none.
    /// </summary>
    public string? MaskTexture;

    /// <summary>Renderers sharing a mesh and this key are drawn in one instanced call; null draws alone.</summary>
    public string? MaterialKey = "Default";

    /// <summary>
    /// Whether the main camera saw the renderer at the last visibility check. Kept only for renderers whose
    /// object has a component listening for visibility; false for the others.
    /// </summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The opacity the backend uses: <see cref="Alpha"/> times the base colour's alpha.</summary>
    public float EffectiveAlpha => Math.Clamp(Alpha * BaseColor.W * (1f - Dissolve), 0f, 1f);

    /// <summary>Whether the renderer takes part in drawing: enabled, visible and with a mesh.</summary>
    public bool IsDrawn => IsActiveAndEnabled && Visible && Mesh != null;

    /// <summary>The world-space box around the mesh, recomputed when the transform or mesh changes.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh == null) return new Bounds(Transform.Position, Transform.Position);
            int tv = Transform.Version;
            if (tv != boundsTransformVersion || mesh != boundsMesh || mesh.Version != boundsMeshVersion)
            {
                cachedBounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                boundsTransformVersion = tv;
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
            }
            return cachedBounds;
        }
    }

    /// <summary>
    /// The renderer's own copy of its mesh, to change without touching the other holders of a shared mesh:
    /// made (and put in place of <see cref="Mesh"/>) on the first call, returned as it is by later calls while
    /// the renderer still draws it. Null while the renderer has no mesh.
    /// </summary>
    public Mesh? OwnMesh()
    {
        var mesh = Mesh;
        if (mesh == null || ReferenceEquals(mesh, ownMesh)) return mesh;
        ownMesh = mesh.Copy(mesh.Name + " (own)");
        Mesh = ownMesh;
        return ownMesh;
    }

    void ITransformMoveListener.TransformMoved() => grid?.Moved(this);

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Of(Runtime).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Of(Runtime).Remove(this);

    /// <inheritdoc />
    protected override void OnDestroy() => material?.RemoveUser(this);
}
