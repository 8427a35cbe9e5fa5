namespace Zorvik.Desktop;

/// <summary>
/// A number read from the command line, boxed in a class: options of a reference type run System.CommandLine's
/// precompiled shared code, where options of <c>int?</c> or <c>float?</c> have theirs JIT-compiled at every start.
/// </summary>
public sealed class ParsedNumber<T>(T value)
    where T : struct
{
    public readonly T value = value;
}
