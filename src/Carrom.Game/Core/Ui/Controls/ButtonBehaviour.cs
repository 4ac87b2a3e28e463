namespace Carrom.Game.Core;

/// <summary>A button that tints its pictures and texts while it is pressed or switched off.</summary>
public class ButtonBehaviour : Button
{
    private readonly Dictionary<Graphic, Color> _orginalColors = [];

    [Bind] private Color _pressColor = Color.FromBytes(150, 150, 150);

    /// <summary>Switching on restores the colours that the button was created with.</summary>
    public void SetInteractable(bool interactable)
    {
        Interactable = interactable;
        RememberColors();

        // The tint is the disabled look; the engine's dimming on top would make it twice as dark.
        Dims = interactable;
        foreach (var (graphic, color) in _orginalColors)
        {
            graphic.Color = interactable ? color : _pressColor;
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        foreach (var graphic in _orginalColors.Keys)
        {
            if (Interactable && graphic is Label or { Alpha: 1f })
            {
                graphic.Color = _pressColor;
            }
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        foreach (var (graphic, color) in _orginalColors)
        {
            if (Interactable && graphic is Label or { Alpha: not 0f })
            {
                graphic.Color = color;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RememberColors();
    }

    // A button that has never been active can be switched off before its creation step.
    private void RememberColors()
    {
        if (_orginalColors.Count > 0)
        {
            return;
        }

        foreach (var graphic in Node.AllInChildren<Graphic>().Where(static graphic => graphic is Image or Label))
        {
            _orginalColors[graphic] = graphic.Color;
        }
    }
}
