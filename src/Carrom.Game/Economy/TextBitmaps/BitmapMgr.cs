namespace Carrom.Game.Economy;

/// <summary>Keeps the one picture that each <see cref="TextBitmap"/> shows, and lets go of it when it is replaced.</summary>
public sealed class BitmapMgr : Singleton<BitmapMgr>
{
    private readonly Dictionary<TextBitmap, (string Text, Sprite Texture)> _bitmaps = [];

    public Sprite? GetTexture2D(TextBitmap textBitmap, string s) =>
        _bitmaps.TryGetValue(textBitmap, out var cached) && cached.Text == s ? cached.Texture : null;

    public void CacheTexture2D(TextBitmap textBitmap, string s, Sprite texture2D) => _bitmaps[textBitmap] = (s, texture2D);

    public void DestroyCache(TextBitmap textBitmap) => _bitmaps.Remove(textBitmap);
}
