namespace Carrom.Game.Core;

/// <summary>The support chat's polling interval in seconds, and its greeting.</summary>
public sealed class CustomServiceConfig
{
    public int request_talk_message_cd = 600;
    public string service_first_message =
        "Dear Player,please describe your problem in detail.We will respond to you during working time:9 am to 6 pm,Monday to Friday";
}
