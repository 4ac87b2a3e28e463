namespace Carrom.Game.Core;

/// <summary>Something that wants the back key; see <see cref="BackEventMonitor"/>.</summary>
public interface IBackEventProcessor
{
    void OnBackKeyEnter();
}
