namespace Carrom.Game.Progression;

/// <summary>Names the user whose folder holds the progress offered against the local one: the unpacked cloud progress, or
/// newer progress of the login that this device kept in that folder and that the cloud lacks.</summary>
public sealed record AutoBackupRestoreConfirmPopupData(int newGameDataUserId, bool isKeptHere = false) : IPopupData;
