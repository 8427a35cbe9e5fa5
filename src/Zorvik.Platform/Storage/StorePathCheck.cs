namespace Zorvik.Platform.Storage;

/// <summary>
/// Looks at the database path and its folder before SQLite does, so the cases SQLite reports as a bare
/// "unable to open" or "disk I/O error" (or waits forever on, like a pipe) get a reason a player can act on.
/// </summary>
internal static class StorePathCheck
{
    /// <summary>
    /// Throws <see cref="PreferenceStoreUnavailableException"/> for a path that cannot hold the store; else names what
    /// keeps the store from being written there ("the file", "the data folder"), or returns null when nothing does.
    /// </summary>
    public static string? ReadOnlyPart(string databasePath)
    {
        var file = new FileInfo(databasePath);
        if (Directory.Exists(databasePath))
        {
            throw new PreferenceStoreUnavailableException(databasePath, "it is a folder, not a file");
        }

        // A link to a missing file usually means the drive it pointed to is gone; a fresh store there would hide the
        // real one when the drive comes back.
        if (file.LinkTarget is { } target && file.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
        {
            throw new PreferenceStoreUnavailableException(databasePath, $"it is a link to {target}, which does not exist");
        }

        // The file first: whether it is a regular file does not depend on the folder.
        if (file.Exists && !FileIsWritable(databasePath))
        {
            return "the file";
        }

        return FolderIsWritable(file.DirectoryName!) ? null : "the data folder";
    }

    private static bool FileIsWritable(string databasePath)
    {
        try
        {
            // Opening for reading and writing does not wait for a writer the way a read-only open of a pipe would.
            using var stream = new FileStream(File.OpenHandle(databasePath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite), FileAccess.ReadWrite, 0);
            return stream.CanSeek ? true : throw new PreferenceStoreUnavailableException(databasePath, "it is not a regular file");
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            CheckReadable(databasePath);
            return false;
        }
    }

    private static void CheckReadable(string databasePath)
    {
        try
        {
            File.OpenHandle(databasePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite).Dispose();
        }
        catch (UnauthorizedAccessException)
        {
            throw new PreferenceStoreUnavailableException(databasePath, "the file cannot be read (permission denied)");
        }
        catch (IOException e)
        {
            throw new PreferenceStoreUnavailableException(databasePath, $"the file cannot be read ({e.Message})");
        }
    }

    public static bool FolderIsWritable(string folder)
    {
        try
        {
            File.Create(Path.Combine(folder, $".write-check-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }
}
