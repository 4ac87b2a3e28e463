/*
 * Runs each download as a routine on one component, which records itself in Current on creation so
 * that ImageLoader can find it again.
 */
using Carrom.Game.Protocol;

namespace Carrom.Game.Economy.ImageLoading;

/// <summary>Downloads pictures for as long as its node is active.</summary>
public sealed class ImageHttpLoader : Component
{
    private static readonly PerGame<ImageHttpLoader?> Current = new();

    public delegate void Callback(byte[]? bytes, long responseCode, bool succeeded);

    public static ImageHttpLoader? Instance => Current.Value.OrNull();

    public void Get(string url, Callback callback) => StartRoutine(Download(url, callback));

    protected override void OnCreate() => Current.Value = this;

    private static IEnumerable<Yield> Download(string url, Callback callback)
    {
        var call = new WebCall(url, HttpMethod.Get.Method);
        var reply = call.Send();
        // Reading Result blocks until a task is done, so the routine first yields until then.
        yield return Yield.Until(() => reply.IsCompleted);
        callback(reply.Result?.Bytes, call.StatusCode, reply.Result is not null);
    }
}
