namespace Zorvik.Desktop;

/// <summary>Says in plain words why a path given on the command line cannot be used, and checks output files early.</summary>
public static class PathProblem
{
    /// <summary>
    /// Why <paramref name="path"/> (a file, or a folder when <paramref name="folder"/>) failed with <paramref name="error"/>:
    /// a file in the way of a folder, a missing folder, or the system's own words.
    /// </summary>
    public static string Reason(string path, Exception error, bool folder = false)
    {
        string full = Path.GetFullPath(path);
        string? above = folder ? full : Path.GetDirectoryName(full);
        while (above is not null && !Path.Exists(above))
        {
            above = Path.GetDirectoryName(above);
        }

        if (above is not null && File.Exists(above))
        {
            return $"{above} is a file, not a folder";
        }

        return error switch
        {
            DirectoryNotFoundException => $"the folder {Path.GetDirectoryName(full)} does not exist",
            UnauthorizedAccessException => "permission denied",
            _ => error.Message.TrimEnd('.'),
        };
    }

    /// <summary>
    /// Makes sure a file can be written at <paramref name="path"/> (creating it and removing it again when it was not
    /// there), so a bad output path stops the program before its first frame; returns the full path.
    /// </summary>
    public static string CheckWritableFile(string option, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            throw new LaunchException($"{option}: \"{path}\" is not a usable file name.");
        }

        if (Directory.Exists(full))
        {
            throw new LaunchException($"{option}: cannot write {path}: it is a folder, not a file.");
        }

        bool existed = File.Exists(full);
        try
        {
            using (File.Open(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new LaunchException($"{option}: cannot write {path}: {Reason(full, e)}.");
        }

        return full;
    }
}
