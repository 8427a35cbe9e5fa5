using System.Globalization;
using Zorvik.Platform.Device;

namespace Zorvik.Platform.Tests.Device;

public sealed class DesktopDeviceTests
{
    [Theory]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("zh-CN", SystemLanguage.Chinese)]
    [InlineData("zh-Hant-TW", SystemLanguage.Chinese)]
    [InlineData("pt-BR", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void TheSystemLanguageIsTheProcessCulturesLanguage(string culture, SystemLanguage language) =>
        Assert.Equal(language, DesktopDevice.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData("https://example.com/zorvik?q=1;rm -rf ~&x=$(id)", "https://example.com/zorvik?q=1;rm%20-rf%20~&x=$(id)")]
    [InlineData("http://example.com/a'b\"c", "http://example.com/a'b%22c")]
    [InlineData("mailto:dev@example.com?subject=Hi there&body=1 & 2", "mailto:dev@example.com?subject=Hi%20there&body=1%20&%202")]
    public void AnAddressIsOpenedAsOneArgumentThatNoShellParses(string address, string argument)
    {
        var command = DesktopDevice.OpenCommand(address)!;

        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(argument, command.FileName);
        }
        else
        {
            Assert.False(command.UseShellExecute);
            Assert.Equal([argument], command.ArgumentList);
            Assert.Equal("", command.Arguments);
        }
    }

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
        Assert.Equal(new Vector3(0f, -1f, 0f), device.acceleration);
    }
}
