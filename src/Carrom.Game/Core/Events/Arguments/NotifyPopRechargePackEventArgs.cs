using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>The recharge pack to offer.</summary>
public sealed record NotifyPopRechargePackEventArgs(RechargePackIDEnum PackID);
