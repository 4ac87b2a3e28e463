namespace Carrom.Game.Core;

/// <summary>A <see cref="Singleton{T}"/> with a start that it may override.</summary>
public abstract class MgrBase<T> : Singleton<T>, IMgr
    where T : MgrBase<T>
{
    public virtual void Initialize() { }
}
