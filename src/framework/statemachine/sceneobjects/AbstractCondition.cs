using Kiroa.StateMachine.Conditions;

namespace Kiroa.SceneObjectStateMachine.Conditions;

/// <summary>Marks the conditions that only a scene object's graph accepts.</summary>
public interface ICondition;

/// <summary>The base of the conditions made for a scene object's graph.</summary>
public abstract class AbstractCondition : SerializedCondition, ICondition;
