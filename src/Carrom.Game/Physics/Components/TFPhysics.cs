namespace Carrom.Game.Physics;

/// <summary>Owns a board scene's physics world, steps it at every fixed tick, and offers it to the board's components.</summary>
public sealed class TFPhysics : Component
{
    private static readonly PerGame<TFPhysics?> Latest = new();

    public TFPhysics() => physicsScene = new TFPhysicsScene(settings);

    /// <summary>The component that was created last.</summary>
    public static TFPhysics instance => Latest.Value ?? throw new InvalidOperationException("The scene has no TFPhysics.");

    public static TFSettings s => instance.settings;

    public TFSettings settings { get; } = new();
    public TFPhysicsScene physicsScene { get; }

    // After every other fixed tick, so that the striker's force acts in the tick that applies it.
    protected override int StepOrder => int.MaxValue;

    private static TFPhysicsScene World => instance.physicsScene;

    public static void AddBody(TFRigidbody body) => body.Enter(World);

    public static void RemoveBody(TFRigidbody body) => body.Leave();

    /// <summary>Reports the bodies that may overlap the box; <see cref="GetBody"/> tells which they are.</summary>
    public static void Query(ITreeQueryCallback callback, AABB box) => World.Query(callback, box);

    public static TFRigidbody GetBody(int proxyId) => TFRigidbody.Of(World.dynamicTree.GetBody(proxyId));

    public static TFRaycastHit2D Raycast(FixVector2 origin, FixVector2 direction, Fix distance, TFLayerMask mask) =>
        World.Raycast(origin, direction, distance, mask);

    public static TFRaycastHit2D CircleRaycastAllWithoutSelfAndPocket(
        TFCircleCollider me, FixVector2 origin, Fix radius, FixVector2 direction, Fix distance, TFLayerMask mask) =>
        World.CircleRaycastAllWithoutSelfAndPocket(me.Shape, origin, radius, direction, distance, mask);

    /// <summary>Tells the world where the cushions' centres are and how thick they are; no shot may run before this.</summary>
    public static void SetBoardEdgeAndHalfWidth(AABB box, Fix halfWidth) => World.SetBoardEdgeAndHalfWidth(box, halfWidth);

    public static void InitializeStopMagnitude() => World.InitializeStopMagnitude(FPConfig.GetInstance().GetStopMagnitude());

    public static void ResetDynamicTree() => World.ResetDynamicTree();

    public static void DumpBodies() => Log.Info(World.DumpBodies());

    public void StepPhysics() => physicsScene.Step();

    public bool BiasGreaterThan(Fix a, Fix b) => settings.BiasGreaterThan(a, b);

    protected override void OnCreate()
    {
        Latest.Value = this;
        physicsScene.MoveTooShort += static _ => Log.Info("A body's distance in this step is below epsilon; it stays put.");
    }

    protected override void OnFixedTick()
    {
        if (settings.AutoSimulation)
            StepPhysics();
    }

    protected override void OnDestroy()
    {
        if (Latest.Value == this)
            Latest.Value = null;
    }
}
