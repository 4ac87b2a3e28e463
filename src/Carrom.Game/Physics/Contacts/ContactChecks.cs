/*
 * Picks the contact routine from a table by the types of both shapes, and offers a cheap test of
 * their bounding boxes.
 */
namespace Carrom.Game.Physics;

/// <summary>Chooses the contact routine for a pair of shapes.</summary>
public static class ContactChecks
{
    /// <summary>
    /// The row is the first shape's type and the column the second's, so the order must match the
    /// numbers of the type enum.
    /// </summary>
    private static readonly ContactCallback[][] dispatch =
    [
        [ContactCircleCircle.instance, ContactCirclePolygon.instance, ContactCircleEdge.instance],
        [ContactPolygonCircle.instance, ContactPolygonPolygon.instance, ContactPolygonEdge.instance],
        [ContactEdgeCircle.instance, ContactEdgePolygon.instance, ContactEdgeEdge.instance],
    ];

    public static ContactCallback For(Shape a, Shape b) => dispatch[(int)a.Type][(int)b.Type];

    public static bool AABBvsAABB(Shape a, Shape b) => a.boundingBox.Overlaps(b.boundingBox);
}
