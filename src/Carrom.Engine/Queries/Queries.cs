namespace Carrom.Engine;

/// <summary>
/// Asks which live colliders lie at a place or along a way, in world units and without allocating. Bit n of a mask selects
/// the nodes of layer n. Casts also find what the circle overlaps at its origin.
/// </summary>
public static class Queries
{
    public const int AllLayers = -1;

    private static List<Collider> Colliders => GameLoop.Current.Shared<LiveColliders>().All;

    public static Collider? OverlapPoint(Vector2 point, int mask = AllLayers) => OverlapCircle(point, 0f, mask);

    public static Collider? OverlapCircle(Vector2 centre, float radius, int mask = AllLayers)
    {
        foreach (var collider in Colliders)
        {
            if (IsIn(mask, collider) && collider.Shape.Overlaps(centre, radius))
            {
                return collider;
            }
        }

        return null;
    }

    /// <summary>Replaces the list's contents with every collider that a circle (or, with radius 0, a point) overlaps.</summary>
    public static List<Collider> OverlapCircleAll(Vector2 centre, float radius, int mask, List<Collider> found)
    {
        found.Clear();
        foreach (var collider in Colliders)
        {
            if (IsIn(mask, collider) && collider.Shape.Overlaps(centre, radius))
            {
                found.Add(collider);
            }
        }

        return found;
    }

    /// <summary>The first collider that a moving circle touches within a distance. The direction may have any length.</summary>
    public static CastHit? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int mask = AllLayers)
    {
        direction = direction.Normalized();
        Collider? first = null;
        float nearest = WorldShape.Never;
        foreach (var collider in Colliders)
        {
            if (IsIn(mask, collider) && collider.Shape.Sweep(origin, radius, direction) is var travel && travel < nearest)
            {
                (first, nearest) = (collider, travel);
            }
        }

        return first is not null && nearest <= distance ? Hit(first, origin, direction, nearest) : null;
    }

    /// <summary>Replaces the list's contents with every collider that a moving circle touches, the nearest first.</summary>
    public static List<CastHit> CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, int mask, List<CastHit> hits)
    {
        direction = direction.Normalized();
        hits.Clear();
        foreach (var collider in Colliders)
        {
            float travel = IsIn(mask, collider) ? collider.Shape.Sweep(origin, radius, direction) : WorldShape.Never;
            if (travel < WorldShape.Never && travel <= distance)
            {
                InsertByDistance(hits, Hit(collider, origin, direction, travel));
            }
        }

        return hits;
    }

    private static bool IsIn(int mask, Collider collider) => (mask & (1 << collider.Node.Layer)) != 0;

    private static CastHit Hit(Collider collider, Vector2 origin, Vector2 direction, float travel)
    {
        ref readonly var shape = ref collider.Shape;
        var centroid = origin + (direction * travel);
        var core = shape.NearestCorePoint(centroid);
        var normal = (centroid - core).Normalized();
        return new CastHit(collider, travel, centroid, core + (normal * shape.Radius), normal);
    }

    private static void InsertByDistance(List<CastHit> hits, CastHit hit)
    {
        int index = hits.Count;
        while (index > 0 && hits[index - 1].Distance > hit.Distance)
        {
            index--;
        }

        hits.Insert(index, hit);
    }
}
