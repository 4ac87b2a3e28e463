using System.Diagnostics.CodeAnalysis;

namespace Carrom.Game.Physics;

/// <summary>The numbers that tune the board's physics: the shipped table, or a stake room's variant of it.</summary>
public sealed partial class FPConfig : Singleton<FPConfig>
{
    private const string TableName = "fpconfig";
    private const string CachePath = "fpconfig/fpconfig.json";

    private FPConfig() => Initialize();

    public PhysicsConfig physicsConfig { get; private set; }
    public FixPhysicsConfig fixPhysicsConfig { get; private set; }

    /// <summary>A fresh copy of the shipped table.</summary>
    public static PhysicsConfig PhysicsConfigFromAsset() =>
        Stamped(AssetBundleMgr.LoadTable<PhysicsConfig>(ABPathConst.AB_GAMEBOARD, TableName));

    /// <summary>The record adopted last, if there was one; a game always starts from the shipped table all the same.</summary>
    public static PhysicsConfig? PhysicsConfigFromCache() => LocalCacheHelper.LoadJson<PhysicsConfig>(CachePath);

    /// <summary>Whether both records exist and tune alike, whatever their versions.</summary>
    public static bool ConfigIsEqual(PhysicsConfig? a, PhysicsConfig? b) =>
        a is not null && b is not null && a with { version = b.version } == b;

    public static long Int64Version(string version) => Utility.Int64Version(version);

    [MemberNotNull(nameof(physicsConfig), nameof(fixPhysicsConfig))]
    public void Initialize()
    {
        physicsConfig = PhysicsConfigFromAsset();
        ConvertToFixValue(physicsConfig);
    }

    /// <summary>Adopts and saves a record that differs from the current one; a board must then apply the values to its bodies.</summary>
    public void ConfigFormServer(PhysicsConfig config)
    {
        if (ConfigIsEqual(config, physicsConfig))
            return;

        physicsConfig = Stamped(config);
        LocalCacheHelper.SaveJson(CachePath, physicsConfig);
        ConvertToFixValue(physicsConfig);
    }

    public Fix GetStrikerMass() => fixPhysicsConfig.strikerMass;
    public Fix GetPuckMass() => fixPhysicsConfig.puckMass;
    public Fix GetPuckBounciness() => fixPhysicsConfig.puckBounciness;
    public Fix GetPuckStaticFriction() => fixPhysicsConfig.puckStaticFriction;
    public Fix GetPuckDynamicFriction() => fixPhysicsConfig.puckDynamicFriction;
    public Fix GetPuckGroundFriction() => fixPhysicsConfig.puckGroundFriction;
    public Fix GetStrikerBounciness() => fixPhysicsConfig.strikerBounciness;
    public Fix GetStrikerStaticFriction() => fixPhysicsConfig.strikerStaticFriction;
    public Fix GetStrikerDynamicFriction() => fixPhysicsConfig.strikerDynamicFriction;
    public Fix GetStrikerGroundFriction() => fixPhysicsConfig.strikerGroundFriction;
    public Fix GetEdgeBounciness() => fixPhysicsConfig.edgeBounciness;
    public Fix GetEdgeStaticFriction() => fixPhysicsConfig.edgeStaticFriction;
    public Fix GetEdgeDynamicFriction() => fixPhysicsConfig.edgeDynamicFriction;
    public Fix GetPowerScale() => fixPhysicsConfig.powerScale;
    public Fix GetPocketPuckInMagnitude() => fixPhysicsConfig.pocketPuckInMagnitude;
    public Fix GetPocketStrikerInMagnitude() => fixPhysicsConfig.pocketStrikerInMagnitude;
    public Fix GetStopMagnitude() => fixPhysicsConfig.stopMagnitude;
    public Fix GetHoleRadius() => fixPhysicsConfig.holeRadius;
    public float GetMaxPower() => (float)fixPhysicsConfig.maxPower;

    private static PhysicsConfig Stamped(PhysicsConfig config) => config with { version = Int64Version(Device.Current.AppVersion) };

    [MemberNotNull(nameof(fixPhysicsConfig))]
    private void ConvertToFixValue(PhysicsConfig config) => fixPhysicsConfig = new FixPhysicsConfig(config);
}
