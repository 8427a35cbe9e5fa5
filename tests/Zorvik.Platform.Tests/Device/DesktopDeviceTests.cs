/*
 * Checks how the desktop device finds the system language, builds the command that opens an
 * address, shares text and quits. The device gets its clipboard, notice, quit and variable lookup
 * as delegates, so the tests record calls in lists and counters and leave the real desktop alone.
 * OpenCommand is static and returns the command without starting it, which lets its arguments be
 * inspected.
 */
using Zorvik.Platform.Device;

namespace Zorvik.Platform.Tests.Device;

public sealed class DesktopDeviceTests
{
    /// <summary>
    /// Territory, encoding and modifier do not affect the result: zh_TW and zh_CN.GB2312 both give
    /// Chinese. A language outside the supported set gives Unknown, whereas C, POSIX or no locale
    /// at all gives English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, SystemLanguage.German)]
    [InlineData("zh_TW", null, null, SystemLanguage.Chinese)]
    [InlineData("zh_CN.GB2312", null, null, SystemLanguage.Chinese)]
    [InlineData("ko_KR.UTF-8", null, null, SystemLanguage.Korean)]
    [InlineData("fr_CA", null, null, SystemLanguage.French)]
    [InlineData("ja_JP.eucJP", null, null, SystemLanguage.Japanese)]
    [InlineData("ru_RU.UTF-8@euro", null, null, SystemLanguage.Russian)]
    [InlineData("es_ES", null, null, SystemLanguage.Unknown)]
    [InlineData("C", null, null, SystemLanguage.English)]
    [InlineData("POSIX", null, null, SystemLanguage.English)]
    [InlineData("C.UTF-8", null, null, SystemLanguage.English)]
    [InlineData(null, null, null, SystemLanguage.English)]
    [InlineData("ja_JP.UTF-8", "de_DE.UTF-8", "ru_RU.UTF-8", SystemLanguage.Japanese)] // LC_ALL wins
    [InlineData("", "de_DE.UTF-8", "ru_RU.UTF-8", SystemLanguage.German)] // then LC_MESSAGES; empty counts as unset
    [InlineData(null, "", "ru_RU.UTF-8", SystemLanguage.Russian)] // then LANG
    public void TheSystemLanguageIsThatOfTheFirstLocaleVariableSet(string? lcAll, string? lcMessages, string? lang, SystemLanguage language)
    {
        // LANGUAGE is set to ko in every case, so a device that consulted it would answer Korean
        // where another language is expected.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang, ["LANGUAGE"] = "ko" };
        var device = new DesktopDevice(_ => { }, _ => { }, () => { }, name => variables.GetValueOrDefault(name));

        Assert.Equal(language, device.systemLanguage);
    }

    /// <summary>
    /// Spaces become %20 and double quotes %22, while characters such as ; $ &amp; and ' pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/zorvik?q=1;rm -rf ~&x=$(id)", "https://example.com/zorvik?q=1;rm%20-rf%20~&x=$(id)")]
    [InlineData("http://example.com/a'b\"c", "http://example.com/a'b%22c")]
    [InlineData("mailto:dev@example.com?subject=Hi there&body=1 & 2", "mailto:dev@example.com?subject=Hi%20there&body=1%20&%202")]
    public void AnAddressIsOpenedAsOneArgumentThatNoShellParses(string address, string argument)
    {
        var command = DesktopDevice.OpenCommand(address)!;

        // On Windows the address itself is the file name; elsewhere it is the single entry of the
        // argument list.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(argument, command.FileName);
        }
        else
        {
            Assert.False(command.UseShellExecute);
            Assert.Equal([argument], command.ArgumentList);
            // Arguments must stay empty, because a process cannot be started with both it and
            // ArgumentList filled.
            Assert.Equal("", command.Arguments);
        }
    }

    /// <summary>
    /// A well-formed address is not enough: file and ftp are refused by their scheme, and null
    /// tells the caller there is nothing to open.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("not an address")]
    public void OnlyWebAndMailAddressesAreOpened(string address) => Assert.Null(DesktopDevice.OpenCommand(address));

    [Fact]
    public void SharingCopiesTheTextAndTellsThePlayer()
    {
        var clipboard = new List<string>();
        var notices = new List<string>();
        var device = new DesktopDevice(clipboard.Add, notices.Add, () => { });

        device.Share("Zorvik", "Play this\nhttps://example.com");

        // The first argument does not reach the clipboard; the text arrives whole, line break
        // included.
        Assert.Equal(["Play this\nhttps://example.com"], clipboard);
        Assert.Equal([DesktopDevice.ShareNotice], notices);
    }

    [Fact]
    public void TheDeviceStandsUprightAndQuitsThroughTheHost()
    {
        int quits = 0;
        var device = new DesktopDevice(_ => { }, _ => { }, () => quits++);

        device.Quit();

        Assert.Equal(1, quits);
        // A desktop has no tilt to report, so the reading is a constant one unit down the y axis.
        Assert.Equal(new Vector3(0f, -1f, 0f), device.acceleration);
    }
}
