namespace Carrom.Game.Modes;

/// <summary>
/// The eye of the dice stage. It hangs over its node's place and looks along +z, into the screen, so the tray stays a flat picture
/// that only grows and shrinks; hung below the tray's middle, it also sees the near sides of the dice.
/// </summary>
public sealed class StageCamera : Component
{
    /// <summary>Stage units from the eye to the plane z = 0.</summary>
    [Bind]
    public float Distance { get; set; } = 14f;

    /// <summary>Degrees from the bottom of the screen to its top.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The eye's distance from the plane z = 0, in design units.</summary>
    public float FocalLength => Screen.Size.Y / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView / 2f));

    /// <summary>The design units that one stage unit covers at z = 0.</summary>
    public float Unit => FocalLength / Distance;

    /// <summary>How much larger than at z = 0 a thing looks.</summary>
    public float MagnificationAt(float z) => Distance / (Distance + z);

    /// <summary>The eye in the coordinates of a node that lies flat on the stage; z is negative, as it is in front.</summary>
    public Vector3 EyeFrom(Node node) => new(node.ToLocal(Node.Position), -FocalLength * Node.WorldScale.X / node.WorldScale.X);
}
