namespace Zorvik.Testing.Storage;

/// <summary>A data folder in which the preference store cannot be used as usual, and what the game must make of it.</summary>
/// <param name="Arrange">Prepares an existing, empty data folder; the handle it returns undoes it (or holds a lock) when disposed.</param>
/// <param name="Refusal">The reason the game gives when it refuses to start (exit 2); null where it plays on in memory.</param>
/// <param name="HasProgress">Whether <see cref="StoreFixtures.Progress"/> was written and must outlast the case.</param>
/// <param name="NeedsNonRoot">Whether the case relies on file modes, which root reads and writes through.</param>
public sealed record UnusableStore(string Name, Func<string, IDisposable?> Arrange, string? Refusal, bool HasProgress = false, bool NeedsNonRoot = false)
{
    public override string ToString() => Name;
}
