using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The arrow that shows where a shot will go; its colour and the glints that run along it follow the pull.</summary>
public sealed class ArrowBehaviour : Component
{
    private const int PowerSteps = 7;
    private const float Height = 0.4722222f;
    private const float GlintGapSeconds = 0.5f;

    /// <summary>Where a glint starts, for the power steps from the strongest (1) to the weakest.</summary>
    private static readonly float[] StartOffsets = [-0.5f, -0.3f, -0.2f, -0.1f, 0f, 0.1f, 0.2f];

    [Bind] private Sprite _gradient = null!;
    [Child(".")] private Image arrowSprite = null!;
    [Child(".")] private Animator _animator = null!;
    [Child("glint1")] private ArrowGlint meshRenderer1 = null!;
    [Child("glint2")] private ArrowGlint meshRenderer2 = null!;
    private int currentIndex = PowerSteps;
    private int nextIndex = PowerSteps;

    internal float GlintStart => StartOffsets[nextIndex - 1];

    /// <summary>The power step of a pull: 1 above six sevenths of the longest, down to 7 at a seventh or less.</summary>
    public static int PowerStep(float distance, float maxPower)
    {
        int step = 1;
        while (step < PowerSteps && distance <= (PowerSteps - step) * maxPower / PowerSteps)
        {
            step++;
        }

        return step;
    }

    public void OnDragBegin()
    {
        OnDragEnd();
        meshRenderer1.RestartAfter(GlintGapSeconds);
        meshRenderer2.RestartAfter(2f * GlintGapSeconds);
    }

    public void OnDragEnd()
    {
        meshRenderer1.Stop();
        meshRenderer2.Stop();
    }

    /// <summary>Stretches the arrow along a shot vector.</summary>
    public void Point(Vector2 shot)
    {
        Node.Size = new Vector2(shot.Length(), Height);
        Node.Rotation = shot.Angle();
        OnStrikerDrag(shot.Length());
    }

    public void OnStrikerDrag(float distance)
    {
        arrowSprite.Color = PiexlColor(distance);
        if (!Node.Active)
        {
            return;
        }

        (currentIndex, nextIndex) = (nextIndex, PowerStep(distance, FPConfig.GetInstance().GetMaxPower()));
        if (nextIndex != currentIndex)
        {
            meshRenderer1.DropIfBefore(GlintStart);
            meshRenderer2.DropIfBefore(GlintStart);
        }

        if (meshRenderer1.IsDropped && meshRenderer2.IsDropped)
        {
            Renew(meshRenderer1);
        }
    }

    /// <summary>Sends a glint along the arrow again, and the other one after it if that was dropped.</summary>
    internal void Renew(ArrowGlint glint)
    {
        glint.Restart();
        var other = glint == meshRenderer1 ? meshRenderer2 : meshRenderer1;
        if (other.IsDropped)
        {
            other.RestartAfter(GlintGapSeconds);
        }
    }

    private Color PiexlColor(float distance) =>
        _gradient.GetPixel((int)(distance * Screen.UnitsPerWorldUnit), (int)_gradient.Size.Y / 2).WithAlpha(1f);

    private void OnAnimationFrameEnd()
    {
        currentIndex = nextIndex;
        _animator.Play($"arrow_fx{nextIndex}");
    }
}
