/*
 * Puts a picture on an image from the first source that has it: memory, then the disc, then a
 * download, without the caches that the option turns off. Bytes from the disc or the web go
 * through Decode, which can also fill the memory cache, and Show puts the result on the image.
 * _awaitedUrls holds the url that an image still waits for, by which OnDownloaded tells whether a
 * reply is still wanted.
 */
using Carrom.Game.Protocol;

namespace Carrom.Game.Economy.ImageLoading;

/// <summary>Shows pictures by address, from memory, the disc or the web. The latest display on an image wins.</summary>
public sealed class ImageLoader : Singleton<ImageLoader>
{
    private const string CacheFolder = "imagecache";

    private readonly LRUMemoryCache _memory = new();
    private readonly LRUDiscCache _disc = new(Path.Combine(Device.GetExternalCacheDir(), CacheFolder));
    private readonly Dictionary<Image, string> _awaitedUrls = [];

    private static ImageHttpLoader Http => ImageHttpLoader.Instance ?? CreateHttpLoader();

    public void Display(Image image, string url, DisplayOption option)
    {
        bool isShown = (option.IsMemoryCache && DisplayFromMemory(image, url))
            || (option.IsDiscCache && DisplayFromDiscCache(image, url, option));
        if (!isShown)
        {
            DisplayFromHttp(image, url, option);
        }
    }

    public bool DisplayFromMemory(Image image, string url) => Show(image, _memory.Get(url));

    public bool DisplayFromDiscCache(Image image, string url, DisplayOption option) => Show(image, Decode(url, _disc.Get(url), option));

    public void DisplayFromHttp(Image image, string url, DisplayOption option)
    {
        DisplayLoadingImage(image, option);
        // Must come after the loading image, since both Show and DisplayTransparent remove the
        // image's entry; set before it, the entry would be gone when the reply arrives.
        _awaitedUrls[image] = url;
        Http.Get(url, (bytes, _, _) => OnDownloaded(image, url, bytes, option));
    }

    public bool DisplayFromFile(Image image, string path) => File.Exists(path) && DisplayFromBytes(image, File.ReadAllBytes(path));

    /// <summary>
    /// Neither cache takes part here, and the sprite is named after the image's node because there
    /// is no url.
    /// </summary>
    public bool DisplayFromBytes(Image image, byte[] bytes) => Show(image, Picture(image.Node.Name, bytes));

    /// <summary>Shows a sprite of the package, or nothing if none is named.</summary>
    public void DisplayFromResource(Image image, string? sprite)
    {
        if (!Show(image, sprite is null ? null : ContentPackage.Current.Resolve<Sprite>(sprite)))
        {
            DisplayTransparent(image);
        }
    }

    public void DisplayLoadingImage(Image image, DisplayOption option) => DisplayFromResource(image, option.LoadingImagePath);

    public void DisplayErrorImage(Image image, DisplayOption option) => DisplayFromResource(image, option.LoadErrorImagePath);

    public void DisplayTransparent(Image image)
    {
        CancelDisplay(image);
        (image.Sprite, image.Alpha) = (null, 0f);
    }

    public void CancelDisplay(Image image) => _awaitedUrls.Remove(image);

    private static ImageHttpLoader CreateHttpLoader()
    {
        var node = new Node(nameof(ImageHttpLoader));
        node.KeepAlive();
        return node.Add<ImageHttpLoader>();
    }

    private void OnDownloaded(Image image, string url, byte[]? bytes, DisplayOption option)
    {
        var picture = Decode(url, bytes, option);
        // Bytes reach the disc only after they have decoded, so a failed or refused picture is not
        // stored. This does not depend on whether the image still waits for them.
        if (picture is not null && option.IsDiscCache)
        {
            _disc.Set(url, bytes);
        }

        // If an image asked for A and then for B, the late reply for A finds B here and leaves the
        // image alone. The error image appears only for the awaited url.
        if (_awaitedUrls.GetValueOrDefault(image) == url && !Show(image, picture))
        {
            DisplayErrorImage(image, option);
        }
    }

    private Sprite? Decode(string url, byte[]? bytes, DisplayOption option)
    {
        var picture = bytes is null ? null : Picture(url, bytes);
        if (option.IsMemoryCache)
        {
            _memory.Set(url, picture);
        }

        return picture;
    }

    /// <summary>A picture that is small enough to decode; a few bytes can stand for a picture of gigabytes.</summary>
    private static Sprite? Picture(string name, byte[] bytes)
    {
        var picture = Sprite.FromPicture(name, bytes);
        var limit = InputLimits.PicturePixels;
        // The sides are multiplied as long because 65,536 x 65,536 is 4,294,967,296, more than an
        // int holds.
        if (picture is { Size: var size } && limit.IsPassedBy((long)size.X * (long)size.Y))
        {
            Log.Error($"Refused a picture: {limit.Refusal($"Its {size.X} x {size.Y} pixels").Message}");
            return null;
        }

        return picture;
    }

    private bool Show(Image image, Sprite? picture)
    {
        if (picture is null)
        {
            return false;
        }

        // Ends the wait for an earlier download, whose reply would otherwise replace this picture.
        CancelDisplay(image);
        (image.Sprite, image.Alpha) = (picture, 1f);
        return true;
    }
}
