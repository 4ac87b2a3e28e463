using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace Carrom.Platform;

/// <summary>Stands in for the account, backup and feedback services, with its data in a folder of its own.</summary>
/// <param name="folder">Where the service keeps its data.</param>
/// <param name="idsInUse">The ids that the device's own folders stand for, which no new account may be given.</param>
public sealed class LocalWebService(string folder, Func<IEnumerable<int>>? idsInUse = null)
{
    /// <summary>The root of a service that has no host configured. The name is reserved: it can never resolve.</summary>
    public const string Root = "https://services.invalid/";

    public const int InvalidRequestCode = 10001;
    public const int WrongAccountKeyCode = 10002;
    public const int NoBackupCode = 20201;
    public const int DamagedBackupCode = 20202;

    private const string FilesPath = "/files/";

    private readonly Lock _gate = new();
    private readonly LocalBackupStore _backups = new(Path.Combine(folder, "backups"));

    // The list of accounts may be lost, while the backups stored under their ids stay.
    private readonly LocalAccountStore _accounts = new(
        Path.Combine(folder, "accounts.json"),
        Path.Combine(folder, "account-owners.json"),
        () => LocalBackupStore.UserIdsIn(Path.Combine(folder, "backups")).Concat(idsInUse?.Invoke() ?? []));

    /// <summary>Requests for which this holds are answered with 503; it is given the path, such as "/api/backup/set".</summary>
    public Predicate<string>? FailsWhen { get; set; }

    /// <summary>Holds the feedback received, one JSON record to a line.</summary>
    public string FeedbackFile { get; } = Path.Combine(folder, "feedback.jsonl");

    /// <summary>The login of the account made last, which is this machine's own; null when there is none.</summary>
    public string? LastLogin()
    {
        lock (_gate)
            return _accounts.LastOpenId();
    }

    /// <summary>Answers a request under any host; the file addresses that it hands out lie under the same one.</summary>
    public HttpResponseMessage Answer(HttpRequestMessage request)
    {
        var address = request.RequestUri!;
        if (FailsWhen?.Invoke(address.AbsolutePath) == true)
            return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable);

