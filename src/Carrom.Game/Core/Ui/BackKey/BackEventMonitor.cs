namespace Carrom.Game.Core;

/// <summary>Hands each press of the back key to whoever asked for it last, who then leaves the stack whether it acted or not.</summary>
public sealed class BackEventMonitor : Component
{
    private static readonly PerGame<BackEventMonitor?> Latest = new();

    private readonly List<IBackEventProcessor> backEventProcessors = new(8);
    private bool _ban;

    /// <summary>The scene's monitor, which screens find even if they are created before it.</summary>
    public static BackEventMonitor? Instance => Latest.Value.OrNull() ?? Scene.TryGet<BackEventMonitor>();

    public static void AddProcessor(IBackEventProcessor p) => Instance?.backEventProcessors.Add(p);

    public static void RemoveProcessor(IBackEventProcessor p) => Instance?.backEventProcessors.Remove(p);

    public static void ClearProcessors() => Instance?.backEventProcessors.Clear();

    /// <summary>Bans do not nest: one <see cref="UnbanBackEvent"/> lifts them all.</summary>
    public static void BanBackEvent() => Instance?._ban = true;

    public static void UnbanBackEvent() => Instance?._ban = false;

    protected override void OnCreate() => Latest.Value = this;

    protected override void OnFrame()
    {
        if (_ban || !Keyboard.BackReleased)
        {
            return;
        }

        // A window that was destroyed without closing must not swallow a press.
        backEventProcessors.RemoveAll(static entry => entry is ILifetime { IsDestroyed: true });
        if (backEventProcessors is [.., var top])
        {
            E_NOTIFY_BACK_EVENT_ENTER.PostAsync();
            top.OnBackKeyEnter();
            backEventProcessors.Remove(top);
        }
    }
}
