namespace Carrom.Engine;

/// <summary>Tweens of a node's place, size and angle. Positions are local unless the name says otherwise.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween MoveTo(Vector2 end, float seconds, Ease ease = Ease.OutQuad) => Local(node).To(end, seconds, ease);

        public ValueTween MoveXTo(float x, float seconds, Ease ease = Ease.OutQuad) => Local(node).XTo(x, seconds, ease);

        public ValueTween MoveYTo(float y, float seconds, Ease ease = Ease.OutQuad) => Local(node).YTo(y, seconds, ease);

        public ValueTween MoveBy(Vector2 step, float seconds, Ease ease = Ease.OutQuad) =>
            Local(node).Displace(share => step * share, seconds, ease);

        public ValueTween MoveWorldTo(Vector2 end, float seconds, Ease ease = Ease.OutQuad) => World(node).To(end, seconds, ease);

        public ValueTween MoveWorldXTo(float x, float seconds, Ease ease = Ease.OutQuad) => World(node).XTo(x, seconds, ease);

        public ValueTween MoveWorldYTo(float y, float seconds, Ease ease = Ease.OutQuad) => World(node).YTo(y, seconds, ease);

        public ValueTween MoveAnchoredTo(Vector2 end, float seconds, Ease ease = Ease.OutQuad) => Anchored(node).To(end, seconds, ease);

        public ValueTween MoveAnchoredXTo(float x, float seconds, Ease ease = Ease.OutQuad) => Anchored(node).XTo(x, seconds, ease);

        public ValueTween MoveAnchoredYTo(float y, float seconds, Ease ease = Ease.OutQuad) => Anchored(node).YTo(y, seconds, ease);

        /// <summary>Moves from where the node is through the points; linear easing gives an even speed.</summary>
        public ValueTween MoveAlong(Vector2[] points, float seconds, PathShape shape = PathShape.Curved, Ease ease = Ease.OutQuad) =>
            Local(node).Along(points, shape, seconds, ease);

        /// <summary>Moves from where the node is through points of the world.</summary>
        public ValueTween MoveWorldAlong(Vector2[] points, float seconds, PathShape shape = PathShape.Curved, Ease ease = Ease.OutQuad) =>
            World(node).Along(points, shape, seconds, ease);

        public ValueTween ScaleTo(float end, float seconds, Ease ease = Ease.OutQuad) => node.ScaleTo(new Vector2(end), seconds, ease);

        public ValueTween ScaleTo(Vector2 end, float seconds, Ease ease = Ease.OutQuad) => Scale(node).To(end, seconds, ease);

        public ValueTween ScaleXTo(float x, float seconds, Ease ease = Ease.OutQuad) => Scale(node).XTo(x, seconds, ease);

        public ValueTween ScaleYTo(float y, float seconds, Ease ease = Ease.OutQuad) => Scale(node).YTo(y, seconds, ease);

        public ValueTween ResizeTo(Vector2 sizeDelta, float seconds, Ease ease = Ease.OutQuad) =>
            new VectorProperty(node, () => node.SizeDelta, value => node.SizeDelta = value).To(sizeDelta, seconds, ease);

        /// <summary>Turns to an angle as it is written: from 0 to 720 is two whole turns.</summary>
        public ValueTween RotateTo(float degrees, float seconds, Ease ease = Ease.OutQuad) =>
            Rotate(node, degrees, float.Lerp, seconds, ease);

        /// <summary>Turns to an angle by the shorter way round.</summary>
        public ValueTween TurnTo(float degrees, float seconds, Ease ease = Ease.OutQuad) =>
            Rotate(node, degrees, static (from, to, share) => to - (MathF.IEEERemainder(to - from, 360f) * (1f - share)), seconds, ease);

        public ValueTween RotateBy(float degrees, float seconds, Ease ease = Ease.OutQuad) =>
            Rotate(node, degrees, static (from, step, share) => from + (step * share), seconds, ease);

        /// <summary>Springs out and settles back, vibrato being swings a second and elasticity how far it swings past.</summary>
        public ValueTween Punch(Vector2 reach, float seconds, int vibrato = 10, float elasticity = 1f) =>
            Anchored(node).Displace(Wobble.Punch(reach, seconds, vibrato, elasticity).At, seconds, Ease.Linear);

        /// <summary>Swells by <paramref name="growth"/> and settles back.</summary>
        public ValueTween PunchScale(float growth, float seconds, int vibrato = 10, float elasticity = 1f) =>
            Scale(node).Displace(Wobble.Punch(new Vector2(growth), seconds, vibrato, elasticity).At, seconds, Ease.Linear);

        /// <summary>Trembles, ever less, and ends in place; each swing turns back, give or take the randomness in degrees.</summary>
        public ValueTween Shake(float strength, float seconds, int vibrato = 10, float randomness = 90f) =>
            Anchored(node).Displace(Wobble.Shake(strength, seconds, vibrato, randomness).At, seconds, Ease.Linear);
    }

    private static VectorProperty Local(Node node) => new(node, () => node.LocalPosition, value => node.LocalPosition = value);

    private static VectorProperty World(Node node) => new(node, () => node.Position, value => node.Position = value);

    private static VectorProperty Anchored(Node node) => new(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value);

    private static VectorProperty Scale(Node node) => new(node, () => node.Scale, value => node.Scale = value);

    private static ValueTween Rotate(Node node, float degrees, Func<float, float, float, float> blend, float seconds, Ease ease) =>
        ValueTween.Between(node, () => node.Rotation, value => node.Rotation = value, degrees, blend, seconds, ease);
}
