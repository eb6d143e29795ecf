using Kiroa.Engine.Rendering;
using Kiroa.Engine.Tweening;

namespace Kiroa.Rendering;

/// <summary>Draws a flat ribbon along a curve through local points, of which the first and the last only shape the ends.</summary>
public sealed class SplineRenderer : CachedComponent
{
    [Authored]
    private int steps = 10;

    [Authored]
    private float width = 1;

    /// <summary>Repeats of the texture in each metre.</summary>
    [Authored]
    private float uvTiling = 1;

    [Authored]
    private float fadeInDistance;

    [Authored]
    private float fadeOutDistance;

    [Authored]
    private List<Vector3> points = [new(-2, 0, 0), new(-1, 0, 0), new(1, 0, 0), new(-2, 0, 0)];

    [Authored]
    private Color color = Color.White;

    private Func<float, Color>? colorCallback;
    private Mesh? meshDoNotUseDirectly;
    private CatmullRomSolver? splineDoNotUseDirectly;
    private MeshRenderer? meshRendererDoNotUseDirectly;
    private bool verticesDirty = true;
    private float pathLength;
    private Vertex[] vertices = [];

    public float Width
    {
        get => width;
        set => (width, verticesDirty) = (value, true);
    }

    /// <summary>The number of samples along the curve. With fewer than two, nothing is drawn.</summary>
    public int Steps
    {
        get => steps;
        set => steps = value;
    }

    /// <summary>Call <see cref="SetVerticesDirty"/> after changing them.</summary>
    public List<Vector3> Points => points;

    public Color Color
    {
        get => color;
        set => (color, verticesDirty) = (value, true);
    }

    /// <summary>Stands in for the colour, by the curve's parameter from 0 to 1.</summary>
    public Func<float, Color>? ColorCallback
    {
        get => colorCallback;
        set => (colorCallback, verticesDirty) = (value, true);
    }

    public Mesh Mesh
    {
        get
        {
            if (!meshDoNotUseDirectly.Exists())
            {
                meshDoNotUseDirectly = new();
                GenerateMesh();
            }
            return MeshRenderer.Mesh = meshDoNotUseDirectly;
        }
    }

    public MeshRenderer MeshRenderer =>
        meshRendererDoNotUseDirectly =
            meshRendererDoNotUseDirectly.OrNull() ?? SceneObject.GetOrAddComponent<MeshRenderer>();

    /// <summary>What shows the mesh, which in this engine is the renderer itself.</summary>
    public MeshRenderer Filter => MeshRenderer;

    public CatmullRomSolver Spline => splineDoNotUseDirectly ??= new(points);

    public bool TrianglesDirty =>
        vertices.Length != Samples * 2 || meshDoNotUseDirectly?.Indices.Length != int.Max(Samples - 1, 0) * 6;

    private int Samples => steps < 2 ? 0 : steps;

    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>The point at a share of the length that the curve had when it was first used.</summary>
    public Vector3 GetPointOnPath(float t) => Spline.GetPointOnPath(t);

    public void GenerateMesh()
    {
        if (verticesDirty || TrianglesDirty)
            SampleCurve();
        verticesDirty = false;
        Mesh.Clear();
        Mesh.AddStrip(vertices);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MeshRenderer.Enabled = true;
    }

    protected override void OnDisable() => meshRendererDoNotUseDirectly.OrNull()?.Enabled = false;

    protected override void OnLateFrame()
    {
        if (verticesDirty || TrianglesDirty)
            GenerateMesh();
    }

    protected override void OnDestroy() => meshDoNotUseDirectly?.DestroyNow();

    private void SampleCurve()
    {
        Array.Resize(ref vertices, Samples * 2);
        pathLength = Spline.GetSegmentedLength(steps);
        var (previous, travelled) = (Spline.GetPoint(0), 0f);
        for (var i = 0; i < Samples; i++)
        {
            var t = i / (steps - 1f);
            var point = Spline.GetPoint(t);
            (previous, travelled) = (point, travelled + Vector3.Distance(previous, point));
            var side = Vector3.Cross(Vector3.Forward, Spline.GetVelocity(t)).Normalized * width / 2;
            var shade = colorCallback?.Invoke(t) ?? color;
            shade.A *= FadeAt(travelled);
            vertices[2 * i] = new(point - side, shade, new(travelled * uvTiling, 0));
            vertices[2 * i + 1] = new(point + side, shade, new(travelled * uvTiling, 1));
        }
    }

    private float FadeAt(float travelled) =>
        travelled < fadeInDistance ? travelled / fadeInDistance
        : fadeOutDistance > 0 ? Scalar.Clamp01((pathLength - travelled) / fadeOutDistance)
        : 1;

    /// <summary>The curve with its derivatives. It is measured once, when it is made.</summary>
    public sealed class CatmullRomSolver : CatmullRomSpline
    {
        public CatmullRomSolver(IReadOnlyList<Vector3> nodes)
            : base(nodes) => Measure();

        public float Length => PathLength;

        public Vector3 GetVelocity(float t)
        {
            var (_, b, c, d, u) = GetSection(t);
            return b + (2 * c + 3 * d * u) * u;
        }

        public Vector3 GetAcceleration(float t)
        {
            var (_, _, c, d, u) = GetSection(t);
            return 2 * c + 6 * d * u;
        }

        /// <summary>The length of a line through the curve's start and the ends of all steps but the first.</summary>
        public float GetSegmentedLength(int steps)
        {
            var (previous, length) = (GetPoint(0), 0f);
            for (var i = 2; i <= steps; i++)
            {
                var point = GetPoint((float)i / steps);
                (previous, length) = (point, length + Vector3.Distance(previous, point));
            }
            return length;
        }
    }
}
