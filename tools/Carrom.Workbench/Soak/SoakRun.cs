using Carrom.Game.Core;

namespace Carrom.Workbench;

/// <summary>A way of playing at random. The soak makes one for each seeded game and repeats its step until the time is up.</summary>
internal abstract class SoakRun
{
    public virtual GameOptions Options => new();

    /// <summary>The scenes that the game showed, and any windows that the run saw over them, such as "MainScene/PurchaseSheet".</summary>
    public HashSet<string> Reached { get; } = [];

    /// <summary>The options of one seeded game; a run may draw them.</summary>
    public virtual GameOptions OptionsFor(Random random) => Options;

    /// <summary>Called once the game has started, before the first step.</summary>
    public virtual void Begin(HeadlessGame game) { }

    /// <summary>What a failure report adds to the seed, such as the services that were failing.</summary>
    public virtual string Describe() => "";

    /// <summary>Does one thing and lets at least a frame pass; throws if the game is found wanting.</summary>
    public abstract void Step(HeadlessGame game, Random random);

    /// <summary>Called on one run of a kind once all have played: prints their figures and says whether those are good enough.</summary>
    public virtual bool SumUp(IEnumerable<SoakRun> games) => true;

    /// <summary>How many matches each rule set had, such as "102 ClassicalCarromMode, 120 FreeStyleCarromMode".</summary>
    protected static string ByRuleSet(IEnumerable<PlayMode> modes) =>
        string.Join(", ", modes.CountBy(mode => mode).OrderBy(mode => mode.Key).Select(mode => $"{mode.Value} {mode.Key}"));
}
