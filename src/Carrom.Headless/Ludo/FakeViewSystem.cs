/*
 * Supplies a Ludo battle with views that need no drawing. OnInit makes a node under the game
 * canvas for each view name, registers it with TransformManager and adds a fake where the battle
 * needs a component. The canvas must therefore exist first, and OnClean destroys the nodes again.
 */
using Carrom.Ludo.Core;
using Carrom.Ludo.Views;

namespace Carrom.Headless;

/// <summary>Registers faked views for one battle, and lets a test arrange the board before the referee starts.</summary>
internal sealed class FakeViewSystem(Action<IBattleDataInterface> arrange) : BattleSystemBase(EnumSystem.ViewInitSystem)
{
    private readonly List<Node> _nodes = [];

    protected override void OnInit()
    {
        string[] bare = [ViewName.EventNode, ViewName.Board, ViewName.GetSixButton, ViewName.HandGuide, ViewName.HandMagicGuide];
        foreach (string name in bare)
        {
            Register(name);
        }

        Register(ViewName.PassBanner).Add<FakePassBanner>();
        // Two seats with a ChessCount of 4 get two heads, two dice and eight tokens, and online
        // two countdowns as well.
        foreach (string id in Data.SelectPlayerList.Select(seat => seat.PlayerId))
        {
            Register(ViewName.Head(id)).Add<FakeHead>();
            Register(ViewName.Dice(id)).Add<FakeDice>().OwnerId = id;
            if (Data.Mode == GameMode.Online)
            {
                Register(ViewName.Countdown(id)).Add<Image>();
            }

            for (int token = 0; token < Data.ChessCount; token++)
            {
                Register(ViewName.Token(id, token)).Add<FakeToken>().Bind(Data, id, token);
            }
        }

        // Comes last, so that the callback finds the views of all seats registered when it places
        // tokens.
        arrange(Data);
    }

    protected override void OnClean() => _nodes.ForEach(node => node.Destroy());

    private Node Register(string name)
    {
        _nodes.Add(new Node(name, BattleViews.GameCanvas));
        TransformManager.GetInstance().SetTransform(name, _nodes[^1]);
        return _nodes[^1];
    }
}
