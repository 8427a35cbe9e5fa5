/*
 * Checks the exact text the console logger writes, using a StringWriter in place of the terminal,
 * with and without verbose output and colour.
 */
using Microsoft.Extensions.Logging;

namespace Zorvik.Desktop.Tests.Program;

public sealed class ConsoleLogTests
{
    /// <summary>
    /// The debug entry must vanish, the line break inside the warning must become one space, and
    /// the exception must follow its message on the same line. The last empty string comes from
    /// splitting after the final line break.
    /// </summary>
    [Fact]
    public void EachEntryIsOneLineOfLevelCategoryEventAndMessageFromTheChosenLevel()
    {
        var output = new StringWriter();
        var log = new ConsoleLog(verbose: false, output, colour: false);
        ILogger host = log.CreateLogger("Host");

        host.LogDebug("hidden without --verbose");
        host.LogInformation("Zorvik: scene {Scene}", "Main");
        host.LogWarning(new EventId(7), "two{Break}lines", Environment.NewLine);
        host.LogError(new InvalidOperationException("broken"), "Building failed.");

        Assert.Equal(
            [
                "info: Host[0] Zorvik: scene Main",
                "warn: Host[7] two lines",
                "fail: Host[0] Building failed. System.InvalidOperationException: broken",
                "",
            ],
            output.ToString().Split(Environment.NewLine));
    }

    [Fact]
    public void VerboseLogsDebugAndATerminalSeesTheLevelColoured()
    {
        var output = new StringWriter();
        new ConsoleLog(verbose: true, output, colour: true).CreateLogger("Fonts").LogDebug("Made 26 glyphs");

        // The colour sequences wrap only the level and are reset before the colon, so the rest of
        // the line keeps the terminal's own colours.
        Assert.Equal($"\e[40m\e[37mdbug\e[39m\e[22m\e[49m: Fonts[0] Made 26 glyphs{Environment.NewLine}", output.ToString());
    }
}
