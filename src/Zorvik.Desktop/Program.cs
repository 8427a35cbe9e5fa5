namespace Zorvik.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Started from the pool, so the command line is parsed meanwhile rather than after the starts.
        Task.Run(StartupLoad.WarmShipped);

        // A fault on another thread (the sound output's) ends the program with the crash code too, not the runtime's abort.
        AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
        {
            DesktopCommand.ReportCrash((Exception)fault.ExceptionObject, Console.Error);
            Environment.Exit(DesktopCommand.CrashExitCode);
        };
        return DesktopCommand.Run(args, options => new GameHost(options).Run(), Console.Error);
    }
}
