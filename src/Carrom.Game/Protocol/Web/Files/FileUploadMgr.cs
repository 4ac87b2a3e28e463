namespace Carrom.Game.Protocol;

/// <summary>Asks the file service where a file may be uploaded.</summary>
public sealed class FileUploadMgr : Singleton<FileUploadMgr>
{
    /// <summary>The values go into the address as they are; the completion gets success, a code and the addresses.</summary>
    public void RequestGenerateUploadInfo(string path, string suffix, string prefix, string guid, Action<bool, int, UploadInfo?>? completed)
    {
        var url = $"{RlsDbg.GENERATE_UPLOAD_INFO}?BucketName={Settings.Text("services.fileBucket")}"
            + $"&Path={path}&Suffix={suffix}&FilenamePrefix={prefix}&CustomGuid={guid}";
        HttpRequestClient.Instance.SendRequest(
            url,
            HttpRequestClient.HttpMethodEnum.GET,
            headers: null,
            body: null,
            (_, reply) => Complete(reply.ReadEnvelope<HttpResult2<UploadInfo>>()),
            () => Complete(null));

        void Complete(HttpResult2<UploadInfo>? result)
        {
            if (result?.IsSuccessful() == true)
                completed?.Invoke(true, HttpResult2.SUCCESS_CODE, result.Data ?? new UploadInfo());
            else
                completed?.Invoke(false, result?.StatusCode ?? WebReplies.NoReplyCode, null);
        }
    }

    /// <summary>Where to upload a file, and where it will then be.</summary>
    public sealed class UploadInfo
    {
        public string FileKey = "";
        public string FileUrl = "";
        public string PreSignedUrl = "";
    }
}
