using Carrom.Game.Economy;

namespace Carrom.Game.Tests.Core;

/// <summary>A game on the kit's bare scene, for opening dialogs on.</summary>
internal static class Stage
{
    /// <summary>A point that only a dialog's background covers.</summary>
    public static Vector2 Outside => new(360f, 20f);

    public static HeadlessGame Start(GameOptions? options = null)
    {
        var game = HeadlessGame.StartEmpty(options);
        AssetsMgr.GetInstance().Initialize();
        UserAssetMgr.GetInstance().Initialize();
        Scene.Load("KitStage");
        game.Frames(2);
        return game;
    }

    public static int Count<T>()
        where T : Component => Scene.Root.AllInChildren<T>().Count();
}
