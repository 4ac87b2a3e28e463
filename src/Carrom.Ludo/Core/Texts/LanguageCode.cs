namespace Carrom.Ludo.Core;

/// <summary>The languages that Ludo speaks.</summary>
public enum LanguageCode
{
    EN,
    HI,
}
