namespace Carrom.Ludo.Core;

/// <summary>Asks for a layer and, for the game layer, describes the game. Copies share one seat list.</summary>
[Serializable]
public struct EnterGameWithParam()
{
    public GameSceneName EnterName;

    /// <summary>All four seats in board order, also those that take no part.</summary>
    public List<SelectPlayerData> SelectPlayerList = [];

    public GameMode GameMode;

    public bool ContinueGame;

    public int ChooseMachineLevel;

    /// <summary>An ad was watched, so every seat begins with one token on its start cell.</summary>
    public bool ShowAdsTokenOut;

    /// <summary>The stake, already taken from the player.</summary>
    public int Coin;
}
