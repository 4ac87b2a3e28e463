using System.Globalization;
using Carrom.Platform;

namespace Carrom.Game.Core;

// The app, the device, and the way out to other programs.
public static partial class Utility
{
    private const int NoNetwork = 0;
    private const int LocalNetwork = 128;

    private static ISystemOpener Opener => Services.Get<ISystemOpener>();

    /// <summary>Version 2.7.1 as "2_7".</summary>
    public static string GetSimpleVersion() => string.Join('_', GlobalInfo.Instance.gameVersion.Split('.')[..2]);

    /// <summary>The build number that ships in the package: null if it cannot be read, and 0 if it is not a number.</summary>
    public static int? ReadVersionNumber()
    {
        try
        {
            return ContentPackage.Current.ReadBytes("versionNumber.txt").GetString().ToInt32();
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A three-part version as one number that sorts as versions do; parts after the third are ignored.</summary>
    /// <exception cref="FormatException">The version has fewer than three numbers.</exception>
    public static long Int64Version(string version)
    {
        if (version.Split('.') is not [var major, var minor, var patch, ..])
        {
            throw new FormatException($"The version \"{version}\" has fewer than three numbers.");
        }

        return (Number(major) * 100_000_000_000L) + (Number(minor) * 1_000_000_000L) + Number(patch);

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>The services' code for the connection. A desktop is never on mobile data, which would be 4.</summary>
    public static int GetNetworkReachabilityType() => Device.Current.IsNetworkReachable ? LocalNetwork : NoNetwork;

    public static void MuteAllSound() => Audio.Volume = 0f;

    public static void UnMuteAllSound() => Audio.Volume = 1f;

    /// <summary>A name for the device that fits in one comma-separated field. It is the model: the computer's name is private.</summary>
    public static string DeviceName() => Device.Current.Model.ReplaceLineEndings("").Replace(',', '#');

    /// <summary>The absolute path of a folder in the private folder, which is created if need be.</summary>
    public static string CacheDirectory(string name) => Directory.CreateDirectory(LocalCacheHelper.GetFullPath(name)).FullName;

    /// <summary>Answers whether the page was opened; with no address configured it is not.</summary>
    public static bool OpenAppStore() => Opener.OpenLink(Settings.Text("links.store"));

    /// <inheritdoc cref="OpenAppStore"/>
    public static bool OpenFacebook() => Opener.OpenLink(Settings.Text("links.social"));

    /// <summary>What the share buttons hand on: an invitation with the store page.</summary>
    public static ShareDraft Invitation() => new(
        Subject: "I am palying a nice carrom game.",
        Title: "I am palying a carrom game.",
        Text: $"Download Carrom here. {Settings.Text("links.store")}");

    /// <summary>Drafts a mail to support with the facts they need; false without an address or a mail program.</summary>
    public static bool ContactUs()
    {
        var (info, device) = (GlobalInfo.Instance, Device.Current);
        string address = Settings.Text("links.supportMail");
        string body = "\n\n\n\n\n__________________________\n"
            + $"Version:{device.AppVersion}\n"
            + $"UserID:{info.CurrentUserid}\n"
            + $"DeviceID:{info.deviceid}\n"
            + $"Language:{device.CultureName}\n"
            + $"System:{device.OperatingSystem}\n"
            + $"DeviceName:{DeviceName()}\n"
            + $"DeviceMode:{device.Model}\n";
        return address.Length > 0 && Opener.ComposeMail(new MailDraft(address, $"{DeviceName()} :Carrom Feedback", body));
    }
}
