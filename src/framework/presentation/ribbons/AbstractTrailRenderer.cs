/*
 * Turns the way of a moving object into ribbon meshes. The frame callback that updateType names
 * runs InternalUpdate, which moves old sections along with a shifted world, drops expired ones,
 * lets the active trail take a section at the object's position, and spreads the trails into one
 * mesh. Only the active trail grows; Reset lets it fade and starts the next, while the older ones
 * are drawn until too few sections are left. Trails come from ObjectPoolManager and go back to it
 * in DropExpired and Clear. Subclasses complete new sections in OnSectionTaken and answer SideAt
 * while the mesh is built.
 */
using Kiroa.Engine.Particles;
using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>Draws ribbons along the way that its object has come. Subclasses say in which direction they are spread.</summary>
public abstract class AbstractTrailRenderer : CachedComponent
{
    [Authored]
    public Material? material;

    /// <summary>When false, a trail stops growing after <see cref="time"/> seconds.</summary>
    [Authored]
    public bool loop = true;

    [Authored]
    public float startWidth = 1;

    [Authored]
    public float endWidth = 1;

    [Authored]
    public bool useCurvedWidth;

    /// <summary>A factor on the width, over a section's life.</summary>
    [Authored]
    public Curve? width;

    /// <summary>The seconds that a section lives.</summary>
    [Authored]
    public float time = 2;

    /// <summary>
    /// The object must move farther than this from the newest section before another is taken, so
    /// at 0.1 a move of exactly 0.1 adds nothing.
    /// </summary>
    [Authored]
    public float minVertexDistance = 0.1f;

    [Authored]
    public bool castShadows;

    [Authored]
    public bool receivesShadows;

    /// <summary>Only kept, as is the anchor: the renderer has no light probes.</summary>
    [Authored]
    public bool useLightProbes;

    [Authored]
    public Transform? lightProbeAnchor;

    /// <summary>Only kept: a pooled trail is ended by <c>PoolExtendedTrailRenderer</c>.</summary>
    [Authored]
    public bool autoDestruct;

    /// <summary>While set, no new trail is started.</summary>
    [Authored]
    public bool paused;

    /// <summary>Whether a section stays as wide as it was first drawn.</summary>
    [Authored]
    public bool keepWidth;

    /// <summary>The colour over a section's life.</summary>
    [Authored]
    public ColorRamp? gradient;

    [Authored]
    public UpdateType updateType;

    /// <summary>Only kept: a trail follows its own object.</summary>
    [Authored]
    public Transform? target;

    [Authored]
    public float uvLengthScale = 1;

    /// <summary>Whether the texture is laid along the sections' ages instead of their distances.</summary>
    [Authored]
    public bool animatedUVs;

    [Authored]
    public bool useTextureSheet;

    [Authored]
    public int tileX = 1;

    [Authored]
    public int tileY = 1;

    [Authored]
    public float fps = 25;

    /// <summary>While false, no section is taken and what is there fades.</summary>
    [Authored]
    public bool emit = true;

    private readonly List<Trail> trails = [];
    /// <summary>
    /// Filled in turns, so the mesh that the renderer got last is left alone while the other is
    /// rebuilt. This component owns both and destroys them in OnDestroy.
    /// </summary>
    private readonly Mesh[] bufferedMeshes = [new(), new()];
    /// <summary>
    /// Shared by the trails and refilled for each. It starts with room for 64 sections and grows in
    /// Spread.
    /// </summary>
    private Vertex[] vertices = new Vertex[128];
    private int currentMeshIndex;
    private MeshRenderer meshRenderer = null!;
    /// <summary>
    /// The part of ParticleSystem.TotalShift that the sections have already been moved by.
    /// </summary>
    private Vector3 knownShift;

    private float currentTime;
    private int currentFrame;
    private int numTotalFrames;
    private Vector2 frameSize = Vector2.One;
    private float invertedFrameRate = 1;
    private Vector2 frame;

    public enum UpdateType
    {
        EveryFrame,
        PhysicsStep,
        LateFrame,
    }

    /// <summary>The trail that takes new sections.</summary>
    public Trail? activeTrail { get; private set; }

    public float widthScale { get; set; } = 1;

