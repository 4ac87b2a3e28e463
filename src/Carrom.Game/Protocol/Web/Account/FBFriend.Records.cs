namespace Carrom.Game.Protocol;

public static partial class FBFriend
{
    /// <summary>The reply envelope of the friend service.</summary>
    public sealed class Result<T>
    {
        public int StatusCode;
        public string Message = "";
        public T? Data;
    }

    /// <summary>The friends that were added.</summary>
    public sealed class UserList
    {
        public List<UserInfo> AddedFriendRelationshipInfos = [];
    }

    /// <summary>One added friend.</summary>
    public sealed class UserInfo
    {
        public int UserID;
        public long AddTimestamp;
    }
}
