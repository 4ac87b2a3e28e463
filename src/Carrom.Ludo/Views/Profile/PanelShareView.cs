namespace Carrom.Ludo.Views;

/// <summary>Invites the player to tell friends about the game.</summary>
public sealed class PanelShareView : TemplatePanel;
