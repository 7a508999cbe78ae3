using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// A* over the regions of one data set, then string pulling through the crossed borders. Every buffer is kept
/// between queries, so a query allocates nothing once the buffers have grown to the data's size.
/// </summary>
internal sealed class NavPathFinder
{
    private float[] g = Array.Empty<float>();
    private Vector3[] entry = Array.Empty<Vector3>();
    private int[] parent = Array.Empty<int>(), parentPortal = Array.Empty<int>();
    private int[] seen = Array.Empty<int>(), closed = Array.Empty<int>(), heapIndex = Array.Empty<int>();
    private float[] f = Array.Empty<float>();
    private int[] heap = Array.Empty<int>();
    private int heapCount, query;
    private Vector3[] lefts = new Vector3[64], rights = new Vector3[64];
    private int[] chain = new int[64];

    private void Ensure(int regions)
    {
        if (g.Length >= regions) return;
        int n = Math.Max(regions, g.Length * 2);
        Array.Resize(ref g, n); Array.Resize(ref entry, n); Array.Resize(ref parent, n); Array.Resize(ref parentPortal, n);
        Array.Resize(ref seen, n); Array.Resize(ref closed, n); Array.Resize(ref heapIndex, n); Array.Resize(ref f, n);
        Array.Resize(ref heap, n); Array.Resize(ref reached, n);
    }

    // The last search that found no way to its goal closed every region its start can reach: for the same goal on
    // unchanged data, any start among those regions ends at the same nearest reachable region, and only the way
    // there is searched (a crowd round a hero its own bodies wall in asks this of the whole floor, once per walker).
    private NavMeshData? partialData;
    private int partialChanges, partialGoalNode, partialStamp, partialBest;
    private Vector3 partialGoal, partialEnd;
    private int[] reached = Array.Empty<int>();

    public NavMeshPathStatus Find(NavMeshData data, Vector3 start, int startNode, Vector3 goal, int goalNode, NavMeshPath path)
    {
        data.FlushDirty();
        Ensure(data.regions.Count);
        NewQuery();
        int sr = data.nodeRegion[startNode];
        int gr = goalNode >= 0 ? data.nodeRegion[goalNode] : -1;
        path.ClearCorners();
        int target;
        Vector3 end;
        NavMeshPathStatus status;
        if (sr == gr) { target = sr; end = goal; status = NavMeshPathStatus.PathComplete; }
        else if (ReachesKnownPartial(data, sr, goal, goalNode) && (sr == partialBest || Search(data, sr, start, partialBest, partialEnd, out _)))
        {
            target = partialBest;
            end = partialEnd;
            status = NavMeshPathStatus.PathPartial;
        }
        else
        {
            // A way to the known nearest region not found (on a mesh whose links run one way only) searches again in full.
            NewQuery();
            if (Search(data, sr, start, gr, goal, out int best)) { target = gr; end = goal; status = NavMeshPathStatus.PathComplete; }
            else
            {
                target = best;
                end = data.ClosestPointInRegion(data.regions[best], goal);
                status = NavMeshPathStatus.PathPartial;
                RememberPartial(data, goal, goalNode, best, end);
            }
        }
        Pull(data, sr, target, start, end, path);
        path.Status = status;
        return status;
    }

    // A fresh stamp for the seen and closed marks.
    private void NewQuery()
    {
        if (++query == int.MaxValue) { Array.Clear(seen); Array.Clear(closed); Array.Clear(reached); partialData = null; query = 1; }
    }

    private bool ReachesKnownPartial(NavMeshData data, int sr, Vector3 goal, int goalNode)
        => ReferenceEquals(data, partialData) && data.Changes == partialChanges && goalNode == partialGoalNode && goal == partialGoal
           && reached[sr] == partialStamp;

    // Marks the regions the search just closed (all its start reaches) as the known part of the mesh.
    private void RememberPartial(NavMeshData data, Vector3 goal, int goalNode, int best, Vector3 end)
    {
        int n = data.regions.Count;
        for (int r = 0; r < n; r++) if (closed[r] == query) reached[r] = query;
        partialData = data;
        partialChanges = data.Changes;
        partialGoal = goal;
        partialGoalNode = goalNode;
        partialStamp = query;
        partialBest = best;
        partialEnd = end;
    }

