namespace Carrom.Ludo.Core;

/// <summary>Reports that the game canvas has moved in; its clip calls this at the end.</summary>
public sealed class LayerViewAnimation : Component
{
    public void OnGameCanvasMoveComplete() => E_SHOW_GAME_CANVAS_FINISHED.Post();
}
