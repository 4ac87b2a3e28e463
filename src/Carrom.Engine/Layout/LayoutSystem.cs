namespace Carrom.Engine;

/// <summary>Brings every live layout up to date at the end of a frame.</summary>
internal sealed class LayoutSystem : IFrameSystem
{
    public List<Layout> Live { get; } = [];

    public FramePhase Phase => FramePhase.Layout;

    public void Tick()
    {
        for (int i = 0; i < Live.Count; i++)
        {
            // A layout refreshes those of its children itself.
            if (Live[i].Node.Parent?.TryGet<Layout>() is not { IsLive: true })
            {
                Live[i].Refresh();
            }
        }
    }
}
