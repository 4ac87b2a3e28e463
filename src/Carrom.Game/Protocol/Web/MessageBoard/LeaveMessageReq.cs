/*
 * Wraps a guest's text in a content object, under the key that identifies the guest to the message
 * board.
 */
namespace Carrom.Game.Protocol;

/// <summary>A guest's message to the message board.</summary>
public sealed class LeaveMessageReq(long guestKeyId, string message)
{
    public long GuestKeyId = guestKeyId;
    public MessageContentInfo MessageContent = new() { Text = message };
    public int ContentType = 320;
    /// <summary>
    /// Stored as the enum's number, 10.
    /// </summary>
    public int Sender = (int)MessageBoardSenderEnum.Guest;
    public string AppVersion = GlobalInfo.Instance.gameVersion;
}
