namespace Carrom.Game.Economy;

public sealed partial class UserStrikerAttributeMgr
{
    /// <summary>A striker's attributes; the events of a level-up count them from 0 instead.</summary>
    public enum AttributeTypeEnum
    {
        FORCE = 1,
        AIM = 2,
        EXTURN = 3,
    }

    /// <summary>How far one striker has come.</summary>
    public sealed class UserStrikerAttributeInfo
    {
        public int PropId;
        public int Level;

        /// <summary>The experience collected towards the next level.</summary>
        public int LevelExp;

        public int Force;
        public int Aiming;
        public int ExtraTurn;

        /// <summary>Added to the factor of a shot's power.</summary>
        public float GetForceBonus() => Force * 0.1f / AttributeUpperLimitValue;

        /// <summary>Added to the aiming line's length; the middle of the scale is neutral.</summary>
        public float GetAimingBonus() => (((float)Aiming / AttributeUpperLimitValue) - 0.5f) * 1.2f;

        /// <summary>Added to the chance of an extra turn.</summary>
        public float GetExtraTurnBonus() => ((ExtraTurn * 0.05f) + (ExtraTurn * ExtraTurn * 0.001f)) * 0.01f;

        public bool LevelIsMax() => Level >= MAX_LEVEL;

        public UserStrikerAttributeInfo Clone() => (UserStrikerAttributeInfo)MemberwiseClone();
    }

    /// <summary>The strikers' progress as it is stored.</summary>
    public sealed class UserStrikerAttribute
    {
        public List<UserStrikerAttributeInfo> UserStrikerAttributeList = [];

        /// <summary>The owed records whose experience has been added and that the wallet may not have cleared yet.</summary>
        public List<long> Settled = [];
    }

    /// <summary>The tables of striker progression.</summary>
    public sealed class StrikerAttributeConfig
    {
        public List<StrikerAttributeConfigInfo>? StrikerAttributeConfigList;
        public List<StrikerLevelExpConfigInfo> StrikerLevelExpConfigList = [];
        public List<StrikerBoutExpConfigInfo> StrikerBoutExpConfigList = [];
    }

    /// <summary>The attributes that a striker starts with, and their ceilings.</summary>
    public sealed record StrikerAttributeConfigInfo(
        int striker_id, int force_initial, int aim_initial, int turn_initial, int force_final, int aim_final, int turn_final);

    /// <summary>The experience that it takes to reach a level, for each of the three qualities.</summary>
    public sealed record StrikerLevelExpConfigInfo(int level_id, int level_exp_1, int level_exp_2, int level_exp_3);

    /// <summary>The experience of a match in the room whose boot is <paramref name="entry_fee"/>.</summary>
    public sealed record StrikerBoutExpConfigInfo(long entry_fee, int win_exp, int lose_exp);
}
