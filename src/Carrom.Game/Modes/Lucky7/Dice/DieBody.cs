namespace Carrom.Game.Modes;

/// <summary>A die with rounded edges, seen in perspective. The tray is the plane z = 0 of its node, and up from the tray is -z.</summary>
public sealed class DieBody : Graphic
{
    // Shares of half the die's width. The body is a smaller cube, swollen by the rounding.
    private const float Rounding = 0.22f;
    private const float Core = 1f - Rounding;
    private const float FaceReach = 0.68f;
    private const float FaceRounding = 0.17f;
    private const float PipReach = 0.19f;
    private const float LonePipReach = 0.3f;
    private const float PipGap = 0.44f;

    private const float OutlineWidth = 2f;
    private const float ShadowWidths = 1.6f;
    private const float HalfShadowHeight = 150f;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(-0.35f, 0.3f, -1f));
    private static readonly Vector2 ShadowSlant = new(0.2f, -0.2f);

    /// <summary>Where the faces 1 to 6 point while the die is not turned.</summary>
    private static readonly Vector3[] Normals =
        [Vector3.UnitY, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY];

    private static readonly Vector2[][] Pips =
    [
        [new(0, 0)],
        [new(-1, -1), new(1, 1)],
        [new(-1, -1), new(0, 0), new(1, 1)],
        [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)],
        [new(-1, -1), new(-1, 1), new(0, 0), new(1, -1), new(1, 1)],
        [new(-1, -1), new(-1, 0), new(-1, 1), new(1, -1), new(1, 0), new(1, 1)],
    ];

    [Bind] private StageCamera _camera = null!;
    [Bind] private Sprite _pip = null!;
    [Bind] private Sprite _redPip = null!;
    [Bind] private Sprite _shadow = null!;
    [Bind] private Color _edgeColor = Color.White;
    [Bind] private Color _outlineColor = Color.White;
    [Bind] private Color _litColor = Color.White;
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
            if (view.Facing(Normals[face], depth: 1f) is > 0f and var facing)
            {
                DrawFace(context, view, face, facing);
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

    // Pictures in perspective are slow without a graphics card, so only the pips are pictures.
    private void DrawFace(DrawContext context, DieView view, int face, float facing)
    {
        var (normal, pips) = (Normals[face], Pips[face]);
        float light = Math.Max(0f, Vector3.Dot(view.Turned(normal), ToLight));
        var ink = new Ink(Color.Lerp(_shadeColor, _litColor, light) * context.Color);
        context.FillQuad(view.Square(normal, depth: 1f, FaceReach), view.Radius * FaceRounding * facing, ink);

        var sprite = pips.Length is 1 or 4 ? _redPip : _pip;
        float reach = pips.Length == 1 ? LonePipReach : PipReach;
        foreach (var pip in pips)
        {
            context.DrawQuad(sprite, view.Square(normal, depth: 1f, reach, pip * PipGap), new Ink(context.Color));
        }
    }

    private void DrawBody(DrawContext context, DieView view, float margin, Color color)
    {
        float radius = (view.Radius * Rounding) + margin;
        foreach (var normal in Normals)
        {
            if (view.Facing(normal, Core) > 0f)
            {
                context.FillQuad(view.Square(normal, Core, Core), radius, new Ink(color * context.Color));
            }
        }
    }
}
