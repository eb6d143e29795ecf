/*
 * Reveals a text by setting vertex alpha, leaving its string alone. Play starts the clock, OnFrame
 * advances it and marks the vertices dirty, and Alter turns the elapsed seconds into a number of
 * visible letters when the mesh is built. Alter also ends the run once that number covers the
 * mesh.
 */
using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Effects;

/// <summary>Shows the letters of a text one after another.</summary>
public class TypewriterText : MeshEffect
{
    private const float AllShown = -1;

    [Authored]
    private bool playOnAwake;

    [Authored]
    private float secondsPerLetter = 0.005f;

    /// <summary>
    /// Seconds since the start, not a count of letters; a negative value shows the whole text.
    /// </summary>
    private float currentProgress = AllShown;

    /// <summary>In seconds a letter.</summary>
    public float Speed
    {
        get => secondsPerLetter;
        set => secondsPerLetter = value;
    }

    public bool IsPlaying { get; private set; }

    public void Play() => (IsPlaying, currentProgress) = (true, 0);

    public void Stop()
    {
        (IsPlaying, currentProgress) = (false, AllShown);
        Graphic?.SetVerticesDirty();
    }

    /// <summary>Sets the seconds that have passed, for the next time that the mesh is built.</summary>
    public void SetProgress(float progress) => currentProgress = progress;

    public override void Alter(MeshBuilder mesh)
    {
        // At 0.005 seconds a letter, 0.012 seconds give 2.4, rounded down to 2, so letters 0 and 1
        // show.
        var visible = currentProgress < 0 ? mesh.GroupCount : Scalar.FloorToInt(currentProgress / secondsPerLetter);
        for (var letter = 0; letter < mesh.GroupCount; letter++)
            foreach (ref var vertex in mesh.Group(letter))
                vertex.Color = vertex.Color with { A = letter < visible ? byte.MaxValue : byte.MinValue };
        if (visible >= mesh.GroupCount)
            (IsPlaying, currentProgress) = (false, AllShown);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (playOnAwake)
            Play();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        currentProgress += Time.DeltaTime;
        Graphic?.SetVerticesDirty();
    }
}
