using System.Globalization;
using Carrom.Game.Protocol;
using static Carrom.Game.Protocol.HttpRequestClient;

namespace Carrom.Game.Progression;

/// <summary>The client of the cloud backup service. Each operation ends in exactly one event; retries are the caller's.</summary>
public sealed class BackupMgr : Singleton<BackupMgr>
{
    /// <summary>The service's answer when it holds no backup for the account.</summary>
    public const int NoBackupCode = 20201;

    /// <summary>The service's answer when the backup it held could not be read; it has set it aside, and holds none from then on.</summary>
    public const int DamagedBackupCode = 20202;

    /// <summary>The service's answer when it does not know the account's key, as when it lost its accounts.</summary>
    public const int WrongAccountKeyCode = 10002;

    private readonly Dictionary<int, byte[]> _downloads = [];

    public enum GetBackupFailedReason
    {
        None = 0,

        /// <summary>The service holds no backup.</summary>
        NotExistFileUrl = 1,

        /// <summary>The service held a backup that it could not read, and holds none now.</summary>
        DamagedFile = 2,
    }

    public static void RequestGet(int businessId, Action<bool, int, GetBackupRespData?> done) =>
        Call(FormattableString.Invariant($"api/backup/get?BusinessId={businessId}"), json: null, done);

    public static void Download(string? fileUrl, Action<bool, byte[]?> done) => Instance.SendRequest(
        fileUrl ?? "", HttpMethodEnum.GET, headers: null, body: null, (bytes, _) => done(true, bytes), () => done(false, null), addressIsSecret: true);

    public static void RequestApplyBackupUploadUrl(int businessId, Action<bool, int, ApplyBackupUploadRespData?> done) =>
        Call("api/backup/applyuploadurl", FormattableString.Invariant($"{{ \"BusinessId\" : {businessId} }}"), done);

    public static void UploadByUrl(string? preSignedUrl, byte[]? bytes, Action<bool> done) => Instance.SendRequest(
        preSignedUrl ?? "", HttpMethodEnum.PUT, headers: null, bytes, (_, _) => done(true), () => done(false), addressIsSecret: true);

    public static void RequestSet(int businessId, string fileUrl, Action<bool, int> done) => Call<object>(
        "api/backup/set",
        new RequestSetData { BusinessId = businessId, FileUrl = fileUrl }.ToJson(),
        (succeeded, code, _) => done(succeeded, code));

    public static Dictionary<string, string> GetCommonHeaderUseUserIdKey() => new()
    {
        ["UserId"] = GlobalInfo.Instance.UserId.ToString(CultureInfo.InvariantCulture),
        ["UserIdKey"] = GlobalInfo.Instance.UserIdKey,
        ["Content-Type"] = "application/json",
        ["Accept"] = "application/json",
    };

    /// <summary>The last successful download of this run.</summary>
    public byte[]? GetBackupBytes(int businessId) => _downloads.GetValueOrDefault(businessId);

    /// <summary>Ends in <see cref="E_BACKUP_REQ_GET_COMPLETED"/>.</summary>
    public void RequestGetBackup(int businessId)
    {
        RequestGet(businessId, OnLocated);

        void OnLocated(bool succeeded, int code, GetBackupRespData? backup)
        {
            if (succeeded)
            {
                Download(backup?.FileUrl, OnDownloaded);
                return;
            }

            var reason = code switch
            {
                NoBackupCode => GetBackupFailedReason.NotExistFileUrl,
                DamagedBackupCode => GetBackupFailedReason.DamagedFile,
                _ => GetBackupFailedReason.None,
            };
            if (reason == GetBackupFailedReason.DamagedFile)
            {
                // What was downloaded before the damage is no copy that the service still holds.
                _downloads.Remove(businessId);
            }

            E_BACKUP_REQ_GET_COMPLETED.Post(businessId, false, reason);
        }

        void OnDownloaded(bool succeeded, byte[]? bytes)
        {
            if (bytes is not null)
            {
                _downloads[businessId] = bytes;
            }

            E_BACKUP_REQ_GET_COMPLETED.Post(businessId, succeeded, GetBackupFailedReason.None);
        }
    }

    /// <summary>Ends in <see cref="E_BACKUP_REQ_SAVE_COMPLETED"/>. The stored backup is replaced only by the last step.</summary>
    public void RequestSaveBackup(byte[]? bytes, int businessId)
    {
        string key = GlobalInfo.Instance.UserIdKey;
        RequestApplyBackupUploadUrl(businessId, OnApplied);

        void OnApplied(bool succeeded, int code, ApplyBackupUploadRespData? slot)
        {
            if (succeeded && slot is not null)
            {
                UploadByUrl(slot.UploadUrl, bytes, uploaded => OnUploaded(uploaded, slot.FileUrl));
                return;
            }

            if (code == WrongAccountKeyCode && GlobalInfo.Instance.ForgetRefusedKey(key))
            {
                // The service no longer knows the key, as when it lost its accounts: only a login gets a key that it takes.
                Log.Error("The account service refused the account key; backups wait for a login.");
            }

            End(succeeded: false);
        }

        void OnUploaded(bool succeeded, string fileUrl)
        {
            if (succeeded)
            {
                RequestSet(businessId, fileUrl, (registered, _) => End(registered));
                return;
            }

            End(succeeded: false);
        }

        void End(bool succeeded) => E_BACKUP_REQ_SAVE_COMPLETED.Post(businessId, succeeded);
    }

    /// <summary>Posts a JSON body to the service, or asks it with a GET when there is none.</summary>
    private static void Call<T>(string path, string? json, Action<bool, int, T?> done)
        where T : class
    {
        Instance.SendRequest(
            RlsDbg.USER_DATA_BACKUP_API_HOST + path,
            json is null ? HttpMethodEnum.GET : HttpMethodEnum.POST,
            GetCommonHeaderUseUserIdKey(),
            json?.ToBytes(),
            (_, reply) => Answer(reply.ReadEnvelope<HttpResult<T>>()),
            () => Answer(null));

        void Answer(HttpResult<T>? result)
        {
            bool succeeded = result?.IsSuccessful() == true;
            done(succeeded, result?.Code ?? WebReplies.NoReplyCode, succeeded ? result?.Data : null);
        }
    }
}
