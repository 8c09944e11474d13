using System.Numerics;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>The edge step: a random jigsaw shape per inner edge, drawn once on each of the two pieces' squares.
/// Scratch arrays are made once per cut, so an edge step allocates nothing.</summary>
public static partial class TextureWizard
{
    private const int ControlPoints = 13;
    private const float ExtendMagnitude = 1.6f;

    private static readonly Vector2[] _controls = new Vector2[ControlPoints];
    private static float[] _curveWeights = Array.Empty<float>();
    private static Vector2[] _samples = Array.Empty<Vector2>();
    private static Vector2[] _outline = Array.Empty<Vector2>();
    private static Vector2[] _copy = Array.Empty<Vector2>();

    /// <summary>The curve weights of every sample: the same t values serve every edge of a cut.</summary>
    private static void PrepareCurveTable()
    {
        int samples = wooSegments + 1;
        var binomial = Bezier.Binomial(ControlPoints);
        _curveWeights = new float[samples * ControlPoints];
        for (int s = 0; s < samples; s++)
        {
            float t = (float)s / wooSegments;
            for (int i = 0; i < ControlPoints; i++)
                _curveWeights[s * ControlPoints + i] = Bezier.Weight(binomial[i], ControlPoints, i, t);
        }
        _samples = new Vector2[samples];
        _outline = new Vector2[samples];
        _copy = new Vector2[samples];
    }

    /// <summary>One edge step at (x, y, border); an edge on the picture's border draws nothing and takes no
    /// random numbers, but counts as a step.</summary>
    internal static void IncrementalCut()
    {
        if (helper!.doNeedBorder(x, y, border))
        {
            var start = helper.getBorderStart(x, y, border);
            int flip = _random!.SeedValue;
            GenerateBezierParams(_controls, helper.pieceSize + 1, helper.ExtraSize, (int)start.X, (int)start.Y, border, flip);
            CreateBorderPaths(_controls);
        }
        Volatile.Write(ref stepsDone, stepsDone + 1);
    }

    /// <summary>The 13 control points of one edge, in the edge's frame scaled to w along and h across it, turned
    /// for the border and placed at (x, y). Draws two numbers from the shared generator.</summary>
    public static void GenerateBezierParams(Span<Vector2> points, int w, int h, int x, int y, int rotation, int flip)
    {
        float r1 = _random!.Value;
        float r2 = _random.Value;
        float v = (r1 - 0.5f) * 0.2f;
        float u = -0.2f - 0.2f * r2;
        points[0] = new Vector2(0f, 0f);
        points[1] = new Vector2(v + 0.25f, u);
        points[2] = new Vector2(v + 0.9f, u);
        points[3] = new Vector2(v, u + 0.1f);
        points[4] = new Vector2(v + 0.2f, u + 0.73f);
        points[5] = new Vector2(v + 0.2f, u + 0.73f);
        points[6] = new Vector2(v + 0.5f, u + 0.73f);
        points[7] = new Vector2(v + 0.8f, u + 0.73f);
        points[8] = new Vector2(v + 0.8f, u + 0.73f);
        points[9] = new Vector2(v + 1f, u + 0.1f);
        points[10] = new Vector2(v + 0.1f, u);
        points[11] = new Vector2(v + 0.75f, u);
        points[12] = new Vector2(1f, 0f);
        for (int i = 0; i < points.Length; i++)
            points[i].Y *= 2f;
        // The remainder keeps the sign of the seed value, so only non-negative values can flip.
        if (flip % 4 > 1)
            FlipParamsY(points);
        ScaleParams(points, w, h);
        RotateParams(points, rotation * -90f);
        MoveParams(points, x, y);
    }

    public static void FlipParamsY(Span<Vector2> points)
    {
        for (int i = 0; i < points.Length; i++)
            points[i].Y = -points[i].Y;
    }

    public static void ScaleParams(Span<Vector2> points, int w, int h)
    {
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(points[i].X * w, points[i].Y * h);
    }

    public static void RotateParams(Span<Vector2> points, float degrees)
    {
        for (int i = 0; i < points.Length; i++)
            points[i] = points[i].Rotate(degrees);
    }

    public static void MoveParams(Span<Vector2> points, int x, int y)
    {
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(points[i].X + x, points[i].Y + y);
    }

