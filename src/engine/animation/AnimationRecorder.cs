namespace Kiroa.Engine.Animation;

/// <summary>Keeps the poses of an animator, step by step, and shows them again in place of the running controller.</summary>
public sealed class AnimationRecorder
{
    /// <summary>How many frames are kept when no number is given.</summary>
    public const int MostFrames = 10_000;

    private readonly Animator animator;
    private readonly List<Frame> frames = [];
    private int capacity;
    private int oldest;
    private float playbackTime;
    private bool wasSought;

    internal AnimationRecorder(Animator animator) => this.animator = animator;

    public bool IsRecording { get; private set; }
    public bool IsPlayingBack { get; private set; }

    /// <summary>Seconds from the start of the recording to the oldest frame that is still kept.</summary>
    public float StartTime => frames.Count > 0 ? FrameAt(0).Time : 0;

    public float StopTime => frames.Count > 0 ? FrameAt(frames.Count - 1).Time : 0;

    /// <summary>Runs on by itself during playback, and stays within the recording.</summary>
    public float PlaybackTime
    {
        get => playbackTime;
        set => (playbackTime, wasSought) = (value > StartTime ? MathF.Min(value, StopTime) : StartTime, true);
    }

    /// <summary>Starts afresh. When the buffer is full, each new frame takes the place of the oldest.</summary>
    public void StartRecording(int frameCount)
    {
        Discard();
        (capacity, IsRecording) = (frameCount > 0 ? frameCount : MostFrames, true);
    }

    public void StopRecording() => IsRecording = false;

    public void StartPlayback() => (IsRecording, IsPlayingBack, PlaybackTime) = (false, true, StartTime);

    public void StopPlayback() => IsPlayingBack = false;

    internal void Discard()
    {
        frames.Clear();
        (oldest, playbackTime, IsRecording, IsPlayingBack) = (0, 0, false, false);
    }

    internal void Record(float seconds)
    {
        if (!IsRecording)
            return;
        var (channels, place) = (animator.Rig.Channels, animator.Transform);
        var isFull = frames.Count == capacity;
        var pose = isFull ? frames[oldest].Pose : new Vector4[channels.Count];
        for (var i = 0; i < pose.Length; i++)
            pose[i] = channels[i].Actual;
        var frame = new Frame(
            frames.Count > 0 ? StopTime + MathF.Abs(seconds) : 0,
            pose,
            place.LocalPosition,
            place.LocalRotation
        );
        if (isFull)
            (frames[oldest], oldest) = (frame, (oldest + 1) % capacity);
        else
            frames.Add(frame);
    }

    /// <summary>Shows the recording if it is being played back, and tells whether it is.</summary>
    internal bool Replay(float seconds)
    {
        if (!IsPlayingBack || frames.Count == 0)
            return IsPlayingBack;
        PlaybackTime += wasSought ? 0 : seconds;
        wasSought = false;

        var next = 0;
        while (FrameAt(next).Time < playbackTime)
            next++;
        var (from, to) = (FrameAt(Math.Max(next - 1, 0)), FrameAt(next));
        var (way, channels) = (Scalar.InverseLerp(from.Time, to.Time, playbackTime), animator.Rig.Channels);
        for (var i = 0; i < channels.Count; i++)
            channels[i].Force(channels[i].Property.Between(from.Pose[i], to.Pose[i], way));
        animator.Rig.Apply();
        if (animator.ApplyRootMotion)
        {
            animator.Transform.LocalPosition = Vector3.LerpClamped(from.Position, to.Position, way);
            animator.Transform.LocalRotation = Quaternion.SlerpClamped(from.Rotation, to.Rotation, way);
        }
        return true;
    }

    private Frame FrameAt(int age) => frames[(oldest + age) % frames.Count];

    private readonly record struct Frame(float Time, Vector4[] Pose, Vector3 Position, Quaternion Rotation);
}
