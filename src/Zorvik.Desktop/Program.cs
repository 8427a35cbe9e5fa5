/*
 * Hands DesktopCommand a callback that runs GameHost and returns its exit code.
 */
namespace Zorvik.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopCommand.Run(args, options => new GameHost(options).Run(), Console.Error);
}
