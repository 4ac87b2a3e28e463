using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>A piece or the striker on a <see cref="CarromTable"/>.</summary>
public sealed class TableDisc : IBodyOwner
{
    private readonly Action<TableDisc, Body> _touchedPocket;

    internal TableDisc(int id, Fix radius, Action<TableDisc, Body> touchedPocket)
    {
        Id = id;
        Radius = radius;
        Body = new Body(new CircleShape(radius), FixVector2.Zero, this) { bodyType = TFBodyType.Dynamic };
        _touchedPocket = touchedPocket;
    }

    public int Id { get; }
    public Fix Radius { get; }
    public Body Body { get; }
    public FixVector2 Position => Body.Position;

    /// <summary>The name of the pocket that took the disc; none while it is on the board.</summary>
    public string? Pocket { get; internal set; }

    public bool IsActive => Pocket is null;

    string IBodyOwner.Name => $"{Body.bodyProperty} {Id}";

    void IBodyOwner.OnContact(ContactPhase phase, Body other)
    {
        if (phase != ContactPhase.Exit && other.bodyProperty == TFBodyProperty.Pocket && IsActive)
            _touchedPocket(this, other);
    }
}
