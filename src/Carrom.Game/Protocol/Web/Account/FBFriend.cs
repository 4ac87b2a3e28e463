namespace Carrom.Game.Protocol;

/// <summary>The replies of the friend service.</summary>
public static partial class FBFriend
{
    public static Result<UserList>? GetInfoRespFormNetwork(string reply) => reply.FromJson<Result<UserList>>();
}
