/*
 * Turns box sources into the grid of standing places that navigation works on. Build rasterises
 * boxes into vertical solid spans, one list per grid column, then turns walkable span tops with
 * enough headroom into nodes, links each node to its four side neighbours and strips nodes too
 * near an edge. Each step reads the arrays the one before it filled, so their order is fixed. The
 * spans last only for the build; the node arrays stay on the object for carving and region
 * building, which must come after.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ostrel.Platform.World.Navigation;

public sealed partial class NavMeshData
{
    // Solid spans of one column, kept as linked lists sorted by height while rasterising.
    private sealed class SpanBuffer
    {
        public float[] Min = new float[1024], Max = new float[1024];
        public bool[] Walk = new bool[1024];
        public int[] Next = new int[1024];
        public int Count;

        /// <summary>
        /// Returns an index, so list links survive the arrays being reallocated. The four arrays
        /// are parallel and have to grow together.
        /// </summary>
        public int Alloc(float min, float max, bool walk)
        {
            if (Count == Min.Length)
            {
                int n = Count * 2;
                Array.Resize(ref Min, n); Array.Resize(ref Max, n); Array.Resize(ref Walk, n); Array.Resize(ref Next, n);
            }
            Min[Count] = min; Max[Count] = max; Walk[Count] = walk; Next[Count] = -1;
            return Count++;
        }
    }

    // The build runs once per floor, usually on cold code: its loops are compiled fully optimised at once
    // (AggressiveOptimization) rather than starting in the unoptimised first tier.
    internal void Build(List<NavMeshBuildSource> sources)
    {
        var spans = new SpanBuffer();
        var head = new int[width * depth];
        Array.Fill(head, -1);
        // A surface is walkable when the Y of its unit normal reaches this: 45 degrees gives about
        // 0.707. Clamping below 90 keeps the limit above zero, so vertical faces fail.
        float minWalkNormalY = MathF.Cos(Math.Clamp(settings.AgentSlope, 0f, 89.9f) * MathF.PI / 180f);
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.Shape == NavMeshBuildSourceShape.Box) RasteriseBox(s.Transform, s.Size * 0.5f, spans, head, minWalkNormalY);
        }
        BuildNodes(spans, head);
        LinkNeighbours();
        Erode();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RasteriseBox(Matrix4x4 m, Vector3 e, SpanBuffer spans, int[] head, float minWalkNormalY)
    {
        // A matrix with no inverse, such as one scaled to zero on an axis, adds no solid.
        if (!Matrix4x4.Invert(m, out var inv)) return;
        // World box of the eight corners gives the columns to test.
        var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
        for (int k = 0; k < 8; k++)
        {
            var c = Vector3.Transform(new Vector3((k & 1) != 0 ? e.X : -e.X, (k & 2) != 0 ? e.Y : -e.Y, (k & 4) != 0 ? e.Z : -e.Z), m);
            lo = Vector3.Min(lo, c); hi = Vector3.Max(hi, c);
        }
        var bmin = Bounds.Min; var bmax = Bounds.Max;
        if (hi.Y < bmin.Y || lo.Y > bmax.Y) return;
        // Columns are sampled at their centres, hence the half cell. With voxel 0.5 and a box from
        // 1.2 to 2.3 past the origin this gives columns 1 to 5; the line test below then drops 1
        // and 5, whose centres miss the box.
        int x0 = Math.Max(0, (int)MathF.Floor((lo.X - origin.X) / voxel - 0.5f));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling((hi.X - origin.X) / voxel - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Floor((lo.Z - origin.Z) / voxel - 0.5f));
        int z1 = Math.Min(depth - 1, (int)MathF.Ceiling((hi.Z - origin.Z) / voxel - 0.5f));
        // The vertical line (x, t, z) in box space is o + t * d.
        var d = Vector3.TransformNormal(Vector3.UnitY, inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (int z = z0; z <= z1; z++)
        {
            float wz = origin.Z + (z + 0.5f) * voxel;
            for (int x = x0; x <= x1; x++)
            {
                float wx = origin.X + (x + 0.5f) * voxel;
                // Starting at world height 0, with d as one world unit up, makes t the world
                // height itself, so tMin and tMax serve directly as the span's bottom and top.
                var o = Vector3.Transform(new Vector3(wx, 0, wz), inv);
                float tMin = float.MinValue, tMax = float.MaxValue;
                int exitAxis = 1; float exitSign = 1;
                bool miss = false;
                for (int a = 0; a < 3 && !miss; a++)
                {
                    float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z;
                    float da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
                    float ea = a == 0 ? e.X : a == 1 ? e.Y : e.Z;
                    // The line runs parallel to this pair of faces, so it lies between them along
                    // its whole length or misses the box; there is no crossing to divide for.
                    if (MathF.Abs(da) < 1e-9f) { if (oa < -ea || oa > ea) miss = true; continue; }
                    float t1 = (-ea - oa) / da, t2 = (ea - oa) / da;
                    float enter = MathF.Min(t1, t2), exit = MathF.Max(t1, t2);
                    if (enter > tMin) tMin = enter;
                    // The first face the line leaves through is the top surface in this column;
                    // its axis and sign give the normal for the slope test.
                    if (exit < tMax) { tMax = exit; exitAxis = a; exitSign = da > 0 ? 1 : -1; }
                }
                if (miss || tMin > tMax) continue;
                if (tMax < bmin.Y || tMin > bmax.Y) continue;
                var ln = exitAxis == 0 ? new Vector3(exitSign, 0, 0) : exitAxis == 1 ? new Vector3(0, exitSign, 0) : new Vector3(0, 0, exitSign);
                var wn = Vector3.Normalize(Vector3.TransformNormal(ln, normalMatrix));
                AddSpan(spans, head, z * width + x, tMin, tMax, wn.Y >= minWalkNormalY);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddSpan(SpanBuffer s, int[] head, int column, float min, float max, bool walk)
    {
        // Merge every span overlapping [min, max]. The walkable flag follows the highest top, but a top within a
        // step of it keeps the merged span walkable (the end face of a ramp resting on a floor is no wall).
        float climb = settings.AgentClimb;
        int prev = -1, cur = head[column];
        // The strict comparison means a span ending exactly at min is merged, not skipped.
        while (cur != -1 && s.Max[cur] < min) { prev = cur; cur = s.Next[cur]; }
        while (cur != -1 && s.Min[cur] <= max)
        {
            if (s.Min[cur] < min) min = s.Min[cur];
            // keep is worked out before max is overwritten. With a climb of 0.45, a walkable span
            // topping at 1.0 merged with an unwalkable one topping at 1.3 stays walkable, at
            // height 1.3.
            if (s.Max[cur] > max) { bool keep = walk && s.Max[cur] - max <= climb; max = s.Max[cur]; walk = s.Walk[cur] || keep; }
            else if (max - s.Max[cur] <= climb) walk |= s.Walk[cur];
            cur = s.Next[cur];
        }
        int n = s.Alloc(min, max, walk);
        s.Next[n] = cur;
        if (prev == -1) head[column] = n; else s.Next[prev] = n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BuildNodes(SpanBuffer s, int[] head)
    {
        int columns = width * depth;
        // Nodes of column c run from columnStart[c] up to, not including, columnStart[c + 1],
        // lowest first; the extra entry closes the last column.
        columnStart = new int[columns + 1];
        int count = 0;
        for (int c = 0; c < columns; c++)
        {
            columnStart[c] = count;
            for (int i = head[c]; i != -1; i = s.Next[i])
            {
                float ceil = s.Next[i] == -1 ? float.MaxValue : s.Min[s.Next[i]];
                if (s.Walk[i] && ceil - s.Max[i] >= settings.AgentHeight) count++;
            }
        }
        columnStart[columns] = count;
        nodeY = new float[count];
        nodeCeiling = new float[count];
        nodeColumn = new int[count];
        int k = 0;
        for (int c = 0; c < columns; c++)
        {
            for (int i = head[c]; i != -1; i = s.Next[i])
            {
                float ceil = s.Next[i] == -1 ? float.MaxValue : s.Min[s.Next[i]];
                // Has to reject exactly what the counting pass rejected, or k would not match the
                // array sizes.
                if (!s.Walk[i] || ceil - s.Max[i] < settings.AgentHeight) continue;
                nodeY[k] = s.Max[i]; nodeCeiling[k] = ceil; nodeColumn[k] = c; k++;
            }
        }
        walkable = new bool[count];
        blocked = new ushort[count];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LinkNeighbours()
    {
        int count = nodeY.Length;
        neighbours = new int[count * 4];
        for (int n = 0; n < count; n++)
        {
            int c = nodeColumn[n], x = c % width, z = c / width;
            for (int dir = 0; dir < 4; dir++)
            {
                int nx = x + Dx[dir], nz = z + Dz[dir], best = NoNode;
                if (nx >= 0 && nz >= 0 && nx < width && nz < depth)
                {
                    int nc = nz * width + nx;
                    float bestDy = float.MaxValue;
                    for (int m = columnStart[nc]; m < columnStart[nc + 1]; m++)
                    {
                        float dy = MathF.Abs(nodeY[m] - nodeY[n]);
                        if (dy > settings.AgentClimb) continue;
                        // Headroom shared by both cells: a floor at 0 under a ceiling at 2.2 and a
                        // step at 0.4 in the open share only 1.8, so an agent 2 high gets no link.
                        float room = MathF.Min(nodeCeiling[m], nodeCeiling[n]) - MathF.Max(nodeY[m], nodeY[n]);
                        if (room < settings.AgentHeight) continue;
                        if (dy < bestDy) { bestDy = dy; best = m; }
                    }
                }
                neighbours[n * 4 + dir] = best;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Erode()
    {
        // Chebyshev distance (in cells) to the nearest cell that lacks a neighbour; cells nearer than the
        // agent radius are left out so that an agent centred on any kept cell clears walls and drops.
        int count = nodeY.Length;
        // Radius 0.5 with voxel 0.5 gives 1, which drops only the cells at distance 0. The small
        // subtraction stops float error from adding a ring when the quotient is a whole number.
        int erode = Math.Max(0, (int)MathF.Ceiling(settings.AgentRadius / voxel - 0.5f - 1e-4f));
        var dist = new int[count];
        Array.Fill(dist, int.MaxValue);
        var queue = new int[count];
        int qh = 0, qt = 0;
        for (int n = 0; n < count; n++)
        {
            for (int dir = 0; dir < 4; dir++)
            {
                if (neighbours[n * 4 + dir] == NoNode) { dist[n] = 0; queue[qt++] = n; break; }
            }
        }
        while (qh < qt)
        {
            int n = queue[qh++];
            int nd = dist[n] + 1;
            // Cells at distance erode or more are kept anyway, so the search stops short and
            // leaves them at int.MaxValue, which passes the final test.
            if (nd >= erode) continue;
            for (int dir = 0; dir < 4; dir++)
            {
                int m = neighbours[n * 4 + dir];
                if (m == NoNode) continue;
                if (dist[m] > nd) { dist[m] = nd; queue[qt++] = m; }
                // A quarter turn from the side neighbour reaches the diagonal cell, counted as one
                // step. Distances leave the queue in rising order, so a node is queued once at
                // most and the queue cannot overflow.
                int diag = neighbours[m * 4 + ((dir + 1) & 3)];
                if (diag != NoNode && dist[diag] > nd) { dist[diag] = nd; queue[qt++] = diag; }
            }
        }
        int walk = 0;
        for (int n = 0; n < count; n++)
        {
            walkable[n] = dist[n] >= erode;
            if (walkable[n]) walk++;
        }
        WalkableCellCount = walk;
    }
}
