/*
 * Supplies UIManager with the front canvas that holds its panels and toast. The front and home
 * canvases are searched for on request, while the game canvas has to be handed in through
 * SetGameCanvas.
 */
namespace Carrom.Ludo.Core;

/// <summary>Finds the scene's canvases by name and remembers them.</summary>
public class ViewManager : Component
{
    private const string GameCanvas = "GameCanvas";

    private readonly Dictionary<string, Node> _dictionaryCanvas = [];

    /// <summary>
    /// Drops the game canvas too, which GetGameCanvas then returns as null until SetGameCanvas is
    /// called again.
    /// </summary>
    public virtual void ClearCanvasCached() => _dictionaryCanvas.Clear();

    public virtual Node? GetGameCanvas() => _dictionaryCanvas.GetValueOrDefault(GameCanvas);

    public virtual Node? GetFrontCanvas() => CanvasNamed("FrontCanvas");

    public virtual Node? GetAnimationCanvas() => null;

    public virtual Node? GetGuideCanvas() => null;

    public void SetGameCanvas(Node canvas) => _dictionaryCanvas[GameCanvas] = canvas;

    public Node? GetHomeCanvas() => CanvasNamed("HomeCanvas");

    public Node? GetFuteGuideCanvas() => null;

    private Node? CanvasNamed(string name)
    {
        // A miss is not stored, so a canvas that appears later is still found.
        if (!_dictionaryCanvas.TryGetValue(name, out var canvas) && (canvas = Scene.TryFind(name)) is not null)
        {
            _dictionaryCanvas[name] = canvas;
        }

        return canvas;
    }
}
