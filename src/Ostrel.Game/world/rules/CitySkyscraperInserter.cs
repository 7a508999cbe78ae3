using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>A band of distances from a city's centre whose house markers become <see cref="markerName"/>.</summary>
public sealed class SkyscraperRange
{
    /// <summary>Nearest distance of the band (included).</summary>
    public float startDistance;

    /// <summary>Farthest distance of the band (included).</summary>
    public float endDistance;

    /// <summary>The marker name given to houses in the band.</summary>
    public string markerName = "";
}

/// <summary>
/// Raises a city toward its centre: every house marker is renamed after the first range (in list order) that
/// holds its distance from the city's centre, so themes put taller buildings there. Works on city layouts only.
/// </summary>
public sealed class CitySkyscraperInserter : DungeonEventListener
{
    /// <summary>The bands, tried in order (template data).</summary>
    public List<SkyscraperRange> skyscraperRanges = new();

    /// <inheritdoc />
    public override void OnDungeonMarkersEmitted(DungeonGenerator dungeon, DungeonModel model, List<PropSocket> markers)
    {
        if (model is not CityDungeonModel city)
        {
            RuleNotices.Warn("CitySkyscraperInserter.layout", "CitySkyscraperInserter: the layout is not a city; no house is raised");
            return;
        }
        // Markers are in layout units, from the dungeon's own origin, so the centre is too.
        var cell = city.CityConfig.CellSize;
        var centre = new Vector3(city.Width * 0.5f * cell.X, 0, city.Length * 0.5f * cell.Y);
        bool anyHouse = false;
        for (int i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (marker.SocketType != CityDungeonModel.HouseMarker) continue;
            anyHouse = true;
            float d = Vector3.Distance(marker.Transform.Translation, centre);
            for (int r = 0; r < skyscraperRanges.Count; r++)
            {
                var range = skyscraperRanges[r];
                if (range.startDistance <= d && d <= range.endDistance)
                {
                    marker.SocketType = range.markerName;
                    break;
                }
            }
        }
        if (!anyHouse) RuleNotices.Info("CitySkyscraperInserter.none", "CitySkyscraperInserter: the city has no house marker to raise");
    }
}
