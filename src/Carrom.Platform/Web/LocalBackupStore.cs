using System.Globalization;
using System.IO.Compression;

namespace Carrom.Platform;

/// <summary>The backups of the local service, one for each user and business, reached through file ids that cannot be guessed.</summary>
/// <remarks>An upload replaces the stored backup only once it is registered, so one that breaks off loses nothing.</remarks>
internal sealed class LocalBackupStore(string folder)
{
    private readonly Dictionary<string, PendingUpload> _uploads = [];
    private readonly Dictionary<string, string> _downloadPaths = [];

    public (string FileId, string Signature) BeginUpload(int userId, int businessId)
    {
        var fileId = AccessTokens.Create();
        var upload = _uploads[fileId] = new PendingUpload(PathOf(userId, businessId), AccessTokens.Create());
        return (fileId, upload.Signature);
    }

    public bool Upload(string fileId, string signature, byte[] content)
    {
        if (!_uploads.TryGetValue(fileId, out var upload) || upload.Signature != signature)
            return false;

        _uploads[fileId] = upload with { Content = content };
        return true;
    }

    public bool Register(int userId, int businessId, string fileId)
    {
        if (!_uploads.TryGetValue(fileId, out var upload) || upload.Content is null || upload.Path != PathOf(userId, businessId))
            return false;

        SafeFile.WriteMirrored(upload.Path, CheckedRecord.Seal(upload.Content));
        _uploads.Remove(fileId);
        _downloadPaths[fileId] = upload.Path;
        return true;
    }

    /// <summary>
    /// A file id under which the stored backup can be downloaded, or null when there is none. A backup that cannot be read
    /// in either copy is set aside and answered as damaged, until a new one is stored in its place.
    /// </summary>
    public (string? FileId, bool IsDamaged) Offer(int userId, int businessId)
    {
        var path = PathOf(userId, businessId);
        if (!Path.Exists(path) && !Path.Exists(SafeFile.PreviousGeneration(path)))
            return (null, WasSetAside(path));

        if (Read(path) is null)
            return (null, true);

        var fileId = AccessTokens.Create();
        _downloadPaths[fileId] = path;
        return (fileId, false);
    }

    /// <summary>
    /// The stored backup, from its second copy where the first does not match its digest; null when neither does. A backup
    /// damaged in both is the service's loss, none of the progress on the device, which goes on as it is.
    /// </summary>
    public byte[]? Download(string fileId) => _downloadPaths.TryGetValue(fileId, out var path) ? Read(path) : null;

    private static bool WasSetAside(string path) =>
        Directory.Exists(Path.GetDirectoryName(path)) && Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*").Any(SafeFile.IsSetAside);

    private static byte[]? Read(string path) => SafeFile.ReadMirrored(path, static stored => CheckedRecord.Open(stored, IsWholeArchive), isProgress: false);

    // Backups stored before they carried a digest: only the archive's index can be read, since its entries are sealed
    // with the player's password, so damage inside an entry shows only when the game unpacks it.
    // An index that cannot be read throws, which counts as damage as a record that fails its digest does.
    private static bool IsWholeArchive(byte[] bytes)
    {
        using var archive = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        return archive.Entries.Count >= 0;
    }

    /// <summary>The users that a backup is stored for, in either copy, in a folder of stored backups.</summary>
    public static IEnumerable<int> UserIdsIn(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*_*.zip*")
            .Select(static path => Path.GetFileName(path).Split('_')[0])
            .Select(static name => int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int userId) ? userId : 0)
        : [];

    private string PathOf(int userId, int businessId) => Path.Combine(folder, FormattableString.Invariant($"{userId}_{businessId}.zip"));

    private sealed record PendingUpload(string Path, string Signature, byte[]? Content = null);
}
