namespace Carrom.Game.Core;

/// <summary>Carries one argument record from a scene to the next.</summary>
public sealed class SceneDataTunnel
{
    private object? _data;

    public static SceneDataTunnel Instance => GameLoop.Current.Shared<SceneDataTunnel>();

    public void PushData(object? data) => _data = data;

    /// <summary>The record, if it is of exactly this type. Either way the tunnel is emptied, so a stale record goes no further.</summary>
    public T? PullData<T>()
        where T : class
    {
        var pulled = _data?.GetType() == typeof(T) ? (T)_data : null;
        _data = null;
        return pulled;
    }
}
