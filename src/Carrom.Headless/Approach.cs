namespace Carrom.Headless;

/// <summary>A finger's way to one of some nodes, frame by frame: it waits for what is moving and scrolls to what is out of view.</summary>
internal sealed class Approach(Func<IEnumerable<Node>> candidates)
{
    private const float RestingUnitsPerFrame = 2f;
    private const float UnitsPerNotch = 110f;

    private Dictionary<Node, Vector2> _lastPoints = [];

    /// <summary>Where to touch, once <see cref="Advance"/> has answered true.</summary>
    public Vector2 Point { get; private set; }

    /// <summary>What was in the way at the last look.</summary>
    public string Obstacle { get; private set; } = "";

    /// <summary>Looks again, and answers whether a node can be touched now.</summary>
    public bool Advance()
    {
        var points = candidates().Distinct().ToDictionary(node => node, HeadlessGame.PointOf);
        List<Node> resting = [.. points.Keys.Where(node => WasAt(node, points[node]))];
        _lastPoints = points;
        if (resting.Find(node => Sight.ObstacleTo(node) is null) is { } reached)
        {
            Point = Sight.TouchPoint(reached)!.Value;
            return true;
        }

        Obstacle = points.Count == 0
            ? "there is no such thing"
            : string.Join("; ", points.Keys.Select(node => Sight.ObstacleTo(node) ?? $"{node} keeps moving"));
        if (points.Keys.FirstOrDefault(node => node.IsActiveInScene) is { } first && resting.Contains(first))
        {
            LobbyOffers.CloseOneCovering(first);
            ScrollTowards(first);
        }

        return false;
    }

    private bool WasAt(Node node, Vector2 point) =>
        _lastPoints.TryGetValue(node, out var last) && Vector2.Distance(last, point) <= RestingUnitsPerFrame;

    private static void ScrollTowards(Node node)
    {
        if (Sight.MaskHiding(node) is { } view && Sight.ObstacleTo(view) is null)
        {
            var away = HeadlessGame.PointOf(node) - HeadlessGame.PointOf(view);
            bool isBeside = MathF.Abs(away.X) > view.Size.X * view.WorldScale.X * Screen.UnitsPerWorldUnit / 2f;
            InputQueue.Current.MovePointer(HeadlessGame.PointOf(view));
            InputQueue.Current.TurnWheel(away * (isBeside ? Vector2.UnitX : Vector2.UnitY) / UnitsPerNotch);
        }
    }
}