    // A* from region sr toward region gr (none when -1) and the point goal; true when gr was reached, else best is
    // the closed region nearest to the goal. The parents lead back from any closed region to sr.
    private bool Search(NavMeshData data, int sr, Vector3 start, int gr, Vector3 goal, out int best)
    {
        best = sr;
        float bestD = data.FlatDistanceSquared(data.regions[sr], goal);
        heapCount = 0;
        seen[sr] = query; g[sr] = 0; entry[sr] = start; parent[sr] = -1;
        Push(sr, Vector3.Distance(start, goal));
        while (heapCount > 0)
        {
            int r = Pop();
            if (r == gr) return true;
            closed[r] = query;
            var region = data.regions[r];
            float d = data.FlatDistanceSquared(region, goal);
            if (d < bestD) { bestD = d; best = r; }
            var portals = region.Portals;
            for (int i = 0; i < portals.Count; i++)
            {
                var p = portals[i];
                int q = p.Neighbour;
                if (closed[q] == query) continue;
                var mid = p.Mid;
                float ng = g[r] + Vector3.Distance(entry[r], mid);
                if (seen[q] == query && ng >= g[q]) continue;
                bool inHeap = seen[q] == query;
                seen[q] = query; g[q] = ng; entry[q] = mid; parent[q] = r; parentPortal[q] = i;
                float fq = ng + Vector3.Distance(mid, goal);
                if (inHeap) { f[q] = fq; SiftUp(heapIndex[q]); } else Push(q, fq);
            }
        }
        return false;
    }

    private void Pull(NavMeshData data, int sr, int target, Vector3 start, Vector3 end, NavMeshPath path)
    {
        // Regions from target back to start, then the portals in walking order.
        int count = 0;
        for (int r = target; r != sr; r = parent[r])
        {
            if (count == chain.Length) Array.Resize(ref chain, count * 2);
            chain[count++] = r;
        }
        int n = count + 2;
        if (lefts.Length < n) { Array.Resize(ref lefts, n * 2); Array.Resize(ref rights, n * 2); }
        lefts[0] = rights[0] = start;
        for (int i = 0; i < count; i++)
        {
            int to = chain[count - 1 - i];
            int from = parent[to];
            var portal = data.regions[from].Portals[parentPortal[to]];
            var ca = Center(data, data.regions[from]);
            var cb = Center(data, data.regions[to]);
            if (TriArea2(ca, cb, portal.A) > 0) { rights[i + 1] = portal.A; lefts[i + 1] = portal.B; }
            else { rights[i + 1] = portal.B; lefts[i + 1] = portal.A; }
        }
        lefts[n - 1] = rights[n - 1] = end;
        Funnel(n, path);
    }

    private static Vector3 Center(NavMeshData d, NavRegion r)
        => new(d.origin.X + (r.MinX + r.MaxX + 1) * 0.5f * d.voxel, 0, d.origin.Z + (r.MinZ + r.MaxZ + 1) * 0.5f * d.voxel);

    private static float TriArea2(Vector3 a, Vector3 b, Vector3 c)
    {
        float ax = b.X - a.X, az = b.Z - a.Z, bx = c.X - a.X, bz = c.Z - a.Z;
        return bx * az - ax * bz;
    }

    private static bool Same(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z) < 1e-8f;

    private void Funnel(int n, NavMeshPath path)
    {
        var apex = lefts[0]; var left = lefts[0]; var right = rights[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        path.Add(apex);
        for (int i = 1; i < n; i++)
        {
            var l = lefts[i]; var r = rights[i];
            if (TriArea2(apex, right, r) <= 0f)
            {
                if (Same(apex, right) || TriArea2(apex, left, r) > 0f) { right = r; rightIndex = i; }
                else
                {
                    path.Add(left);
                    apex = left; apexIndex = leftIndex;
                    left = right = apex; leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (TriArea2(apex, left, l) >= 0f)
            {
                if (Same(apex, left) || TriArea2(apex, right, l) < 0f) { left = l; leftIndex = i; }
                else
                {
                    path.Add(right);
                    apex = right; apexIndex = rightIndex;
                    left = right = apex; leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        path.Add(lefts[n - 1]);
    }

    private void Push(int r, float fr)
    {
        f[r] = fr;
        heap[heapCount] = r; heapIndex[r] = heapCount;
        SiftUp(heapCount++);
    }

    private int Pop()
    {
        int top = heap[0];
        heap[0] = heap[--heapCount];
        heapIndex[heap[0]] = 0;
        if (heapCount > 0) SiftDown(0);
        return top;
    }

    private void SiftUp(int i)
    {
        int item = heap[i];
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (f[heap[p]] <= f[item]) break;
            heap[i] = heap[p]; heapIndex[heap[i]] = i; i = p;
        }
        heap[i] = item; heapIndex[item] = i;
    }

    private void SiftDown(int i)
    {
        int item = heap[i];
        while (true)
        {
            int c = i * 2 + 1;
            if (c >= heapCount) break;
            if (c + 1 < heapCount && f[heap[c + 1]] < f[heap[c]]) c++;
            if (f[heap[c]] >= f[item]) break;
            heap[i] = heap[c]; heapIndex[heap[i]] = i; i = c;
        }
        heap[i] = item; heapIndex[item] = i;
    }
}
