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
/// of the user's locale, addresses opened by the system's handler, sharing through the clipboard.
/// </summary>
/// <param name="setClipboard">Puts text on the system clipboard.</param>
/// <param name="showNotice">Shows the player a short message.</param>
/// <param name="quit">Ends the frame loop.</param>
/// <param name="environment">Reads an environment variable; the process environment when null.</param>
public sealed class DesktopDevice(Action<string> setClipboard, Action<string> showNotice, Action quit, Func<string, string?>? environment = null) : IDevice
{
    /// <summary>The variables that name the locale of messages, strongest first, as the C library reads them.</summary>
    public static readonly IReadOnlyList<string> LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public const string ShareNotice = "Copied to the clipboard";

    /// <summary>The schemes an address may have: web pages and mail. Anything else (files, programs) is refused.</summary>
    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto];

    private static readonly ILogger Log = GameLog.For("Device");

    /// <summary>Upright in portrait: gravity pulls down the screen.</summary>
    public Vector3 acceleration => new(0f, -1f, 0f);

    /// <summary>
    /// The language of the locale the environment names; Windows, which names none there, gives its display
    /// language through the process culture. No locale, or "C" and "POSIX", is English.
    /// </summary>
    public SystemLanguage systemLanguage
    {
        get
        {
            string? locale = LocaleVariables.Select(environment ?? Environment.GetEnvironmentVariable).FirstOrDefault(v => !string.IsNullOrEmpty(v));
            if (locale is null && OperatingSystem.IsWindows())
            {
                return LanguageOfCode(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);
            }

            return LanguageOfLocale(locale);
        }
    }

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

    /// <summary>
    /// The language of a POSIX locale name such as "de_DE.UTF-8" or "zh_TW": its language code, before the
    /// territory, code set and modifier. "C", "POSIX" and no locale are English.
    /// </summary>
    public static SystemLanguage LanguageOfLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
        {
            return SystemLanguage.English;
        }

        int end = locale.IndexOfAny(['_', '-', '.', '@']);
        return LanguageOfCode(end < 0 ? locale : locale[..end]);
    }

    /// <summary>The language of a two-letter language code (Chinese in every script and territory).</summary>
    public static SystemLanguage LanguageOfCode(string code) => code.ToLowerInvariant() switch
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
