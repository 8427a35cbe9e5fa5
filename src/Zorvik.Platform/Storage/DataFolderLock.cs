namespace Zorvik.Platform.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is already using: both would write the same
/// stores and each would undo the other's progress. The lock is the operating system's lock on a file in the
/// folder, so it goes with the process however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zorvik.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <exception cref="PreferenceStoreUnavailableException">Another copy of the game holds the folder.</exception>
    public static DataFolderLock Take(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            try
            {
                return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
            }
            catch (UnauthorizedAccessException)
            {
                // A lock file that may not be written still takes the lock when opened for reading.
                return new(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 1));
            }
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw PreferenceStoreUnavailableException.FolderInUse(dataFolder);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            // A folder that cannot be written holds no lock, but nothing can be written there either, so two copies
            // cannot undo each other.
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();

    // .NET reports a file locked by another process with the system's own code: ERROR_SHARING_VIOLATION on
    // Windows, EWOULDBLOCK from flock elsewhere.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
