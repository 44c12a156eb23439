namespace Gleam.Engine;

/// <summary>
/// Cuts a clockwise simple polygon into triangles, each time taking off the ear whose narrowest angle is the widest, which keeps
/// slivers out of colliders. A corner's ear test only changes when a neighbour goes or a corner inside its triangle goes, so each
/// corner keeps its verdict and the count of corners inside its triangle between cuts: a cut costs one pass over the corners,
/// not one ear test for each of them.
/// </summary>
internal static class EarClipping
{
    /// <summary>Corners closer than this on both axes are one corner at which the outline pinches.</summary>
    private const float PINCH_TOLERANCE = 1e-6f;

    public readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C)
    {
        /// <summary>The triangle with its corners in the order that the inside test expects.</summary>
        public static Triangle Ordered(Vector2 a, Vector2 b, Vector2 c) =>
            (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y) > 0 ? new(a, b, c) : new(a, c, b);

        /// <summary>Strictly inside; a point on an edge or a corner is not.</summary>
        public bool Contains(Vector2 point)
        {
            float x = point.X, y = point.Y;
            if (x < A.X && x < B.X && x < C.X) return false;
            if (x > A.X && x > B.X && x > C.X) return false;
            if (y < A.Y && y < B.Y && y < C.Y) return false;
            if (y > A.Y && y > B.Y && y > C.Y) return false;

            // Barycentric coordinates, worked out in this order so that the cut is the same on every machine.
            float px = x - A.X, py = y - A.Y;
            float bx = B.X - A.X, by = B.Y - A.Y;
            float cx = C.X - A.X, cy = C.Y - A.Y;
            float cc = cx * cx + cy * cy;
            float cb = cx * bx + cy * by;
            float cp = cx * px + cy * py;
            float bb = bx * bx + by * by;
            float bp = bx * px + by * py;
            float scale = 1f / (cc * bb - cb * cb);
            float u = (bb * cp - cb * bp) * scale;
            float v = (cc * bp - cb * cp) * scale;
            return u > 0f && v > 0f && u + v < 1f;
        }
    }

    /// <summary>The triangles, in the order they were cut. An outline that turns out not to be simple may lose some of its area.</summary>
    public static List<Triangle> Cut(List<Vector2> outline)
    {
        if (outline.Count < 3) return [];
        if (FindPinch(outline) is var (first, second))
        {
            // Two outlines that meet at one corner are cut one after the other.
            List<Vector2> before = [.. Enumerable.Range(first, second - first).Select(i => outline[i])];
            int rest = outline.Count - (second - first);
            List<Vector2> after = [.. Enumerable.Range(0, rest).Select(i => outline[(second + i) % outline.Count])];
            return [.. Cut(before), .. Cut(after)];
        }
        return new Clipper(outline).Run();
    }

    private static (int first, int second)? FindPinch(List<Vector2> outline)
    {
        for (int i = 0; i < outline.Count; i++)
        {
            for (int j = i + 1; j < outline.Count; j++)
            {
                bool meets = Math.Abs(outline[i].X - outline[j].X) < PINCH_TOLERANCE
                    && Math.Abs(outline[i].Y - outline[j].Y) < PINCH_TOLERANCE;
                if (meets && j != i + 1) return (i, j);
            }
        }
        return null;
    }

    private sealed class Clipper
    {
        private readonly Vector2[] corners;
        private readonly int[] previous, next;
        private readonly bool[] removed, reflex;
        private readonly Triangle[] ears;

        /// <summary>For each corner that is not reflex, how many other corners lie inside its triangle.</summary>
        private readonly int[] inside;

        private readonly float[] narrowest;
        private int left;

        public Clipper(List<Vector2> outline)
        {
            corners = [.. outline];
            left = corners.Length;
            previous = [.. Enumerable.Range(0, left).Select(i => (i + left - 1) % left)];
            next = [.. Enumerable.Range(0, left).Select(i => (i + 1) % left)];
            (removed, reflex) = (new bool[left], new bool[left]);
            ears = new Triangle[left];
            inside = new int[left];
            narrowest = new float[left];
            for (int i = 0; i < left; i++) Judge(i);
        }

        public List<Triangle> Run()
        {
            var triangles = new List<Triangle>(corners.Length - 2);
            while (left > 3)
            {
                // Of equal ears the earliest corner goes first.
                int best = -1;
                float widest = -10f;
                for (int i = 0; i < corners.Length; i++)
                {
                    if (!removed[i] && IsEar(i) && narrowest[i] > widest) (best, widest) = (i, narrowest[i]);
                }
                if (best < 0) return triangles;

                triangles.Add(ears[best]);
                CutOff(best);
            }

            int[] last = [.. Enumerable.Range(0, corners.Length).Where(i => !removed[i])];
            triangles.Add(Triangle.Ordered(corners[last[1]], corners[last[2]], corners[last[0]]));
            return triangles;
        }

        private bool IsEar(int corner) => !reflex[corner] && inside[corner] == 0;

        private void CutOff(int corner)
        {
            int before = previous[corner], after = next[corner];
            removed[corner] = true;
            left--;
            next[before] = after;
            previous[after] = before;

            for (int i = 0; i < corners.Length; i++)
            {
                if (removed[i] || reflex[i] || i == before || i == after) continue;
                if (ears[i].Contains(corners[corner])) inside[i]--;
            }
            Judge(before);
            Judge(after);
        }

        /// <summary>Tests a corner against its present neighbours and every other corner left.</summary>
        private void Judge(int corner)
        {
            int before = previous[corner], after = next[corner];
            Vector2 here = corners[corner], from = corners[before], to = corners[after];
            Vector2 incoming = new(here.X - from.X, here.Y - from.Y), outgoing = new(to.X - here.X, to.Y - here.Y);

            // Clockwise, a left turn is a reflex corner.
            reflex[corner] = incoming.X * outgoing.Y - outgoing.X * incoming.Y > 0f;
            if (reflex[corner]) return;

            ears[corner] = Triangle.Ordered(here, to, from);
            inside[corner] = 0;
            for (int i = 0; i < corners.Length; i++)
            {
                if (!removed[i] && i != corner && i != before && i != after && ears[corner].Contains(corners[i])) inside[corner]++;
            }

            Vector2 a = Unit(outgoing), b = Unit(incoming), c = Unit(new Vector2(from.X - to.X, from.Y - to.Y));
            narrowest[corner] = Math.Min(Math.Abs(Cross(a, b)), Math.Min(Math.Abs(Cross(b, c)), Math.Abs(Cross(c, a))));
        }

        private static Vector2 Unit(Vector2 vector)
        {
            float scale = 1f / (float)Math.Sqrt(vector.X * vector.X + vector.Y * vector.Y);
            return new Vector2(vector.X * scale, vector.Y * scale);
        }

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}
