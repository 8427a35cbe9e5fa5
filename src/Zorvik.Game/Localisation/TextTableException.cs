namespace Zorvik.Localisation;

/// <summary>A text table that cannot be shown, with the file, line and (where one is at fault) column.</summary>
public sealed class TextTableException(string fileName, int line, string? column, string problem)
    : Exception(column is null ? $"{fileName}, line {line}: {problem}" : $"{fileName}, line {line}, column {column}: {problem}")
{
    public string FileName { get; } = fileName;

    public int Line { get; } = line;

    public string? Column { get; } = column;
}
