using System.Globalization;

namespace Carrom.Platform;

/// <summary>The stored sums of ad revenue.</summary>
public static class AdMobAdValue
{
    private const string UnreportedKey = "ad_troas";
    private const string DayRevenueKey = "ad_one_day_ad_revenue";

    /// <summary>The revenue that has not yet been reported as a total.</summary>
    public static double Unreported
    {
        get => double.TryParse(Preferences.GetString(UnreportedKey), CultureInfo.InvariantCulture, out double sum) ? sum : 0;
        set => Preferences.SetString(UnreportedKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A day's revenue as "yyyyMMdd|amount"; empty at first.</summary>
    public static string DayRevenue
    {
        get => Preferences.GetString(DayRevenueKey);
        set => Preferences.SetString(DayRevenueKey, value);
    }
}
