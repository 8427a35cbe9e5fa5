namespace Zorvik.Desktop;

/// <summary>Where the program keeps its preferences and the installation's own settings.</summary>
public static class DataFolder
{
    /// <summary><c>%APPDATA%\Zorvik</c> on Windows, else <c>$XDG_DATA_HOME/zorvik</c> (default <c>~/.local/share/zorvik</c>).</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Zorvik");
        }

        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "zorvik");
    }

    /// <summary>Creates the folder if it is missing and returns its full path.</summary>
    public static string Prepare(string path)
    {
        try
        {
            return Directory.CreateDirectory(Path.GetFullPath(path)).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new LaunchException($"Cannot use the data folder {path}: {e.Message}");
        }
    }
}
