using Kiroa;
using Wendrel.GameLogic.Runner.Agents;

namespace Wendrel.GameLogic.Runner;

/// <summary>The parent of everything that is spawned for the track.</summary>
public sealed class RunnerLevelContainer : WeakComponentSingleton<RunnerLevelContainer>
{
    internal static Transform? Parent => Instance.OrNull()?.Transform;
}

/// <summary>The parent of every vehicle on the track.</summary>
public sealed class RunnerAgentContainer : WeakComponentSingleton<RunnerAgentContainer>
{
    internal static Transform? Parent => Instance.OrNull()?.Transform;

    internal static List<AbstractRunnerAgent> Agents => Parent?.GetComponentsInChildren<AbstractRunnerAgent>() ?? [];
}
