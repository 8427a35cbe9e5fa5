namespace Zorvik.Tests.Composition;

/// <summary>The other side of <see cref="RuntimeIsolationTests"/>: a test class of its own, so xunit runs it in parallel.</summary>
public sealed class ParallelRuntimePartnerTests
{
    [Fact]
    public void ARuntimeOnAParallelTestClassSeesNoneOfThisOnesState() =>
        RuntimeIsolation.PlayAlongsidePartner(new(fever: false, continueStep: 3, point: 7));
}