    protected virtual bool CastsShadows => castShadows;

    /// <summary>
    /// Without loop, a missing active trail makes the comparison with null false, so the component
    /// then counts as not alive.
    /// </summary>
    public bool IsAlive() => loop || time >= activeTrail?.time;

    public void AddTrail()
    {
        if (paused)
            return;
        // The trail gets its own copy of the width settings, so later changes to these fields
        // reach only trails that are started afterwards.
        var trail = activeTrail = ObjectPoolManager.CreateObject<Trail>();
        (trail.active, trail.startWidth, trail.endWidth) = (true, startWidth, endWidth);
        (trail.keepWidth, trail.useCurve, trail.width) = (keepWidth, useCurvedWidth, width);
        trails.Add(trail);
    }

    /// <summary>Lets the current trail fade, and starts another.</summary>
    public void Reset()
    {
        // While paused, AddTrail returns at once, and the trail switched off here stays in
        // activeTrail until DropExpired removes it.
        activeTrail?.active = false;
        AddTrail();
    }

    public void Clear()
    {
        activeTrail = null;
        foreach (var trail in trails)
            ObjectPoolManager.ReturnObject(trail);
        trails.Clear();
        // Both are emptied, since either may be the one on show.
        foreach (var mesh in bufferedMeshes)
            mesh.Clear();
    }

    public void UpdateFrame() => frame = TextureSheet.OffsetOf(currentFrame, tileX, tileY);

    public void OnReturnedToPool()
    {
        Clear();
        emit = true;
    }

    /// <summary>Completes a section that has just been taken.</summary>
    protected virtual void OnSectionTaken(TrailSection section) { }

    /// <summary>The direction in which the ribbon is spread at one of a trail's sections.</summary>
    protected abstract Vector3 SideAt(List<TrailSection> sections, int index);

    protected override void OnCreate()
    {
        base.OnCreate();
        widthScale = 1;
        Reset();
        meshRenderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        (meshRenderer.SharedMaterial, meshRenderer.CastsShadows) = (material, CastsShadows);
        (meshRenderer.ReceivesShadows, meshRenderer.ReceivesBlobs) = (receivesShadows, false);
        // The sheet's values are worked out only here. With 4 by 2 tiles and 25 fps there are 8
        // frames, each 0.25 by 0.5 of the texture and due after 0.04 seconds.
        if (!useTextureSheet)
            return;
        (numTotalFrames, frameSize, invertedFrameRate) = (tileX * tileY, new(1f / tileX, 1f / tileY), 1 / fps);
        UpdateFrame();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Reset();
    }

    protected override void OnFrame() => UpdateIf(UpdateType.EveryFrame);

    protected override void OnPhysicsStep() => UpdateIf(UpdateType.PhysicsStep);

    protected override void OnLateFrame() => UpdateIf(UpdateType.LateFrame);

    protected override void OnDestroy()
    {
        Clear();
        foreach (var mesh in bufferedMeshes)
            mesh.DestroyNow();
    }

    private void UpdateIf(UpdateType moment)
    {
        if (updateType == moment)
            InternalUpdate();
    }

    private void InternalUpdate()
    {
        var bufferedMesh = bufferedMeshes[currentMeshIndex];
        currentMeshIndex ^= 1;
        AdvanceSheet();
        FollowWorldShift();
        DropExpired();

        bufferedMesh.Clear();
        var toLocal = cachedTransform.WorldToLocal;
        foreach (var trail in trails)
        {
            trail.time += Time.DeltaTime;
            // Decided before a section is taken, so a trail that gets its second section now is
            // first drawn at the next update.
            var isDrawn = trail.sections.Count >= 2;
            if (trail.active && trail == activeTrail && emit && (loop || trail.time <= time))
                TakeSection(trail);
            trail.numVertices = isDrawn ? trail.sections.Count * 2 : 0;
            if (isDrawn)
                bufferedMesh.AddStrip(Spread(trail, toLocal));
        }
        meshRenderer.Mesh = bufferedMesh;
    }

    private void AdvanceSheet()
    {
        // Moves on by at most one frame for each update and starts counting from 0 again, so at 25
        // fps and 60 updates a second a frame stays for three updates.
        if (!useTextureSheet || (currentTime += Time.DeltaTime) < invertedFrameRate)
            return;
        (currentTime, currentFrame) = (0, currentFrame + 1 < numTotalFrames ? currentFrame + 1 : 0);
        UpdateFrame();
    }

