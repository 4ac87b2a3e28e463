namespace Carrom.Game.Progression;

/// <summary>Names the user whose folder holds the unpacked cloud progress.</summary>
public sealed record AutoBackupRestoreConfirmPopupData(int newGameDataUserId) : IPopupData;
