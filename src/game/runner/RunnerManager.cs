/*
 * Keeps the endless track as a queue of segments whose cells are also merged into Level, the
 * lookup by world coordinates. Initialize readies input and score, then StartRun lays the opening
 * segments and creates the player. From there GenerateLevelSegmentsAhead adds track in front,
 * while GenerateLevelSegment drops old segments and calls SnapBack once the player is far out.
 * Level, queue, segmentOffset, agents and camera have to shift together, or new track would no
 * longer meet the old. Reset takes down the world and the input; ShutDown ends the session.
 */
using Kiroa;
using Kiroa.Engine.Particles;
using Kiroa.Engine.Rendering;
using Kiroa.EventSystems;
using Kiroa.Localization;
using Wendrel.Camera;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells;
using Wendrel.GameLogic.Runner.Events;
using Wendrel.UI.Dialogs;
using Wendrel.UI.Menus;

namespace Wendrel.GameLogic.Runner;

/// <summary>
/// The hub of the endless runner. It starts and ends runs, lays the track ahead of the player, takes it away behind,
/// and shifts the whole world back before positions grow too large.
/// </summary>
public sealed class RunnerManager : AbstractSingleton<RunnerManager>
{
    private readonly RunnerLevelQueue runnerLevelQueue = new();
    private readonly RunnerChainLogicModule chainLogicModule = new();
    private RunnerSegment? latestSegment;
    /// <summary>
    /// Where the latest segment was placed, in cells. SnapBack moves it with the world, whereas
    /// lastSegmentOffset is the step between two segments and stays valid unshifted.
    /// </summary>
    private Coordinates segmentOffset;
    private Coordinates lastSegmentOffset;
    private InputManager? inputManager;

    public bool IsInitialized { get; private set; }
    public bool IsRunActive { get; private set; }

    /// <summary>Every cell of the live segments.</summary>
    public CellMatrix Level { get; set; } = new();
    public PlayerController? PlayerController { get; private set; }

    /// <summary>Null until the first <see cref="Initialize"/>. It can still be read after <see cref="ShutDown"/>.</summary>
    public RunnerScoreModule? ScoreModule { get; private set; }
    public PlayerVehicleSettings? CurrentVehicle { get; private set; }

    public bool IsPaused
    {
        get;
        set
        {
            // Setting the same value again sends nothing. The value changes before the event goes
            // out, so a listener that reads the property sees the new state.
            if (field == value)
                return;
            field = value;
            EventSystem.Instance.SendEvent<RunnerPauseEvent>();
        }
    }

    /// <summary>
    /// Null without a controller or a live agent, and then SnapBack and the parameterless
    /// GenerateLevelSegmentsAhead do nothing.
    /// </summary>
    internal Vector3? PlayerPosition => PlayerController?.Agent.OrNull()?.Transform.Position;

    /// <summary>
    /// Cells are centred on their coordinates in X and Z but stand on their floor in Y. With cells
    /// 10 long, Z 14 gives (14 + 5) / 10, cut to row 1, and Z 15 gives row 2.
    /// </summary>
    public static Coordinates PositionToCoordinates(Vector3 position)
    {
        var size = GameSettings.CellSize;
        return new(
            Scalar.RoundToInt(position.X / size.X),
            Scalar.FloorToInt(position.Y / size.Y),
            (int)((position.Z + size.Z / 2) / size.Z)
        );
    }

    public static void DebugDrawCell(Cell cell, Color color, float duration)
    {
        // Bits 1, 2 and 4 of a corner choose its X, Y and Z side: corner 5 is right, floor, front.
        Vector3 Corner(int bits) =>
            cell.Coordinates.ToVector3()
            + new Vector3((bits & 1) - 0.5f, bits >> 1 & 1, (bits >> 2) - 0.5f) * GameSettings.CellSize;
        // An edge is drawn only from the corner that lacks the axis bit, so the box gets its 12
        // edges once each.
        for (var corner = 0; corner < 8; corner++)
        for (var axis = 1; axis < 8; axis <<= 1)
            if ((corner & axis) == 0)
                DebugLines.Draw(Corner(corner), Corner(corner | axis), color, duration);
    }

    public void Initialize()
    {
        IsInitialized = true;
        // A repeated call keeps the input manager but still starts a new score module.
        if (inputManager is null)
        {
            inputManager = new();
            inputManager.Initialize();
        }
        ScoreModule = new();
    }

    public void StartRun(PlayerVehicleSettings? vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        CurrentVehicle = vehicle;
        IsRunActive = true;
        GameSettings.Instance.SpeedModifier = 1;
        // The vehicle must be set by now, since its track type picks the segments. No player
        // exists yet, so laying these cannot trigger a snap back.
        if (Level.CellCount == 0)
            GenerateLevelSegmentsAhead(GameSettings.MinPreLoadedSegments);
        PlayerController = new(vehicle, vehicle.SpawnCoordinates);
    }

