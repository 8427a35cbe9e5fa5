using Zorvik.Testing.Storage;

namespace Zorvik.Platform.Tests.Storage;

/// <summary>
/// A fact that shuts off writes to a file the store already has open, which only root can do (by making the file
/// immutable): skipped for every other user.
/// </summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (ReadOnlyPath.ModesBind)
        {
            Skip = "only root can stop writes through a file that is already open";
        }
    }
}
