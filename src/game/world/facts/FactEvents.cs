using Kiroa.EventSystems;
using Wendrel.GameLogic.Facts.Records;

namespace Wendrel.GameLogic.Facts.Events;

/// <summary>News of one fact.</summary>
public abstract class AbstractFactEvent : GameEvent
{
    public FactRecord? Record { get; set; }

    public override void OnReturnedToPool() => Record = null;
}

/// <summary>The player has been told the fact, perhaps not for the first time.</summary>
public sealed class UnlockFactEvent : AbstractFactEvent;
