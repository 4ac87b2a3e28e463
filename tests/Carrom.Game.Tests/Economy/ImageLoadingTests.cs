/*
 * Checks image loading from its parts up to the whole: the map that orders keys by use, the disc
 * cache that limits its folder, the loader that shows a picture, and the background task helper.
 * The loader test replaces the game's web transport with PictureServer, whose request count
 * reveals which pictures came from the cache.
 */
using System.Net;
using Carrom.Game.Economy.ImageLoading;
using Carrom.Platform;

namespace Carrom.Game.Tests.Economy;

public sealed class ImageLoadingTests
{
    [Fact]
    public void Reading_a_key_saves_it_from_being_removed_next()
    {
        var map = new LinkedDictionary<string, int>();
        map.Set("a", 1);
        map.Set("b", 2);
        map.Set("c", 3);

        // Reading "a" makes it the latest used, so "b" is now at the tail and is removed, which
        // leaves "c" as the new tail.
        map.TryGet("a", out _);
        map.RemoveLast();

        Assert.Equal((2, "c", false), (map.Count, map.GetTailKey(), map.TryGet("b", out _)));
    }

    [Fact]
    public void A_crowded_folder_loses_its_oldest_files()
    {
        using var game = HeadlessGame.StartEmpty();
        string folder = Directory.CreateDirectory(Path.Combine(game.Folders.Root, "cache")).FullName;
        for (int i = 0; i < 201; i++)
        {
            File.WriteAllBytes(Path.Combine(folder, $"{i}"), [1]);
            // Sets access times a minute apart, so the order of age does not depend on how fast
            // the files were written.
            File.SetLastAccessTimeUtc(Path.Combine(folder, $"{i}"), Clock.UtcNow.AddMinutes(i));
        }

        // Opening the cache on 201 files is enough to trim it to 120. The 81 oldest, 0 to 80, are
        // gone, so 81 is the lowest name left.
        Assert.Equal(120, new LRUDiscCache(folder).usedSize);
        Assert.Equal(81, Directory.GetFiles(folder).Min(file => int.Parse(Path.GetFileName(file))));
    }

    [Fact]
    public void The_disc_keeps_a_known_file_makes_room_for_a_new_one_and_refuses_a_giant()
    {
        using var game = HeadlessGame.StartEmpty();
        var cache = new LRUDiscCache(Path.Combine(game.Folders.Root, "cache"));

        cache.Set("old", [1, 2]);
        cache.Set("old", [3]);
        Assert.Equal([1, 2], cache.Get("old"));

        // Together with the 2 bytes of "old" this would come to one byte over MAX_FILE_SIZE, so
        // "old" has to go.
        cache.Set("large", new byte[AbstractDiscCache.MAX_FILE_SIZE - 1]);
        Assert.Equal((true, false), (cache.Get("large") is not null, cache.Get("old") is not null));

        cache.Set("giant", new byte[AbstractDiscCache.MAX_FILE_SIZE + 1]);
        Assert.Null(cache.Get("giant"));
    }

    [Fact]
    public void A_picture_is_downloaded_once_and_a_failure_shows_the_error_picture()
    {
        // The factory below hands out this same object, so its count runs on across the restart.
        var web = new PictureServer();
        using var game = HeadlessGame.StartEmpty(new() { Services = services => services.Add<IWebTransport>(() => web) });
        web.Picture = TextImage.Render("x", FontFace.Default, FontWeight.Bold, 20, Color.White, TextAlignment.Centre, 30, 30)!.Png;
        var option = new DisplayOption.Builder().LoadErrorImagePath("padlock").Build();
        // Uses a new image each time, so a sprite left from an earlier call cannot end the wait.
        // The sprite's name tells a loaded picture, named by its address, from the error picture.
        string Show(string url)
        {
            var image = new Node("Picture").Add<Image>();
            ImageLoader.GetInstance().Display(image, url, option);
            game.WaitUntil(() => image.Sprite is not null);
            return image.Sprite!.Name;
        }

        Assert.Equal("http://pictures/found", Show("http://pictures/found"));
        game.Restart();
        Assert.Equal("http://pictures/found", Show("http://pictures/found"));
        Assert.Equal("padlock", Show("http://pictures/lost"));
        // One request for the found picture and one for the lost one. The showing after the
        // restart needed none, so it came from the disc.
        Assert.Equal(2, web.Requests);
    }

    [Fact]
    public void Background_tasks_answer_once_even_without_work()
    {
        using var game = HeadlessGame.StartEmpty();
        List<object?> results = [];

        AsyncTask.GetInstance().SetThreadMaxCount(1).SetDoInBackground(() => 7).SetOnPostExecute(results.Add).Excute();
        AsyncTask.GetInstance().SetOnPostExecute(results.Add).Excute();
        game.Frames(10);

        // The task without work still answers, with null, and comes second.
        Assert.Equal([7, null], results);
    }

    /// <summary>
    /// Acts as both the transport and its handler. The same bytes are sent for a missing picture,
    /// so only the 404 status makes it a failure.
    /// </summary>
    private sealed class PictureServer : HttpMessageHandler, IWebTransport
    {
        public HttpMessageHandler Handler => this;

        public byte[] Picture { get; set; } = [];

        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            var status = request.RequestUri!.AbsolutePath == "/found" ? HttpStatusCode.OK : HttpStatusCode.NotFound;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(Picture) });
        }
    }
}
