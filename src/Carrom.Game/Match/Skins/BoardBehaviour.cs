using Carrom.Game.Economy;

namespace Carrom.Game.Match;

/// <summary>Dresses the board, its slider and the background in the skin of the match or of the player.</summary>
public sealed class BoardBehaviour : Component
{
    [Bind] private Image imageBoard = null!;
    [Bind] private Image imageSliderBg = null!;
    [Bind] private ComBackground comBackground = null!;

    public void LoadBoard()
    {
        var equipped = AssetsMgr.GetInstance().GetUserAssetById(UserAssetMgr.GetInstance().BoardUsing);
        var skin = BoardSkin.Choose(GlobalInfo.Instance.boardName, equipped?.pic_id);
        comBackground.SetColor(skin.Background.First, skin.Background.Second);
        imageBoard.Sprite = skin.Picture;
        imageSliderBg.Sprite = skin.Slider;
    }

    protected override void OnStart() => LoadBoard();
}
