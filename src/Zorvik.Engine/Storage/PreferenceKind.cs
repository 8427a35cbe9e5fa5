namespace Zorvik.Engine.Storage;

/// <summary>The three kinds of value a preference store holds. The numbers are stored on disk.</summary>
public enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
