namespace Carrom.Game.Economy;

/// <summary>Shows what a player typed, such as a nickname, as a picture drawn in the style of a hidden label.</summary>
public sealed class TextBitmap : AnonymityTweenBehaviour
{
    private const float LeastRenderScale = 2f;
    private const float TurnFadeSeconds = 0.5f;
    private const float WaitingGrey = 95f / 255f;

    // In the order of TextAlignment.
    private static readonly TextAlign[] AlignCodes =
    [
        TextAlign.TOP_LEFT, TextAlign.TOP, TextAlign.TOP_RIGHT,
        TextAlign.LEFT, TextAlign.CENTER, TextAlign.RIGHT,
        TextAlign.BOTTOM_LEFT, TextAlign.BOTTOM, TextAlign.BOTTOM_RIGHT,
    ];

    /// <summary>The low four bits are left 1, right 2, centre 3; the next four are top 1, bottom 2, middle 3.</summary>
    public enum TextAlign
    {
        TOP_LEFT = 0x11,
        TOP_RIGHT = 0x12,
        TOP = 0x13,
        BOTTOM_LEFT = 0x21,
        BOTTOM_RIGHT = 0x22,
        BOTTOM = 0x23,
        LEFT = 0x31,
        RIGHT = 0x32,
        CENTER = 0x33,
    }

    [Bind]
    public Image image { get; set; } = null!;

    /// <summary>Gives the size, colour and alignment.</summary>
    [Bind]
    public Label text { get; set; } = null!;

    /// <summary>The last string requested.</summary>
    public string textString { get; private set; } = "";

    private static float RenderScale => MathF.Max(Screen.Width / Utility.DESIGN_WIDTH, LeastRenderScale);

    private Vector2 OwnSize => Vector2.Truncate(Node.Size);

    public static TextImage? getTextureDataForText(TextRequest request)
    {
        var alignment = (TextAlignment)Array.IndexOf(AlignCodes, request.Alignment);
        return TextImage.Render(
            request.Text, request.Font, request.Weight, request.FontSize, request.Tint, alignment, request.Width, request.Height);
    }

    /// <summary>Like <see cref="getTextureDataForText"/>, but any error gives no picture.</summary>
    public static TextImage? getTextureDataForTextSync(TextRequest request)
    {
        try
        {
            return getTextureDataForText(request);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return null;
        }
    }

    public static Task<TextImage?> getTextureDataForTextAsync(TextRequest request) =>
        Background.Run(() => getTextureDataForTextSync(request));

    /// <summary>Draws the string at this node's size, off the main thread.</summary>
    public void SetTextString(string t)
    {
        if (!ShowCached(t))
        {
            RenderInBackground(t, OwnSize).Forget();
        }
    }

    public void SetTextStringSync(string t)
    {
        if (!ShowCached(t))
        {
            Show(getTextureDataForTextSync(RequestFor(t, OwnSize)), OwnSize);
        }
    }

    public void SetTextStringHeightAutoScalingSync(string t, int maxWidth) => SetTextStringAutoScalingAndroidSync(t, maxWidth, 0);

    public void SetTextStringWidthAutoScalingSync(string t) => SetTextStringAutoScalingAndroidSync(t, 0, 0);

    /// <summary>Draws the string into a box whose sides of 0 the text sets; the image takes the drawn size.</summary>
    public void SetTextStringAutoScalingAndroidSync(string t, int width, int height)
    {
        textString = t;
        if (getTextureDataForTextSync(RequestFor(t, new Vector2(width, height))) is { } drawn)
        {
            Show(drawn, Vector2.Truncate(new Vector2(drawn.Width, drawn.Height) / RenderScale));
        }
    }

    /// <summary>Shows the string with the label itself.</summary>
    public void SetTextStringEditor(string t)
    {
        text.Text = textString = t;
        text.Enabled = text.Node.Active = true;
        image.Enabled = false;
    }

    /// <summary>Lights the text up for its player's turn, or greys it.</summary>
    public void RoundTurnInOut(bool inout) =>
        Track(image.ColorTo(inout ? Color.White : new Color(WaitingGrey, WaitingGrey, WaitingGrey, 1f), TurnFadeSeconds));

    public void SetImageSprite(Sprite texture, int width, int height)
    {
        image.Sprite = texture;
        image.Color = Color.White;
        image.Enabled = image.Node.Active = true;
        image.Node.Size = new Vector2(width, height);
        text.Enabled = false;
    }

    protected override void OnCreate()
    {
        // Without a picture an image would be a plain box.
        image.Enabled = image.Sprite is not null;
        image.Node.Active = true;
        text.Enabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BitmapMgr.GetInstance().DestroyCache(this);
    }

    private TextRequest RequestFor(string t, Vector2 box) => new(
        t, AlignCodes[(int)text.Align], (int)(box.X * RenderScale), (int)(box.Y * RenderScale), (int)(text.FontSize * RenderScale),
        text.Color, text.Font ?? FontFace.Default, text.Weight);

    private bool ShowCached(string t)
    {
        textString = t;
        if (BitmapMgr.GetInstance().GetTexture2D(this, t) is not { } texture)
        {
            return false;
        }

        SetImageSprite(texture, (int)OwnSize.X, (int)OwnSize.Y);
        return true;
    }

    private async Task RenderInBackground(string t, Vector2 size)
    {
        var drawn = await getTextureDataForTextAsync(RequestFor(t, size));

        // Renders finish in any order, and an older one must not replace a newer.
        if (t == textString)
        {
            Show(drawn, size);
        }
    }

    private void Show(TextImage? drawn, Vector2 size)
    {
        bool isWanted = !IsDestroyed && !image.IsDestroyed;
        if (isWanted && drawn is not null && Sprite.FromPicture(nameof(TextBitmap), drawn.Png, RenderScale) is { } texture)
        {
            BitmapMgr.GetInstance().CacheTexture2D(this, textString, texture);
            SetImageSprite(texture, (int)size.X, (int)size.Y);
        }
    }
}
