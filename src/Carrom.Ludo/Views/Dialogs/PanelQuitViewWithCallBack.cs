namespace Carrom.Ludo.Views;

/// <summary>Asks whether to leave, and lets its opener act on the answer.</summary>
public sealed class PanelQuitViewWithCallBack : QuestionPanel;
