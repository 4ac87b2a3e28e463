using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>An award list for a <see cref="CongratulationsBehaviour"/> that the pop-up manager opens.</summary>
public sealed class CongratulationsData : IPopupData
{
    /// <summary>Shows the list without crediting its coins and gems.</summary>
    public bool OnlyShow { get; set; }

    public List<GetPropItemInfo> list { get; set; } = [];

    public Action? onCloseAction { get; set; }

    /// <summary>The record of the list's coins and gems, when the feature that gave them has recorded them as owed.</summary>
    public long OwedId { get; set; }
}