    /// <summary>Samples and reduces the curve into the lower (or left) piece's outline, copies it 2e further on
    /// for the upper (or right) piece, pushes both outward and draws them, each thick towards its outside.</summary>
    public static void CreateBorderPaths(ReadOnlySpan<Vector2> points)
    {
        int samples = wooSegments + 1;
        for (int s = 0; s < samples; s++)
        {
            var weights = _curveWeights.AsSpan(s * ControlPoints, ControlPoints);
            float sx = 0f, sy = 0f;
            for (int i = 0; i < ControlPoints; i++)
            {
                sx += weights[i] * points[i].X;
                sy += weights[i] * points[i].Y;
            }
            _samples[s] = new Vector2(sx, sy);
        }
        int count = ReducePath(_samples.AsSpan(0, samples), _outline);
        var outline = _outline.AsSpan(0, count);
        var copy = _copy.AsSpan(0, count);
        outline.CopyTo(copy);
        if (border == 0)
            MoveParams(copy, 0, shift);
        else
            MoveParams(copy, shift, 0);
        if (helper!.pieceSize >= minPieceSize)
        {
            ExtendPath(outline, ExtendMagnitude, false);
            ExtendPath(copy, ExtendMagnitude, true);
        }
        WuPath(outline, true);
        WuPath(copy, false);
    }

    /// <summary>Drops the samples that neither turn by more than 5 degrees nor lie 2 pixels on; keeps the first
    /// and last. Writes the kept points to <paramref name="result"/> and returns their number.</summary>
    public static int ReducePath(ReadOnlySpan<Vector2> path, Span<Vector2> result)
    {
        int count = 0;
        result[count++] = path[0];
        int anchor = 0;
        var lastDirection = Vector2.Zero;
        for (int i = 1; i < path.Length; i++)
        {
            var d = path[i] - path[anchor];
            if (Angle(d, lastDirection) > 5f || anchor == 0 || i == path.Length - 1 || Length(d) >= wooSegmentLength)
            {
                result[count++] = path[i];
                lastDirection = d;
                anchor = i;
            }
        }
        return count;
    }

    /// <summary>Moves a path outward in place: the ends diagonally past the square's corner, every other point
    /// along its corner's bisector (σ = −1 for the moved copy), each using its already moved predecessor.</summary>
    public static void ExtendPath(Span<Vector2> path, float magnitude, bool shifted)
    {
        path[0] += magnitude * ExtensionShift(true, shifted);
        float sigma = shifted ? -1f : 1f;
        for (int i = 1; i < path.Length - 1; i++)
            path[i] += magnitude * sigma * Bissect(path[i - 1], path[i], path[i + 1]);
        path[^1] += magnitude * ExtensionShift(false, shifted);
    }

    public static Vector2 ExtensionShift(bool start, bool shifted) => (border, start, shifted) switch
    {
        (0, true, false) => new Vector2(-1f, 1f),
        (0, false, false) => new Vector2(1f, 1f),
        (0, true, true) => new Vector2(-1f, -1f),
        (0, false, true) => new Vector2(1f, -1f),
        (_, true, false) => new Vector2(1f, 1f),
        (_, false, false) => new Vector2(1f, -1f),
        (_, true, true) => new Vector2(-1f, 1f),
        _ => new Vector2(-1f, -1f),
    };

    /// <summary>The unit bisector of the corner at b, turned to the left of a → b → c; zero on a straight line.</summary>
    public static Vector2 Bissect(Vector2 a, Vector2 b, Vector2 c)
    {
        var u1 = Unit(a - b);
        var u2 = Unit(c - b);
        float theta = Angle(b - a, u2);
        float z = u1.X * u2.Y - u1.Y * u2.X;
        var m = Unit(u1 + u2);
        return (z > 0f ? 360f - theta : theta) > 180f ? -m : m;
    }

    /// <summary>The unsigned angle in degrees, 0 when either vector is (nearly) zero.</summary>
    internal static float Angle(Vector2 a, Vector2 b)
    {
        float denominator = (float)Math.Sqrt((a.X * a.X + a.Y * a.Y) * (b.X * b.X + b.Y * b.Y));
        if (denominator < 1e-15f)
            return 0f;
        float dot = Math.Clamp((a.X * b.X + a.Y * b.Y) / denominator, -1f, 1f);
        return (float)Math.Acos(dot) * (180f / MathF.PI);
    }

    private static float Length(Vector2 v) => (float)Math.Sqrt(v.X * v.X + v.Y * v.Y);

    private static Vector2 Unit(Vector2 v)
    {
        float length = Length(v);
        return length > 1e-5f ? new Vector2(v.X / length, v.Y / length) : Vector2.Zero;
    }
}
