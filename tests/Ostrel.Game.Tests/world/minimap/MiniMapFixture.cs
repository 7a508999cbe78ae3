using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Tests.World;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Game.Tests.World.Minimap;

/// <summary>
/// A headless run with the scene's minimap objects, the floor nodes, a hero and the headless renderer of
/// render textures, so the minimap's picture and its fog can be read back pixel by pixel.
/// </summary>
internal sealed class MiniMapFixture : IDisposable
{
    public WorldFixture World { get; }
    public MiniMapRig Rig { get; }
    public GameObject Items { get; }
    public HeroStandIn Hero { get; }
    public SoftwareRenderTextures Renderer { get; } = new();

    public MiniMapFixture(Vector3 heroAt = default)
    {
        World = new WorldFixture();
        Items = new GameObject("MinimapItems");
        Hero = World.AddHero(heroAt);
        Rig = MiniMapRig.Build();
        World.Host.Runtime.Renderer = Renderer;
    }

    public MiniMapGenerator Generator => Rig.Generator;

    /// <summary>A real floor, then its minimap built over the two frames of its routine.</summary>
    public DungeonGenerator BuildFloor(uint seed, Vector3? worldScale = null)
    {
        var floor = WorldFixture.Floor(seed, c => { if (worldScale is { } w) c.vWorldScale = w; });
        GameObject.Find("DungeonItems")!.Transform.LocalScale = floor.Config.vWorldScale;
        InFrame(() => Generator.BuildMiniMap(floor));
        World.Host.RunFrames(2);
        return floor;
    }

    // Runs a call in the next frame's updates, as the floor build's routine calls the minimap: the frame's
    // drawing then follows the call.
    private sealed class Once : Component
    {
        public Action? Call;
        protected override void Update()
        {
            var call = Call;
            Call = null;
            call?.Invoke();
        }
    }

    /// <summary>Runs <paramref name="call"/> inside the next frame (its updates), then that frame's drawing.</summary>
    public void InFrame(Action call)
    {
        var go = new GameObject("InFrame");
        go.AddComponent<Once>().Call = call;
        World.Host.RunFrames(1);
        GameObject.Destroy(go);
    }

    /// <summary>The floor's teardown of the minimap: the copy goes, then every tile, as the floor teardown does.</summary>
    public void Teardown(DungeonGenerator floor)
    {
        Rig.PlayerMask.SetActive(false);
        Generator.DestroyDungeon();
        var items = Items.Transform;
        for (int i = items.ChildCount - 1; i >= 0; i--) GameObject.Destroy(items.GetChild(i).GameObject);
        floor.DestroyDungeon();
        GameObject.Destroy(floor.GameObject);
        World.Host.RunFrames(1);
    }

    public List<GameObject> Tiles(string? id = null)
    {
        var list = new List<GameObject>();
        var items = Items.Transform;
        for (int i = 0; i < items.ChildCount; i++)
        {
            var go = items.GetChild(i).GameObject;
            if (!go.IsDestroyed && (id == null || go.Name == id)) list.Add(go);
        }
        return list;
    }

    /// <summary>The fog texture at a world point: the fog camera's picture, read where the quad lays it.</summary>
    public float Revealed(Vector3 world)
    {
        var quad = Rig.FOWQuad.Transform;
        var local = Vector3.Transform(world with { Y = quad.Position.Y }, Matrix4x4Invert(quad.LocalToWorld));
        return Renderer.Sample(MiniMapRig.FogTexture, local.X + 0.5f, local.Y + 0.5f).X;
    }

    /// <summary>The minimap's picture at a world point of the floor (the camera's view around the hero).</summary>
    public Vector4 MapPixel(Vector3 floorPoint)
    {
        var cam = Rig.Camera;
        var at = new Vector3(floorPoint.X, Rig.Root.Transform.Position.Y, floorPoint.Z);
        var clip = Vector4.Transform(new Vector4(at, 1f), cam.ViewMatrix * cam.ProjectionFor(1f));
        int x = (int)((clip.X / clip.W + 1f) * 0.5f * MiniMapRig.TextureSize);
        int y = (int)((1f - clip.Y / clip.W) * 0.5f * MiniMapRig.TextureSize);
        return Renderer.ReadPixel(MiniMapRig.Texture, x, y);
    }

    private static Matrix4x4 Matrix4x4Invert(Matrix4x4 m)
    {
        Matrix4x4.Invert(m, out var inv);
        return inv;
    }

    public void Dispose() => World.Dispose();
}
