namespace Carrom.Engine;

/// <summary>A tween that only lets time pass.</summary>
internal sealed class DelayedCall(float seconds) : Tween(null, seconds)
{
    private protected override void Show(double time, int loop) { }

    private protected override void Rewind() { }
}
