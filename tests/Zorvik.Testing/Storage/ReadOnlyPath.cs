using System.Diagnostics;

namespace Zorvik.Testing.Storage;

/// <summary>
/// Makes a file or folder read-only for the test process. Root (with its capabilities) writes through permission
/// bits, so there the path is also made immutable (<c>chattr +i</c>), which root cannot write through either.
/// </summary>
public sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;

    public ReadOnlyPath(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("read-only fixtures use Unix permissions");
        }

        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (!ModesBind)
        {
            Chattr("+i");
        }
    }

    /// <summary>Whether file modes bind this process: false for root with its capabilities, which reads and writes through them.</summary>
    public static bool ModesBind { get; } = ProbeModes();

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!ModesBind)
        {
            Chattr("-i");
        }

        File.SetUnixFileMode(path, mode);
    }

    private void Chattr(string flag)
    {
        using Process chattr = Process.Start("chattr", [flag, path]);
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr {flag} {path} failed");
    }

    private static bool ProbeModes()
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        string probe = Path.GetTempFileName();
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.None);
            File.OpenHandle(probe, FileMode.Open, FileAccess.Read).Dispose();
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.Delete(probe);
        }
    }
}