    public void EndRun()
    {
        IsRunActive = false;
        var score = ScoreModule?.ModifiedTotalScore ?? 0;
        Log.Info($"Run over with {score} points");
        EnterScore(score);
    }

    /// <summary>Takes away the track and every vehicle. The flags and the score stay.</summary>
    public void Reset()
    {
        foreach (var enemy in RunnerAgentContainer.Agents.OfType<EnemyAgent>())
            enemy.Controller?.ShutDown();
        // Drained one by one rather than dropped, because CleanUpSegment returns models and biomes
        // to the pool and fires the cells' cleanup hooks.
        while (runnerLevelQueue.Count > 0)
            CleanUpSegment();
        (latestSegment, segmentOffset, lastSegmentOffset) = (null, Coordinates.zero, Coordinates.zero);
        Level.Clear();
        inputManager?.ShutDown();
        inputManager = null;
        chainLogicModule.Reset();
        PlayerController?.ShutDown();
        PlayerController = null;
        // A lesson can come up in the very frame in which the player leaves.
        if (RunnerTutorialDialog.Instance.OrNull() is { IsHiding: false } lesson)
            lesson.Hide();
    }

    public void ShutDown()
    {
        IsInitialized = false;
        CurrentVehicle = null;
        ScoreModule?.Dispose();
    }

    public void TickInputModule()
    {
        if (IsInitialized)
            inputManager?.TickInputModule();
    }

    public Cell? GetCell(Coordinates coordinates) => Level.GetCell(coordinates);

    public Cell? GetCell(Vector3 position) => GetCell(PositionToCoordinates(position));

    public void IncreasePlayerSpeed(float delta)
    {
        // Steps add up and do not multiply: from the 1 set by StartRun, two calls with 0.1 give
        // 1.2.
        GameSettings.Instance.SpeedModifier += delta;
        RunnerMenu.Instance.OrNull()?.PlaySpeedUpVFX();
    }

    /// <summary>Whether the score is a new best, which is stored with the record's next save.</summary>
    public bool EnterScore(int score)
    {
        var record = LocalPlayer.Instance.Record;
        // Equalling the record does not count as a new best.
        if (record.RunnerHighScore >= score)
            return false;
        record.RunnerHighScore = score;
        return true;
    }

    public List<GameSettings.LeaderBoardEntry> GetFilledLeaderBoard()
    {
        // Sorting works on this new list, so the entries in the settings keep their order.
        List<GameSettings.LeaderBoardEntry> entries =
        [
            .. GameSettings.Instance.LeaderBoardFakeEntries,
            new(Localizer.Get("YOU"), LocalPlayer.Instance.Record.RunnerHighScore),
        ];
        entries.Sort(GameSettings.LeaderBoardEntry.HighestFirst);
        return entries;
    }

    /// <summary>The poses of the dinosaurs freed in this run, and last that of the driver.</summary>
    public List<SceneObject> GetUnboxedCharacters() =>
        [.. (ScoreModule?.UnlockedDinosaurs ?? []).Append(CurrentVehicle?.VictoryPoseTemplate).OfType<SceneObject>()];

    public void GenerateLevelSegmentsAhead()
    {
        while (IsInitialized && PlayerPosition is { } position)
        {
            // Worked out anew on each turn, as laying a segment can snap the world back. With a
            // minimum of 5, steps of 10 rows and the player in row 42, the horizon is 42 + 3 * 10
            // = 72: from offset 60, two segments are laid, ending at 80.
            var horizon =
                PositionToCoordinates(position).Z + (GameSettings.MinPreLoadedSegments - 2) * lastSegmentOffset.Z;
            if (segmentOffset.Z >= horizon || !GenerateLevelSegment())
                return;
        }
    }

    public void GenerateLevelSegmentsAhead(int count)
    {
        for (var i = 0; i < count; i++)
            GenerateLevelSegment();
    }

    /// <summary>Lays one more segment, and tells whether there was one to lay.</summary>
    public bool GenerateLevelSegment()
    {
        if (chainLogicModule.GetNextSegment(CurrentVehicle?.TrackType ?? 0) is not { } segment)
            return false;

        // The order matters: the step needs the previous latestSegment, the matrix must be in
        // world coordinates before it joins Level, and the spawn hooks run last, when models and
        // lookup are in place.
        var matrix = segment.GetCellMatrix();
        UpdateLastSegmentOffset(segment);
        segmentOffset += lastSegmentOffset;
        matrix.Translate(segmentOffset);
        Level.Add(matrix);
        runnerLevelQueue.Enqueue(matrix, InstantiateModels(matrix), InstantiateBiome(segment));
        FireOnCellSpawned(matrix);
        latestSegment = segment;

        // With a minimum of 5, the seventh segment pushes one out and six remain.
        if (runnerLevelQueue.Count > GameSettings.MinPreLoadedSegments + 1)
            CleanUpSegment();
        if (
            PlayerPosition is { } position
            && PositionToCoordinates(position) is var place
            && int.Max(place.Y, place.Z) > GameSettings.SnapBackThreshold
        )
            SnapBack();
        return true;
    }

