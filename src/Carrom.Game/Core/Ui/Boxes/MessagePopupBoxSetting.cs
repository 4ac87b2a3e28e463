namespace Carrom.Game.Core;

/// <summary>What a message box says and what its buttons do.</summary>
public sealed class MessagePopupBoxSetting : IPopupData
{
    public int SortingOrder { get; set; } = 10;

    public string Title { get; set; } = "";

    public string Content { get; set; } = "";

    public TextAlignEnum TextAlign { get; set; } = TextAlignEnum.Center;

    public bool AllowClose { get; set; } = true;

    public bool ShowClose { get; set; } = true;

    /// <summary>Runs after the box has been dismissed.</summary>
    public Action? OnCloseAction { get; set; }

    /// <summary>Runs at the tap that dismisses the box, before it has played out: for what a stop straight after must not lose.</summary>
    public Action? OnCloseChosen { get; set; }

    public bool ShowButton1 { get; set; }

    public string? Button1Text { get; set; }

    public ButtonColorEnum Button1Color { get; set; } = ButtonColorEnum.Yellow;

    public Action? OnButton1Action { get; set; }

    /// <summary>The button acts as the close button.</summary>
    public bool Button1IsCloseAction { get; set; }

    /// <summary>The button closes the box and acts afterwards; otherwise it acts at once and the box stays.</summary>
    public bool Button1ActionIsOnClosed { get; set; }

    public bool ShowButton2 { get; set; }

    public string? Button2Text { get; set; }

    public ButtonColorEnum Button2Color { get; set; } = ButtonColorEnum.Yellow;

    public Action? OnButton2Action { get; set; }

    /// <inheritdoc cref="Button1ActionIsOnClosed"/>
    public bool Button2ActionIsOnClosed { get; set; }

    /// <inheritdoc cref="Button1IsCloseAction"/>
    public bool Button2IsCloseAction { get; set; }

    /// <summary>Zero keeps the template's width.</summary>
    public float Width { get; set; }
}
