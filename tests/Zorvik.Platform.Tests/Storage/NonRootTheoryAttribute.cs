using Zorvik.Testing.Storage;

namespace Zorvik.Platform.Tests.Storage;

/// <summary>A theory about file modes, which bind every user but root: skipped when the tests run as root.</summary>
public sealed class NonRootTheoryAttribute : TheoryAttribute
{
    public NonRootTheoryAttribute()
    {
        if (!ReadOnlyPath.ModesBind)
        {
            Skip = "running as root, which reads and writes through file modes (the desktop start-up table covers these cases with root's capabilities dropped)";
        }
    }
}