    private void FollowWorldShift()
    {
        // Must run before TakeSection: the object's position already includes the shift, so a
        // section taken earlier would be moved twice, and the jump would count as distance
        // travelled.
        var shift = ParticleSystem.TotalShift - knownShift;
        if (shift.Equals(Vector3.Zero))
            return;
        knownShift = ParticleSystem.TotalShift;
        foreach (var trail in trails)
        foreach (var section in trail.sections)
            section.point += shift;
    }

    private void DropExpired()
    {
        // Runs backwards, so that removing a trail does not make the loop skip its neighbour.
        for (var i = trails.Count - 1; i >= 0; i--)
        {
            var trail = trails[i];
            trail.DropExpired(Time.Elapsed, time);
            // An active trail stays even while empty, because it may still grow. One that has
            // ended goes as soon as it has fewer than two sections, which make no ribbon.
            if (trail.active || trail.sections.Count >= 2)
                continue;
            // The reference is let go before the trail returns to the pool, where it may be handed
            // to another user.
            if (trail == activeTrail)
                activeTrail = null;
            trails.RemoveAt(i);
            ObjectPoolManager.ReturnObject(trail);
        }
    }

    private void TakeSection(Trail trail)
    {
        var point = cachedTransform.Position;
        // The way from the section before, and 0 for a trail's first section, which is taken
        // whether or not the object has moved.
        var distance = trail.sections is [.., var newest] ? Vector3.Distance(newest.point, point) : 0;
        if (trail.sections.Count > 0 && distance <= minVertexDistance)
            return;
        var section = ObjectPoolManager.CreateObject<TrailSection>();
        (section.point, section.time, section.distance) = (point, Time.Elapsed, distance);
        OnSectionTaken(section);
        trail.length += distance;
        trail.sections.Add(section);
    }

    /// <summary>Two vertices for each section, which hold until the next call.</summary>
    private ReadOnlySpan<Vertex> Spread(Trail trail, in Matrix4x4 toLocal)
    {
        // Makes twice the room needed, so that a growing trail does not need a new array for each
        // section.
        if (vertices.Length < trail.numVertices)
            vertices = new Vertex[trail.numVertices * 2];
        var behind = 0f;
        for (var i = trail.sections.Count - 1; i >= 0; i--)
        {
            var section = trail.sections[i];
            var age = Scalar.Clamp01((Time.Elapsed - section.time) / time);
            // Half the width goes to each side of the section's point.
            var side = SideAt(trail.sections, i) * trail.HalfWidthOf(section, age) * widthScale;
            behind += section.distance;
            // With animatedUVs, a section 0.5 seconds old in a trail of 2 seconds has age 0.25
            // and, at a scale of 1, lies at 0.75. Otherwise a trail without length uses 0 in place
            // of a division by zero.
            var along =
                1
                - uvLengthScale
                    * (
                        animatedUVs ? age
                        : trail.length > 0 ? behind / trail.length
                        : 0
                    );
            // On a sheet the ribbon is squeezed into the current tile, with rows counted down from
            // 1. For a frame at (0.25, 0.5) among 4 by 2 tiles, 0 to 1 along the ribbon becomes
            // 0.25 to 0.5, and v goes from 0.5 to 0.
            var (u, first, second) = useTextureSheet
                ? (frame.X + along / tileX, 1 - frame.Y, 1 - frame.Y - frameSize.Y)
                : (along, 0, 1);

            Color32 color = gradient?.Evaluate(age) ?? Color.White;
            var normal = toLocal.TransformVector(section.normal);
            // Sections are kept in world space but the mesh moves with the object, so each update
            // converts them with the current matrix. Otherwise the old part of the ribbon would be
            // dragged along.
            vertices[2 * i] = new(toLocal.TransformPoint(section.point + side), color, new(u, first), normal);
            vertices[2 * i + 1] = new(toLocal.TransformPoint(section.point - side), color, new(u, second), normal);
        }
        return vertices.AsSpan(0, trail.numVertices);
    }
}
