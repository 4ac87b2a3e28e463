namespace Carrom.Game.Economy;

/// <summary>A prop's description in the player's language. The catalogue holds English only, so the texts carry the rest.</summary>
public static class PropTexts
{
    public static string DescKey(int propId) => $"Prop_{propId}_Desc";

    /// <summary>A prop that the texts do not know, such as one a catalogue update brought, keeps the catalogue's own words.</summary>
    public static string DescOf(PropInfo prop)
    {
        string key = DescKey(prop.Id);
        return I18nMgr.GetInstance().HasKey(key) ? I18nMgr.Text(key) : prop.Desc;
    }
}
