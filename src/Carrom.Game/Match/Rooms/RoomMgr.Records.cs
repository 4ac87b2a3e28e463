using System.Globalization;

namespace Carrom.Game.Match;

public sealed partial class RoomMgr
{
    /// <summary>One stake room: its rule set, its price and the settings of its matches.</summary>
    public sealed class RoomConfig
    {
        /// <summary>The boot of a room that is not offered.</summary>
        public const long Closed = -1;

        public string id = "";

        /// <summary>A <see cref="PlayMode"/> value.</summary>
        public int room_type;

        /// <summary>Each side's stake, in coins.</summary>
        public long boot;

        /// <summary>What the house adds to the boot, in per cent.</summary>
        public int fee_val;

        public string room_pic = "";
        public string room_bg = "";
        public int puck_count;
        public string board_id = "";

        /// <summary>The seconds that a turn may take.</summary>
        public int control_timeout;

        /// <summary>In raw fixed point.</summary>
        public int hole_radius;

        /// <summary>Mission experience, as "win|lose".</summary>
        public string? game_exp = "";

        public long EntryFee => boot + (boot * fee_val / 100);

        public long Prize => boot * 2;

        public (int Win, int Lose) GameExp
        {
            get
            {
                string[] parts = (game_exp ?? "").Split('|');
                return (Read(0), Read(1));

                int Read(int index) => int.TryParse(parts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out int exp) ? exp : 0;
            }
        }
    }

    /// <summary>The table of rooms.</summary>
    public sealed class RoomConfigs
    {
        public List<RoomConfig> room_configs = [];

        /// <summary>The open rooms of a rule set by entry fee, highest first. Of two with one fee, the earlier row counts.</summary>
        public (List<long> Fees, Dictionary<long, RoomConfig> Rooms) ByFee(int roomType)
        {
            var rooms = room_configs
                .Where(room => room.room_type == roomType && room.boot != RoomConfig.Closed)
                .DistinctBy(room => room.EntryFee)
                .ToDictionary(room => room.EntryFee);
            return ([.. rooms.Keys.OrderDescending()], rooms);
        }
    }
}
