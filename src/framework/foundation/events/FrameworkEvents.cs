namespace Kiroa.EventSystems.Events;

/// <summary>An achievement was reported, or loaded from storage.</summary>
public sealed class AchievementEvent : GameEvent
{
    public string AchievementId { get; set; } = "";
    public bool Completed { get; set; }
    public bool ShouldDisplayNotification { get; set; }

    public override void OnReturnedToPool() =>
        (AchievementId, Completed, ShouldDisplayNotification) = ("", false, false);
}

/// <summary>The application was paused or resumed.</summary>
public sealed class ApplicationPauseEvent : GameEvent
{
    public bool IsPaused { get; set; }
}

/// <summary>The game is about to quit.</summary>
public sealed class ApplicationQuitEvent : GameEvent;

/// <summary>The game has been paused, or goes on again.</summary>
public sealed class GamePauseEvent : GameEvent
{
    public bool Paused { get; set; }

    public override void OnReturnedToPool() => Paused = false;
}

/// <summary>The way to the network has changed.</summary>
public sealed class NetworkReachabilityEvent : GameEvent
{
    public NetworkReachability Reachability { get; set; }

    public override void OnReturnedToPool() => Reachability = NetworkReachability.NotReachable;
}

/// <summary>A value was stored under a key.</summary>
public sealed class StoredPrefsEvent : GameEvent
{
    public string Key { get; set; } = "";

    public override void OnReturnedToPool() => Key = "";
}

public sealed class ResolutionEvent : GameEvent;

public sealed class UpdateIAPItemsEvent : GameEvent;
