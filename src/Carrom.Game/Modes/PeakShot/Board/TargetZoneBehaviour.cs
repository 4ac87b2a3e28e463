namespace Carrom.Game.Modes;

/// <summary>The three rings of a level's target, and the flourish on the best one that was reached.</summary>
public sealed class TargetZoneBehaviour : Component
{
    // The sizes at which the effects are drawn, in design units.
    private const float WideEffectSize = 390f;
    private const float MiddleEffectSize = 260f;

    /// <summary>From the innermost outwards.</summary>
    [Bind] private Image[] targetZones = null!;

    [Bind] private Sprite freePocketSprite = null!;
    [Bind] private TargetZoneEffect effectA = null!;
    [Bind] private TargetZoneEffect effectB = null!;
    [Bind] private TargetZoneEffect effectC = null!;
    [Child(".")] private SoundSource audioSource = null!;

    public Action? EndAction { get; private set; }

    // In design units.
    public float TargetARadius { get; private set; }
    public float TargetBRadius { get; private set; }
    public float TargetCRadius { get; private set; }

    public Node TargetA => targetZones[0].Node;
    public Node TargetB => targetZones[1].Node;
    public Node TargetC => targetZones[2].Node;

    /// <summary>Draws a level's zones on the board.</summary>
    public void Lay(PeakShotLevelMapConfig level)
    {
        foreach (var (zone, image) in targetZones.Index())
        {
            image.Node.Active = level.ZoneRadiusDic[zone].Enabled;
            image.Node.Position = (Vector2)level.ZoneCenter;
            image.Node.Size = new Vector2(2f * level.RadiusOf(zone) * Screen.UnitsPerWorldUnit);
        }

        if (level.CetenrIsHole)
        {
            targetZones[0].Sprite = freePocketSprite;
        }

        InitZone(level.RadiusOf(0), level.RadiusOf(1), level.RadiusOf(2));
    }

    /// <summary>Fits the effects to zones of these radii in world units; that of the innermost spreads over the whole target.</summary>
    public void InitZone(float a, float b, float c)
    {
        const float scale = Screen.UnitsPerWorldUnit;
        (TargetARadius, TargetBRadius, TargetCRadius) = (a * scale, b * scale, c * scale);
        Fit(effectA, TargetA, 2f * TargetCRadius / WideEffectSize);
        Fit(effectB, TargetB, 2f * TargetBRadius / MiddleEffectSize);
        Fit(effectC, TargetC, 2f * TargetCRadius / WideEffectSize);
    }

    public void PlayAnimation(int stars, Action endAction)
    {
        audioSource.Play();
        EndAction = endAction;
        var effect = stars switch
        {
            1 => effectC,
            2 => effectB,
            3 => effectA,
            _ => null,
        };
        effect?.PlayAnimation(stars);
    }

    protected override void OnStart() => this.Listen(E_PEAKSHOT_ZONE_EFFECT_END, (int _) => EndAction?.Invoke());

    private void Fit(TargetZoneEffect effect, Node zone, float scale)
    {
        effect.Node.Position = zone.Position;
        effect.Node.SetScale(scale);
        effect.InitRadius(TargetARadius);
    }
}
