/*
 * Gathers what led to an install and signs it with an MD5 over the values. Build sets the referrer
 * values after the field initialisers have taken the time and client facts, then signs, so a field
 * changed later no longer matches Sign.
 */
namespace Carrom.Game.Protocol;

/// <summary>The signed report of what led to this installation.</summary>
public sealed class InstallReferrerInfo
{
    /// <summary>Unix milliseconds.</summary>
    public long TimeStamp = DateHelper.ConvertToUnixTimestamp(Clock.Now, isMilli: true);

    public BXClientInfo ClientInfo = new();
    public string Referrer = "";
    public long InstallBeginTimestamp;
    public long ReferrerClickTimestamp;
    public string Sign = "";

    public static InstallReferrerInfo Build(string? referrer, long? installBeginTimestamp, long? referrerClickTimestamp)
    {
        var report = new InstallReferrerInfo
        {
            Referrer = referrer ?? "",
            InstallBeginTimestamp = installBeginTimestamp ?? 0,
            ReferrerClickTimestamp = referrerClickTimestamp ?? 0,
        };
        report.Sign = Utility.md5(report.FieldsInNameOrder());
        return report;
    }

    /// <summary>
    /// Nulls given to Build show here as 0 or empty text: client JSON, then |0||0| and the time
    /// stamp.
    /// </summary>
    private string FieldsInNameOrder() => FormattableString.Invariant(
        $"{ClientInfo.ToJson()}|{InstallBeginTimestamp}|{Referrer}|{ReferrerClickTimestamp}|{TimeStamp}");
}
