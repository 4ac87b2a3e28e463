/*
 * Checks which piece and board pictures a match shows, by giving the skin code the names that each
 * side or the room asks for and comparing the names of the sprites it picks.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;

namespace Carrom.Game.Tests.Match;

public sealed class MatchSkinTests
{
    /// <summary>
    /// The own piece wins and the opponent's gives way: puck3 against puck3 shows puck2 for the
    /// opponent, and puck2 against puck2 shows puck1. An unknown own name becomes puck1, and free
    /// style ignores both names.
    /// </summary>
    [Theory]
    [InlineData("puck3", "puck4", PlayMode.ClassicalCarromMode, "puck3", "puck4")]
    [InlineData("puck3", "puck3", PlayMode.DiscPoolMode, "puck3", "puck2")]
    [InlineData("puck2", "puck2", PlayMode.ClassicalCarromMode, "puck2", "puck1")]
    [InlineData("lost", "puck1", PlayMode.ClassicalCarromMode, "puck1", "puck2")]
    [InlineData("puck3", "puck4", PlayMode.FreeStyleCarromMode, "puck1", "puck2")]
    public void TheTwoSidesNeverLookAlike(string mine, string theirs, PlayMode mode, string myShown, string theirShown)
    {
        using var game = HeadlessGame.StartEmpty();
        var skins = HotAssetGameModel.GetInstance();
        skins.OnEnable();
        (skins.MyPuckName, skins.PlayMode) = (mine, mode);
        skins.SetOpponentPropertyInfo(new PropInfo { item_type = PropTypes.Puck, pic_id = theirs });

        Assert.Equal((myShown, theirShown), (skins.LoadMyPuckSprite().Name, skins.LoadOpponentPuckSprite().Name));
    }

    [Theory]
    [InlineData("board4", "table1", "board4")]
    [InlineData("board4", "table3", "gameboard3")]
    [InlineData("board99", null, "board1")]
    [InlineData("", null, "board1")]
    public void AnEquippedBoardComesBeforeTheRoomsAndAMissingOneFallsBack(string room, string? equipped, string shown)
    {
        using var game = HeadlessGame.StartEmpty();
        // table1 and no equipped board both leave the choice to the room, while table3 overrides
        // it. A room board that cannot be found becomes board1.
        var skin = BoardSkin.Choose(room, equipped);

        Assert.Equal((shown, shown + "_slider"), (skin.Picture.Name, skin.Slider.Name));
    }
}
