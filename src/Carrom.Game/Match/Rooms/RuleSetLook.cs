namespace Carrom.Game.Match;

/// <summary>The emblem and the title plate by which a player knows a rule set.</summary>
public sealed record RuleSetLook(string Name, Color Background)
{
    public Sprite Emblem => Load("img_");

    /// <summary>Null for a room type that is no rule set.</summary>
    public static RuleSetLook? Of(int roomType) => roomType switch
    {
        Utility.CARROM_CLASSICAL => new("carrom", Rgb(42, 108, 66)),
        Utility.CARROM_FREESTYLE => new("freestyle", Rgb(224, 93, 52)),
        Utility.CARROM_DISCPOOL => new("discpool", Rgb(194, 66, 123)),
        _ => null,
    };

    /// <summary>Gives a plate its picture, at its own size, and the label on it its words.</summary>
    public void ShowTitle(Image plate)
    {
        plate.Sprite = Load("font_");
        plate.SetNativeSize();
        plate.Node.GetInChildren<LocalizationText>().SetTextKey("Mode_" + Name);
    }

    private static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);

    private Sprite Load(string prefix) => AssetBundleMgr.Load<Sprite>(ABPathConst.AB_ROOMTYPESELECTOR, prefix + Name);
}
