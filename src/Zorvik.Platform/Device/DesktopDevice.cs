using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Logging;

namespace Zorvik.Platform.Device;

/// <summary>
/// The device on a desktop computer: no vibration motor (requests are logged), a phone held upright, the language
/// of the process culture, addresses opened by the system's handler, sharing through the clipboard.
/// </summary>
/// <param name="setClipboard">Puts text on the system clipboard.</param>
/// <param name="showNotice">Shows the player a short message.</param>
/// <param name="quit">Ends the frame loop.</param>
public sealed class DesktopDevice(Action<string> setClipboard, Action<string> showNotice, Action quit) : IDevice
{
    public const string ShareNotice = "Copied to the clipboard";

    /// <summary>The schemes an address may have: web pages and mail. Anything else (files, programs) is refused.</summary>
    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto];

    private static readonly ILogger Log = GameLog.For("Device");

    /// <summary>Upright in portrait: gravity pulls down the screen.</summary>
    public Vector3 acceleration => new(0f, -1f, 0f);

    public SystemLanguage systemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    public NetworkReachability internetReachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException e)
            {
                Log.LogWarning("Cannot tell whether the network is reachable: {Reason}", e.Message);
                return NetworkReachability.NotReachable;
            }
        }
    }

    public void Vibrate(long milliseconds, int amplitude) =>
        Log.LogDebug("Vibrate {Milliseconds} ms at amplitude {Amplitude}", milliseconds, amplitude);

    public void OpenURL(string address)
    {
        ProcessStartInfo? command = OpenCommand(address);
        if (command is null)
        {
            Log.LogWarning("Not opening \"{Address}\": only web and mail addresses are opened.", address);
            return;
        }

        try
        {
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception e)
        {
            Log.LogWarning("Cannot open \"{Address}\" with {Program}: {Reason}", address, command.FileName, e.Message);
        }
    }

    public void Share(string subject, string text)
    {
        setClipboard(text);
        showNotice(ShareNotice);
        Log.LogInformation("Shared \"{Subject}\" to the clipboard", subject);
    }

    public void Quit() => quit();

    /// <summary>The language number of a culture, from its neutral language (zh-Hant and zh-CN are both Chinese).</summary>
    public static SystemLanguage LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "zh" => SystemLanguage.Chinese,
        "en" => SystemLanguage.English,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "ru" => SystemLanguage.Russian,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>
    /// How this system opens an address: the address is one argument of the opener (never part of a command line
    /// a shell would parse); on Windows the shell opens the address itself. Null for an address that is not an
    /// absolute web or mail address.
    /// </summary>
    public static ProcessStartInfo? OpenCommand(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || !OpenableSchemes.Contains(uri.Scheme))
        {
            return null;
        }

        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }

        var command = new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open") { UseShellExecute = false };
        command.ArgumentList.Add(uri.AbsoluteUri);
        return command;
    }
}
