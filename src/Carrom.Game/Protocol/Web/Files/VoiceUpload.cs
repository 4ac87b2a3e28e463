namespace Carrom.Game.Protocol;

/// <summary>The records of a voice message upload.</summary>
public static class VoiceUpload
{
    /// <summary>The reply to a request for an upload address.</summary>
    public sealed class GenerateResp
    {
        public int StateCode;
        public string Message = "";
        public GenerateRespData Data = new();
    }

    /// <summary>Where to upload a recording, and where it will then be.</summary>
    public sealed class GenerateRespData
    {
        public string FileKey = "";
        public string FileUrl = "";
        public string PreSignedUrl = "";
    }
}
