namespace Carrom.Game.Modes;

/// <summary>A die with rounded edges, seen in perspective. The tray is the plane z = 0 of its node, and up from the tray is -z.</summary>
public sealed class DieBody : Graphic
{
    // Shares of half the die's width. The body is a smaller cube, swollen by the rounding.
    private const float Rounding = 0.22f;
    private const float Core = 1f - Rounding;
    private const float FaceReach = 0.92f;
    private const float OutlineWidth = 2f;
    private const float ShadowWidths = 1.6f;
    private const float HalfShadowHeight = 150f;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(-0.35f, 0.3f, -1f));
    private static readonly Vector2 ShadowSlant = new(0.2f, -0.2f);

    /// <summary>Where the faces 1 to 6 point while the die is not turned.</summary>
    private static readonly Vector3[] Normals =
        [Vector3.UnitY, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY];

    [Bind] private StageCamera _camera = null!;
    [Bind] private Sprite[] _faces = null!;
    [Bind] private Sprite _shadow = null!;
    [Bind] private Color _edgeColor = Color.White;
    [Bind] private Color _outlineColor = Color.White;
    [Bind] private Color _shadeColor = Color.White;

    /// <summary>The resting pose in degrees, applied about z, then x, then y.</summary>
    public Vector3 EulerAngles { get; set; }

    /// <summary>Degrees about x and y by which a throw turns the die out of its resting pose.</summary>
    [Bind]
    public Vector2 Tumble { get; set; }

    /// <summary>Degrees about the view axis, after the tumble.</summary>
    [Bind]
    public float Spin { get; set; }

    /// <summary>Design units between the tray and the die's lowest point.</summary>
    [Bind]
    public float Lift { get; set; }

    /// <summary>The number that points most nearly up.</summary>
    public int TopFace => Normals.Index().MinBy(face => Vector3.TransformNormal(face.Item, Orientation).Z).Index + 1;

    private Matrix4x4 Orientation => Turn(EulerAngles) * Turn(new Vector3(Tumble, 0f)) * Turn(new Vector3(0f, 0f, Spin));

    protected override void Draw(DrawContext context)
    {
        var view = new DieView(Orientation, Node.Size.X / 2f, Core, Lift, _camera.EyeFrom(Node));
        DrawShadow(context, view.Height);
        DrawBody(context, view, OutlineWidth, _outlineColor);
        DrawBody(context, view, 0f, _edgeColor);
        for (int face = 0; face < Normals.Length; face++)
        {
            if (view.Sees(Normals[face], depth: 1f))
            {
                float light = Math.Clamp(Vector3.Dot(view.Turned(Normals[face]), ToLight) * 0.75f + 0.35f, 0f, 1f);
                var ink = new Ink(Color.Lerp(_shadeColor, Color.White, light) * context.Color);
                context.DrawQuad(_faces[face], view.Square(Normals[face], depth: 1f, FaceReach), ink);
            }
        }
    }

    private static Matrix4x4 Turn(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    private void DrawShadow(DrawContext context, float height)
    {
        var size = Node.Size * ShadowWidths;
        var ink = new Ink(context.Color.WithAlpha(context.Color.A * HalfShadowHeight / (HalfShadowHeight + Lift)));
        context.DrawSprite(_shadow, new Rect((ShadowSlant * height) - (size / 2f), size), ink, Spin);
    }

    private void DrawBody(DrawContext context, DieView view, float margin, Color color)
    {
        float radius = (view.Radius * Rounding) + margin;
        foreach (var normal in Normals)
        {
            if (view.Sees(normal, Core))
            {
                context.FillQuad(view.Square(normal, Core, Core), radius, new Ink(color * context.Color));
            }
        }
    }
}
