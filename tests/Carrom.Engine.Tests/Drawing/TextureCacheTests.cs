namespace Carrom.Engine.Tests;

public sealed class TextureCacheTests
{
    [Fact]
    public void DropsTheLongestUnusedButFreesNothingThatAnotherGameMayBeDrawing()
    {
        var cache = new TextureCache(budgetBytes: 1000);
        var (stale, wanted) = (Use(0), Use(1));
        using (cache.Lease())
        {
            Use(1);
            Use(2);

            Assert.Null(cache.Find(new TextureKey(default, 0)));
            Assert.NotEqual(0, stale.Image.Handle);
        }

        Assert.Equal(0, stale.Image.Handle);
        Assert.Same(wanted, Use(1));

        Texture Use(int level)
        {
            using var lease = cache.Lease();
            return cache.Add(new TextureKey(default, level), Texture.Paint(new Vector2(10f), isOpaque: true, _ => { }));
        }
    }
}
