namespace Carrom.Platform;

/// <summary>Keeps credentials where only the player's own account can read them.</summary>
public interface IProtectedStorage
{
    string? Read(string name);

    /// <summary>Answers whether the secret was stored.</summary>
    bool Write(string name, string secret);
}
