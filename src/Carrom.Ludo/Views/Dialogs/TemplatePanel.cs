namespace Carrom.Ludo.Views;

/// <summary>A panel whose template binds its buttons and fixed texts, so that it needs no set-up.</summary>
public abstract class TemplatePanel : BasePanel
{
    protected override void initViewData() { }
}
