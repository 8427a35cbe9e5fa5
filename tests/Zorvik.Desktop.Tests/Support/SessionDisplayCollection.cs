namespace Zorvik.Desktop.Tests.Support;

/// <summary>
/// The test classes whose windows open on the session's own display when <c>DISPLAY</c> is set: they run one after
/// another, so no window covers another's while input is sent to it or its picture is taken.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SessionDisplayCollection
{
    public const string Name = "Session display";
}
