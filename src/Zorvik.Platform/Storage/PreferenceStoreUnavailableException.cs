namespace Zorvik.Platform.Storage;

/// <summary>The preference store cannot be used at all; the message names the path and the reason in plain words.</summary>
public sealed class PreferenceStoreUnavailableException : Exception
{
    public PreferenceStoreUnavailableException(string path, string reason)
        : this($"cannot open the preference store {path}: {reason}", path, reason)
    {
    }

    private PreferenceStoreUnavailableException(string message, string path, string reason)
        : base(message)
    {
        Path = path;
        Reason = reason;
    }

    public string Path { get; }

    public string Reason { get; }

    /// <summary>Another copy of the game holds the data folder the store lives in.</summary>
    public static PreferenceStoreUnavailableException FolderInUse(string folder) =>
        new($"cannot use the data folder {folder}: another copy of the game is already using it", folder, "another copy of the game is already using it");
}
