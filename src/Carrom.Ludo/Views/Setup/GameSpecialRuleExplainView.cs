namespace Carrom.Ludo.Views;

/// <summary>Explains a rule with a picture, whose name is also the key of its text.</summary>
public sealed class GameSpecialRuleExplainView : TemplatePanel
{
    [Child("content/text_title")] private Label _explanation = null!;
    [Child("content/Image")] private Image _picture = null!;

    protected override void initUI(object? value)
    {
        if (value is string picture)
        {
            _explanation.Text = I18N.Text(picture);
            _picture.Sprite = AssetCacheManager.GetInstance().GetSprite(picture);
        }
    }
}
