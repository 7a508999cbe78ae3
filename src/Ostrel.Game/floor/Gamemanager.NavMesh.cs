using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Floor;

// The navigation mesh of a dungeon floor, from its props' colliders.
public sealed partial class Gamemanager
{
    private List<NavMeshBuildSource> navSources = new();

    /// <summary>Builds and adds the navigation data of the current floor.</summary>
    public void BuildNavMesh()
    {
        navSources.Clear();
        var items = GameObject.Find("DungeonItems")?.Transform;
        if (items != null)
        {
            for (int i = 0; i < items.ChildCount; i++)
            {
                var child = items.GetChild(i);
                var data = child.GameObject.GetComponent<DungeonPropData>();
                if (data != null && data.AffectsNavigation) AddNavMeshSrc(child, ref navSources);
            }
        }
        var bounds = dungeon != null ? dungeon.GetDungeonBounds() : default;
        var settings = NavMesh.GetSettingsByID(0);
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(settings, navSources, bounds, Vector3.Zero, Quaternion.Identity));
        // The sources name the floor's colliders: kept past the build they would hold the floor after it is torn
        // down (a wave floor builds no mesh of its own to clear them).
        navSources.Clear();
    }

    /// <summary>
    /// Adds the navigation sources of <paramref name="trans"/> and its descendants, children first: a box
    /// collider as its box (its centre offset left out), a sphere collider as a box of edge r moved by the
    /// sphere's centre in world axes. Triggers add nothing; any other kind of collider is reported and skipped.
    /// </summary>
    public static void AddNavMeshSrc(Transform trans, ref List<NavMeshBuildSource> sources)
    {
        for (int i = 0; i < trans.ChildCount; i++) AddNavMeshSrc(trans.GetChild(i), ref sources);
        var collider = trans.GameObject.GetComponent<Collider>();
        if (collider == null || collider.IsTrigger) return;
        switch (collider)
        {
            case BoxCollider box:
                sources.Add(NavMeshBuildSource.CreateBox(trans.LocalToWorld, box.Size, box));
                break;
            case SphereCollider sphere:
                var m = trans.LocalToWorld;
                m.M41 += sphere.Center.X;
                m.M42 += sphere.Center.Y;
                m.M43 += sphere.Center.Z;
                float r = sphere.Radius;
                sources.Add(NavMeshBuildSource.CreateBox(m, new Vector3(r, r, r)));
                break;
            default:
                Log.Error("navigation mesh: " + trans.GameObject.Name + " has a " + collider.GetType().Name
                    + "; only box and sphere colliders shape the floor");
                break;
        }
    }
}
