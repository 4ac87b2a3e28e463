using Carrom.Game.Match;

namespace Carrom.Headless;

/// <summary>Plays the tutorial by pointer, as its hints tell a new player to.</summary>
public static class TutorialSteps
{
    private const float Pull = 2.2f;

    /// <summary>Waits until the tutorial asks for the slider.</summary>
    public static PlayBoard WaitForTutorial(this HeadlessGame game)
    {
        game.WaitForScene("TutorialScene");
        game.WaitUntil(() => game.ShowsNode("WhiteRing") && !game.ShowsNode("StartCover"));
        return game.WaitFor<PlayBoard>();
    }

    /// <summary>The shot that sends the striker down the tutorial's dotted line.</summary>
    public static Vector2 TutorialShot(this HeadlessGame game)
    {
        var striker = game.WaitForStriker().strikerPuck.Node.Position;
        return (Scene.Find("Shot/Target").Position - striker).Normalized() * Pull;
    }
}
