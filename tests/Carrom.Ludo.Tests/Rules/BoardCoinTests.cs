/*
 * Follows the coins on the board from their placing to their payment. Cells hold a coin's worth in
 * the battle data, the board shows a node named after the cell, and E_GOT_COIN_ONBOARD takes the
 * coin and pays the host. The saved game has to lose the coin too, or a resumed game could pay it
 * again.
 */
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class BoardCoinTests : TableTest
{
    [Theory]
    [InlineData(GameMode.Computer, 3)]
    [InlineData(GameMode.Local, 0)]
    [InlineData(GameMode.Online, 0)]
    public void Only_games_against_the_computer_have_coins_and_they_lie_on_their_cells_of_a_turned_board(GameMode mode, int coins)
    {
        Start("PC--", mode: mode, arrange: () => BattleViews.Board!.Rotation = -90f);
        Assert.Equal((coins, coins), (Data.CountBoardItemCount(), BattleViews.Board!.Children.Count));
        Assert.All(BattleViews.Board.Children, coin =>
        {
            int cell = int.Parse(coin.Name["coin_".Length..]);
            // The board is turned by -90 degrees, so the coin's place is compared in the canvas's
            // coordinates, where the cell positions are given.
            var place = BattleViews.GameCanvas!.ToLocal(coin.Position);
            Assert.Equal(50, Data.GetBoardData(cell));
            Assert.True(Vector2.Distance(Define.GetGameViewPos(Define.GetMapTilePos(cell)), place) < 0.1f);
        });
    }

    [Fact]
    public void A_person_collects_a_coin_and_the_next_turn_brings_another()
    {
        // Step 1 is cell 201, and two steps on lies cell 171 with its coin.
        Start("PP--", "1", GameMode.Computer, () => Array.ForEach([171, 6, 7], cell => Data.SetBoardData(cell, 50)));
        Table.Host.SetCoins(0);
        Roll(2);
        // The coin is not paid yet, and the turn waits with it.
        Assert.Equal((0, "0"), (Table.Host.GetCoins(), Data.ControllerId));

        Game.WaitUntil(() => Table.Host.GetCoins() == 50);
        Assert.Null(BattleViews.Board!.TryFind("coin_171"));
        Game.WaitUntil(() => Data.ControllerId == "1" && Data.CountBoardItemCount() == 3);

        E_GOT_COIN_ONBOARD.Post(new CoinDataOnBoard(6, WatchAd: true));
        // Posting the same coin twice must add 100 in all, from 50 to 150; a doubled coin paid
        // twice would give 250.
        E_GOT_COIN_ONBOARD.Post(new CoinDataOnBoard(6, WatchAd: true));
        Assert.Equal(150, Table.Host.GetCoins());
    }

    [Fact]
    public void A_coin_taken_after_the_game_was_saved_leaves_the_saved_game_without_it_and_a_stop_pays_it_once()
    {
        Start("PP--", "1", GameMode.Computer, () => Data.SetBoardData(6, 50));
        Table.Host.SetCoins(0);
        SavedGame.Save(Data);

        E_GOT_COIN_ONBOARD.Post(new CoinDataOnBoard(6, WatchAd: false));
        // An emptied cell reads -1.
        Assert.Equal((50, -1), (Table.Host.GetCoins(), SavedGame.Load()!.GetBoardData(6)));
        Assert.Empty(Table.Host.OwedGoods());

        // A stop after the coin was owed and before the saved game was written: the next start takes it from the saved game and pays it, once.
        Data.SetBoardData(7, 50);
        SavedGame.Save(Data);
        // The key names cell 7, which ties the debt to the coin still in the saved game.
        Table.Host.OweGoods(0, $"{GlobalInfo.BoardCoin}:7", coins: 50);
        GlobalInfo.Instance.DeliverOwedGoods();
        GlobalInfo.Instance.DeliverOwedGoods();
        Assert.Equal((100, -1), (Table.Host.GetCoins(), SavedGame.Load()!.GetBoardData(7)));
    }

    [Fact]
    public void The_shadow_pool_is_refilled_after_its_nodes_are_gone()
    {
        TransformPoolManager.Init();
        BattleViews.GameCanvas!.DestroyChildren();
        TransformPoolManager.Init();
        TransformPoolManager.Init();
        // Twenty requests are more than the pool holds. Six answers mean that the destroyed nodes
        // were replaced and that the further Init added none.
        Assert.Equal(6, Enumerable.Range(0, 20).Count(_ => TransformPoolManager.Get() is not null));
    }
}
