using System.Collections;
using Zorvik.Engine.Core;

namespace Zorvik.Tutorial;

/// <summary>The short lessons of the two smallest grids during ordinary runs.</summary>
public sealed class EarlyTutorial : Behaviour
{
    /// <summary>Cuts a lesson short once the opposite-side warning shows its hand.</summary>
    public IEnumerator WaitOpposite()
    {
        yield break;
    }

    public IEnumerator Grid2Tutorial()
    {
        yield break;
    }

    public IEnumerator Grid3Tutorial()
    {
        yield break;
    }
}