    /// <summary>Moves the whole world, so that the player is at the origin again.</summary>
    public void SnapBack()
    {
        if (PlayerPosition is not { } position)
            return;

        // Whole cells only, so that every object keeps its place inside its cell.
        var cells = (Coordinates)(position / GameSettings.CellSize);
        // X stays out of it, so lanes keep their numbers. A player at level 3, row 205 gives (0,
        // -3, -205), and a segmentOffset in row 240 becomes row 35.
        var gridOffset = new Coordinates(0, -cells.Y, -cells.Z);
        var shift = gridOffset.ToVector3();
        Log.Info(
            FormattableString.Invariant(
                $"SnapBack Gridoffset {gridOffset} to vector3 ({shift.X:F1}, {shift.Y:F1}, {shift.Z:F1})"
            )
        );
        // This moves the cells themselves, which the segments' matrices share. Translating those
        // matrices as well would shift each cell twice.
        Level.Translate(gridOffset, fireSnapBackEvent: true);
        segmentOffset += gridOffset;
        runnerLevelQueue.SnapBack(gridOffset);
        SnapBackAgents(gridOffset);
        ParticleSystem.ShiftAll(shift);
    }

    private static void SnapBackAgents(Coordinates gridOffset)
    {
        var shift = gridOffset.ToVector3();
        foreach (var agent in RunnerAgentContainer.Agents)
        {
            // The effects are switched off during the jump, so that no running system sees its
            // agent leap.
            agent.ParticleSystems.ForEach(system => system.SceneObject.SetActive(false));
            agent.Transform.Position += shift;
            agent.ParticleSystems.ForEach(system => system.SceneObject.SetActive(true));
        }
        // The camera gets the sign reversed: a world moved by -50 reaches it as +50.
        RunnerCameraController.Instance.OrNull()?.SnapBack(-shift);
    }

    private static List<SceneObject> InstantiateModels(CellMatrix matrix)
    {
        List<SceneObject> models = [];
        foreach (var cell in matrix.Dictionary.Values)
        {
            // The template in the cell is replaced by its scene copy, so a matrix may pass through
            // here only once. The returned list is what CleanUpSegment later gives back to the
            // pool.
            if (cell.Model.Exists())
                models.Add(
                    cell.Model = SceneObjectPool.Instantiate(
                        cell.Model,
                        RunnerLevelContainer.Parent,
                        cell.Coordinates.ToVector3()
                    )
                );
            if (GameSettings.DebugRunnerFlag)
                DebugDrawCell(cell, new(0.4f, 0.7f, 0.4f), 30);
        }
        return models;
    }

    private static void FireOnCellSpawned(CellMatrix matrix)
    {
        foreach (var cell in matrix.Dictionary.Values)
            cell.FireOnCellSpawned();
    }

    private static void FireOnCellCleanUp(CellMatrix matrix)
    {
        foreach (var cell in matrix.Dictionary.Values)
            cell.FireOnCellCleanup();
    }

    /// <summary>
    /// The new entrance goes one step beyond the previous exit: an exit at (0, 1, 9) and an
    /// entrance at zero give (0, 1, 10). The first segment has no predecessor and is offset by its
    /// entrance alone.
    /// </summary>
    private void UpdateLastSegmentOffset(RunnerSegment segment) =>
        lastSegmentOffset =
            segment.EnterCoordinates + (latestSegment?.ExitCoordinates + Coordinates.forward ?? Coordinates.zero);

    private SceneObject? InstantiateBiome(RunnerSegment segment) =>
        SceneObjectPool.Instantiate(segment.GetRandomBiome(), RunnerLevelContainer.Parent, segmentOffset.ToVector3());

    private void CleanUpSegment()
    {
        // Level is cleared by the matrix's keys, which remain usable after the cleanup hooks have
        // destroyed the cells.
        runnerLevelQueue.Dequeue(out var matrix, out var models, out var biome);
        foreach (var model in models)
            SceneObjectPool.ReturnToPool(model);
        SceneObjectPool.ReturnToPool(biome);
        FireOnCellCleanUp(matrix);
        Level.Remove(matrix);
    }
}
