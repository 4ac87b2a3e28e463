namespace Carrom.Game.Core;

/// <summary>Switches that belong to no feature.</summary>
public sealed class ExtraConfig
{
    public bool usednscache;
    public bool useipv6dnscache;
    public bool operatelogsupport;
    public int newbiebout;
    public bool offlinesupport = true;
}
