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

        // What a screen shows stays while it is drawn only in part, whichever lease ends; then the budget holds again.
        var whole = cache.Lease();
        cache.KeepUsedSince(whole.UsesAtStart);
        var (shown, alsoShown) = (Use(3), Use(4));
        whole.Dispose();
        Use(5);
        Assert.True(cache.Find(new TextureKey(default, 3)) == shown && cache.Find(new TextureKey(default, 4)) == alsoShown);
        Assert.Null(cache.Find(new TextureKey(default, 1)));
        cache.KeepUsedSince(null);
        Use(6);
        Assert.Null(cache.Find(new TextureKey(default, 3)));

        Texture Use(int level)
        {
            using var lease = cache.Lease();
            return cache.Add(new TextureKey(default, level), Texture.Paint(new Vector2(10f), isOpaque: true, _ => { }));
        }
    }

    // Games drawing side by side in one process always have a lease open between them: a texture dropped stays while a
    // lease open when it went may hold it, and is freed once those have ended, though later ones are open.
    [Fact]
    public void ATextureDroppedIsFreedOnceTheLeasesOpenWhenItWentHaveEndedThoughLaterOnesAreOpen()
    {
        var cache = new TextureCache(budgetBytes: 1000);
        var first = cache.Lease();
        var dropped = Use(0);
        Use(1);
        var second = cache.Lease();
        first.Dispose();
        Use(2);
        Assert.Null(cache.Find(new TextureKey(default, 0)));
        Assert.NotEqual(0, dropped.Image.Handle);

        Assert.NotNull(cache.Find(new TextureKey(default, 1)));
        var third = cache.Lease();
        second.Dispose();
        Assert.Equal(0, dropped.Image.Handle);
        third.Dispose();

        Texture Use(int level)
        {
            using var lease = cache.Lease();
            return cache.Add(new TextureKey(default, level), Texture.Paint(new Vector2(10f), isOpaque: true, _ => { }));
        }
    }

    [Fact]
    public void ALeaseThatBeganWhileAScreenKeptItsTexturesTrimsThemOnceNoneAreKept()
    {
        var cache = new TextureCache(budgetBytes: 1000);
        var screen = cache.Lease();
        cache.KeepUsedSince(screen.UsesAtStart);
        Enumerable.Range(0, 3).ToList().ForEach(Use);
        screen.Dispose();
        var late = cache.Lease();
        cache.KeepUsedSince(null);
        late.Dispose();

        Assert.Null(cache.Find(new TextureKey(default, 0)));
        Assert.NotNull(cache.Find(new TextureKey(default, 2)));

        void Use(int level)
        {
            using var lease = cache.Lease();
            cache.Add(new TextureKey(default, level), Texture.Paint(new Vector2(10f), isOpaque: true, _ => { }));
        }
    }
}
