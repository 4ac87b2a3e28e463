namespace Carrom.Game.Match;

/// <summary>Writes a tip's words in the font of the current language.</summary>
internal static class TipText
{
    public static void SetTipText(this Label label, string text)
    {
        label.Font = I18nMgr.GetInstance().GetFont(I18nMgr.const_english_font_name, I18nMgr.const_hindi_font_name) ?? label.Font;
        label.Text = text;
    }
}
