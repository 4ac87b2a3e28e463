namespace Carrom.Platform;

/// <summary>A desktop program needs no permission, so all count as granted until they are withheld here.</summary>
public sealed class LocalPermissions : IPermissions
{
    public HashSet<string> Withheld { get; } = [];

    public bool IsGranted(string permission) => !Withheld.Contains(permission);

    public async Task<PermissionAnswer> Request(string permission)
    {
        var answer = (PermissionAnswer?)await QuestionSheet.Ask("PermissionSheet") ?? PermissionAnswer.Denied;
        if (answer == PermissionAnswer.Granted)
        {
            Withheld.Remove(permission);
        }

        return answer;
    }
}
