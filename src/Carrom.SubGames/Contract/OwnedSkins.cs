namespace Carrom.SubGames;

/// <summary>The boards and the token sets that a copy of the sub-game's profile holds, beyond those that every player has.</summary>
public sealed record OwnedSkins(IReadOnlySet<int> Boards, IReadOnlySet<int> Tokens)
{
    /// <summary>What a new player owns beyond the free ones: nothing.</summary>
    public static OwnedSkins None { get; } = new(new HashSet<int>(), new HashSet<int>());
}
