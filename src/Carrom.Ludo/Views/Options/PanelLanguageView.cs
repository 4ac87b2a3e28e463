namespace Carrom.Ludo.Views;

/// <summary>Names the languages that Ludo speaks; the choice between them is made in the settings.</summary>
public sealed class PanelLanguageView : TemplatePanel;
