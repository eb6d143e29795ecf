using Kiroa.EventSystems;

namespace Wendrel.GameLogic.World.Base.Events;

/// <summary>News of one enclosure.</summary>
public abstract class AbstractEnclosureEvent : GameEvent
{
    public EnclosureRecord? Record { get; set; }

    public override void OnReturnedToPool() => Record = null;
}

/// <summary>The enclosure takes dinosaurs from now on.</summary>
public sealed class EnclosureUnlockedEvent : AbstractEnclosureEvent;

/// <summary>The enclosure takes no more dinosaurs.</summary>
public sealed class EnclosureLockedEvent : AbstractEnclosureEvent;
