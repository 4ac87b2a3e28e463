using Carrom.Ludo.Views;

namespace Carrom.Headless;

/// <summary>A pass banner that counts its showings.</summary>
public sealed class FakePassBanner : Component, IPlayerPassNodeView
{
    public int Showings { get; private set; }

    public void PlayIt() => Showings++;
}
