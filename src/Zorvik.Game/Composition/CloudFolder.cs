using Zorvik.Installation;

namespace Zorvik.Composition;

/// <summary>Where the desktop game service keeps its cloud database.</summary>
public static class CloudFolder
{
    public const string DefaultName = "cloud";

    /// <summary>
    /// The folder given on the command line, else the installation's <c>cloudFolder</c> (relative to the data folder),
    /// else <c>cloud/</c> in the data folder, which is made when missing (and can be). A folder named by the player is never made:
    /// one that is missing is an unmounted drive, and the service is unreachable until it is back.
    /// </summary>
    public static string Resolve(string? commandLine, GameServiceSettings settings, string dataFolder)
    {
        if (commandLine is not null)
        {
            return Path.GetFullPath(commandLine);
        }

        if (settings.cloudFolder is { } configured)
        {
            return Path.GetFullPath(Path.Combine(dataFolder, configured));
        }

        string own = Path.GetFullPath(Path.Combine(dataFolder, DefaultName));
        try
        {
            Directory.CreateDirectory(own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A data folder that cannot be written holds no cloud either: the service stays unreachable.
        }

        return own;
    }
}
