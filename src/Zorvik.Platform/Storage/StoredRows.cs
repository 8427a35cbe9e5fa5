using Zorvik.Engine.Storage;

namespace Zorvik.Platform.Storage;

/// <summary>
/// The rows read from a database: those whose key and value are valid, how many were not, and whether the read
/// reached the end of the table (a damaged page stops it).
/// </summary>
internal sealed record StoredRows(List<KeyValuePair<string, PreferenceValue>> Valid, int Dropped, string? StoppedBy)
{
    public static StoredRows None => new([], 0, null);
}
