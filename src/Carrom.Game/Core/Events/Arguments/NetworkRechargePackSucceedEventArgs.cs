using Carrom.Game.Economy;
using Carrom.Messages.Business;

namespace Carrom.Game.Core;

/// <summary>A recharge pack that was bought.</summary>
public sealed record NetworkRechargePackSucceedEventArgs(int UserID, RechargePackIDEnum PackID, GiftBagItem Item);