        try
        {
            lock (_gate)
                return Route(request, address);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or InvalidOperationException)
        {
            return new HttpResponseMessage(HttpStatusCode.BadRequest);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new HttpResponseMessage(HttpStatusCode.InternalServerError);
        }
    }

    private HttpResponseMessage Route(HttpRequestMessage request, Uri address) => (request.Method.Method, address.AbsolutePath) switch
    {
        ("POST", "/login/authorize") => Authorize(ReadJson(request)),
        ("POST", "/api/Feedback/Add") => AddFeedback(ReadJson(request)),
        ("GET", "/api/backup/get") => ForAccount(request, userId => GetBackup(userId, address)),
        ("POST", "/api/backup/applyuploadurl") => ForAccount(request, userId => ApplyForUpload(userId, address, ReadJson(request))),
        ("POST", "/api/backup/set") => ForAccount(request, userId => SetBackup(userId, ReadJson(request))),
        ("PUT", _) when FileId(address) is { } fileId => Upload(fileId, Query(address, "signature"), ReadBytes(request)),
        ("GET", _) when FileId(address) is { } fileId => Download(fileId),
        _ => new HttpResponseMessage(HttpStatusCode.NotFound),
    };

    private HttpResponseMessage Authorize(JsonObject body)
    {
        var login = body["OAuthInfo"];
        if ((string?)login?["OpenID"] is not { Length: > 0 } openId || string.IsNullOrEmpty((string?)login["AccessToken"]))
            return Json(new { StatusCode = InvalidRequestCode, Message = "The login is incomplete." });

        var (userId, key) = _accounts.LogIn(openId);
        return Json(new { StatusCode = 0, Message = "", Data = new { UserInfo = new { ID = userId, UserIdKey = key } } });
    }

    private HttpResponseMessage AddFeedback(JsonObject body)
    {
        // Written whole, as a save is: appending would wait for ever on a pipe in the file's place. What players wrote is
        // the service's, none of this player's progress, so a damaged record of it is set aside without telling of a loss.
        byte[] kept = SafeFile.ReadOrSetAside(FeedbackFile, static bytes => bytes, isProgress: false) ?? [];
        SafeFile.Write(FeedbackFile, [.. kept, .. Encoding.UTF8.GetBytes(body.ToJsonString() + "\n")]);
        return Success();
    }

    private HttpResponseMessage ForAccount(HttpRequestMessage request, Func<int, HttpResponseMessage> answer) =>
        int.TryParse(Header(request, "UserId"), CultureInfo.InvariantCulture, out var userId)
        && _accounts.IsKeyOf(userId, Header(request, "UserIdKey"))
            ? answer(userId)
            : Refusal(WrongAccountKeyCode, "The account key is wrong.");

    private HttpResponseMessage GetBackup(int userId, Uri address) =>
        _backups.Offer(userId, int.Parse(Query(address, "BusinessId"), CultureInfo.InvariantCulture)) switch
        {
            ({ } fileId, _) => Success(new { FileUrl = FileUrl(address, fileId) }),
            (_, true) => Refusal(DamagedBackupCode, "The backup could not be read, and has been set aside."),
            _ => Refusal(NoBackupCode, "There is no backup."),
        };

    private HttpResponseMessage ApplyForUpload(int userId, Uri address, JsonObject body)
    {
        var (fileId, signature) = _backups.BeginUpload(userId, BusinessId(body));
        var fileUrl = FileUrl(address, fileId);
        return Success(new { FileUrl = fileUrl, UploadUrl = $"{fileUrl}?signature={signature}" });
    }

    private HttpResponseMessage SetBackup(int userId, JsonObject body) =>
        FileId(new Uri((string?)body["FileUrl"] ?? "")) is { } fileId && _backups.Register(userId, BusinessId(body), fileId)
            ? Success()
            : Refusal(InvalidRequestCode, "That file was not uploaded for this backup.");

    private HttpResponseMessage Upload(string fileId, string signature, byte[] content) =>
        new(_backups.Upload(fileId, signature, content) ? HttpStatusCode.OK : HttpStatusCode.Forbidden);

    private HttpResponseMessage Download(string fileId) => _backups.Download(fileId) is { } content
        ? new HttpResponseMessage { Content = new ByteArrayContent(content) }
        : new HttpResponseMessage(HttpStatusCode.NotFound);

    private static string FileUrl(Uri address, string fileId) => new Uri(address, FilesPath + fileId).AbsoluteUri;

    private static string? FileId(Uri address) =>
        address.AbsolutePath.StartsWith(FilesPath, StringComparison.Ordinal) ? address.AbsolutePath[FilesPath.Length..] : null;

    private static int BusinessId(JsonObject body) => (int?)body["BusinessId"] ?? throw new FormatException("The business id is missing.");

    private static string Query(Uri address, string name) => HttpUtility.ParseQueryString(address.Query)[name] ?? "";

    private static string Header(HttpRequestMessage request, string name) =>
        request.Headers.TryGetValues(name, out var values) ? values.First() : "";

    private static JsonObject ReadJson(HttpRequestMessage request) =>
        JsonNode.Parse(ReadBytes(request)) as JsonObject ?? throw new FormatException("The body is not a JSON object.");

    private static byte[] ReadBytes(HttpRequestMessage request)
    {
        using var bytes = new MemoryStream();
        request.Content?.CopyTo(bytes, context: null, CancellationToken.None);
        return bytes.ToArray();
    }

    private static HttpResponseMessage Success(object? data = null) => Json(new { Code = 0, Message = "", Data = data });

    private static HttpResponseMessage Refusal(int code, string message) => Json(new { Code = code, Message = message });

    private static HttpResponseMessage Json(object envelope) =>
        new() { Content = new StringContent(JsonSerializer.Serialize(envelope), Encoding.UTF8, "application/json") };
}
