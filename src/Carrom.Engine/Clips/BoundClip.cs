namespace Carrom.Engine;

/// <summary>A clip's tracks joined to the nodes under one animator. A node that is missing or gone is looked for again each time.</summary>
internal sealed class BoundClip(Clip clip, Node root)
{
    private readonly (Node? Node, Action<float>? Write)[] _targets = new (Node?, Action<float>?)[clip.Tracks.Length];

    public Clip Clip => clip;

    /// <summary>Shows one track at a time into the clip.</summary>
    public void Show(int track, float time)
    {
        ref var target = ref _targets[track];
        if (target.Write is null || !target.Node.Exists())
        {
            target.Node = root.TryFind(clip.Tracks[track].Path);
            target.Write = target.Node is null ? null : clip.Tracks[track].Bind(target.Node);
        }

        target.Write?.Invoke(time);
    }
}
