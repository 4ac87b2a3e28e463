namespace Carrom.Ludo.Views;

/// <summary>What the level chooser opens with: the level in use, and the one to show first.</summary>
public sealed record ChooseMachineLevelUIData(int NowMachineLevel, int RecommandMachineLevel);
