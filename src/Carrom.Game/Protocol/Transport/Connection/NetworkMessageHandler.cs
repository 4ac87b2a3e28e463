namespace Carrom.Game.Protocol;

/// <summary>Takes the body of one received message.</summary>
public delegate void NetworkMessageHandler(NetworkBuffer data);
