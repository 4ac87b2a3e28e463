using System.Text;

namespace Carrom.Game.Physics;

/// <summary>The world of bodies, which plays out the same on every machine and allocates nothing in a step.</summary>
public sealed partial class TFPhysicsScene : ITreeRaycastCallback
{
    /// <summary>The margin around a body's box when it first enters the tree.</summary>
    public static readonly Fix FirstFattening = (Fix)0.2f;

    private readonly List<Body> bodies = [];
    private readonly List<int> movedBodies = [];
    private readonly List<Manifold> broadPhasePairs = [];
    private readonly List<Manifold> narrowPhasePairs = [];
    private readonly PairFinder _pairFinder;
    private Fix _stopMagnitude = Fix.FromRaw(58981);

    public TFPhysicsScene(TFSettings settings)
    {
        Settings = settings;
        dynamicTree = new DynamicTree(settings);
        _pairFinder = new PairFinder(settings);
        _thickRay = new ThickRay(this);
    }

    public TFSettings Settings { get; }
    public DynamicTree dynamicTree { get; private set; }
    public IReadOnlyList<Body> Bodies => bodies;

    /// <summary>Sets the speed below which a body stops dead.</summary>
    public void InitializeStopMagnitude(Fix stopMagnitude) => _stopMagnitude = stopMagnitude;

    /// <summary>There is nothing to set up: each material has its own ground friction.</summary>
    public void InitializeGroundFriction() { }

    public void AddBody(Body body) => AddBody(body, FirstFattening);

    /// <summary>Adds a body unless it is in the world already. The order of adding decides the order of solving.</summary>
    public void AddBody(Body body, Fix fattening)
    {
        if (bodies.Contains(body))
            return;

        bodies.Add(body);
        CreateProxy(body, fattening);
    }

    public void RemoveBody(Body body)
    {
        if (!bodies.Remove(body))
            return;

        dynamicTree.DestroyProxy(body.ProxyID);
        while (movedBodies.Contains(body.ProxyID))
            movedBodies.Remove(body.ProxyID);
    }

    /// <summary>Starts the tree afresh, so that proxy ids no longer depend on what was played before.</summary>
    public void ResetDynamicTree()
    {
        dynamicTree = new DynamicTree(Settings);
        movedBodies.Clear();

        // Boards take their bodies out first; one that was left in must not keep an id of the old tree.
        foreach (var body in bodies)
            CreateProxy(body, FirstFattening);
    }

    public void MoveProxy(int id) => movedBodies.Add(id);

    public void MoveProxy(int id, AABB sweptBox, FixVector2 displacement)
    {
        dynamicTree.MoveProxy(id, sweptBox, displacement);
        MoveProxy(id);
    }

    public void Query(ITreeQueryCallback callback, AABB box) => dynamicTree.Query(callback, box);

    public TFRaycastHit2D Raycast(FixVector2 origin, FixVector2 direction, Fix distance, TFLayerMask mask) =>
        dynamicTree.Raycast(this, origin, origin + direction * distance, mask);

    /// <summary>Never shortens the ray, so a cast sees everything along it.</summary>
    public Fix RayCastCallback(FixVector2 pointA, FixVector2 pointB, Fix maxFraction, int proxyId, out TFRaycastHit2D hit, int mask)
    {
        hit = default;
        var body = dynamicTree.GetBody(proxyId);
        if (!new TFLayerMask(mask).Contains(body.layer) || !body.Shape.Raycast(out hit, pointA, pointB, maxFraction))
            return maxFraction;

        hit.point = (Fix.One - hit.fraction) * pointA + hit.fraction * pointB;
        hit.distance = FixVector2.Distance(pointA, hit.point);
        return Fix.One;
    }

    public string DumpBodies()
    {
        var text = new StringBuilder(" DumpBodies:\n");
        foreach (var body in bodies)
            text.Append($"name: {body.Owner?.Name}, ProxyID: {body.ProxyID}\n");
        return text.ToString();
    }

    private void CreateProxy(Body body, Fix fattening)
    {
        body.ProxyID = dynamicTree.CreateProxy(body.bounds, body, fattening);
        MoveProxy(body.ProxyID);
    }
}
