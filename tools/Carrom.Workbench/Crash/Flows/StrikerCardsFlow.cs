using Carrom.Game.Economy;
using Carrom.Game.Lobby;

namespace Carrom.Workbench;

/// <summary>
/// Striker cards spent on the theme page to level the default striker up. A card counts one coin, and the striker counts
/// one for each point of experience put into it.
/// </summary>
internal sealed class StrikerCardsFlow : CrashFlow
{
    private const int Cards = 70;
    private const int Striker = PropIds.DefaultStriker;
    private const float LevelUpSeconds = 2f;

    private static UserStrikerAttributeMgr Strikers => UserStrikerAttributeMgr.GetInstance();

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        Props.Add(PropIds.StrikerExp, Cards);
        game.OpenTab(LobbyBottomButton.EButtonType.Theme);
        var card = ThemeSteps.CardOf(Striker);
        exchanges.Cross("cards for a level", () =>
        {
            game.Tap(card.Find("Asset/BtnUpgrade"));
            game.Seconds(LevelUpSeconds);
        }, Floor.Before);
    }

    public override long Value() => base.Value() + CardsHeld + Invested();

    public override string Describe() =>
        $"{base.Describe()}, {CardsHeld} cards, striker at level {Strikers.GetOrDefault(Striker).Level} with {Invested()} experience in it";

    private static long CardsHeld => Props.Get(PropIds.StrikerExp)?.Num ?? 0;

    private static long Invested()
    {
        var record = Strikers.GetOrDefault(Striker);
        return Enumerable.Range(1, record.Level).Sum(level => (long)Strikers.GetLevelExp(Striker, level)) + record.LevelExp;
    }
}
