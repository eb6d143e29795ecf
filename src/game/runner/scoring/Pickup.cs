using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Physics;
using Wendrel.GameLogic.Player;

namespace Wendrel.GameLogic.Runner.Pickups;

/// <summary>Some of one currency, lying on the track. The physics layers decide who can collect it.</summary>
public sealed class Pickup : CachedComponent, ITriggerReceiver
{
    /// <summary>Pickups this far apart along the track are a second apart in their clip, so that a line of them ripples.</summary>
    private const float RippleLength = 50;

    [Authored]
    private Currency currencyType;

    [Authored]
    private AudioObject? pickUpSfx;

    [Authored]
    private SceneObject? particleVfx;

    [Authored]
    private ClipPlayer? cachedAnimation;

    public event Action? OnPickupReadyForPooling;

    [Authored, VerifyGreater(0)]
    public int Amount { get; private set; }

    [Authored]
    public bool ShowScore { get; private set; } = true;

    public Currency Currency => currencyType;

    public void OnTrigger(ContactPhase phase, Collider other)
    {
        if (phase is not ContactPhase.Enter)
            return;
        AudioManager.Play(pickUpSfx);
        SceneObjectPool.Instantiate(particleVfx, Transform.Parent, Transform.Position, Transform.Rotation);
        RunnerManager.Instance.ScoreModule?.TrackPickup(this);
        OnPickupReadyForPooling?.Invoke();
    }

    public void OnReturnedToPool() => OnPickupReadyForPooling = null;

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedAnimation ??= GetComponent<ClipPlayer>();
        cachedAnimation?["idle"]?.Time = Transform.Position.Z % RippleLength / RippleLength;
    }
}
