namespace Carrom.Game.Core;

/// <summary>An <see cref="IndianNumberText"/> for display type.</summary>
public sealed class IndianNumberTMPText : IndianNumberText;
