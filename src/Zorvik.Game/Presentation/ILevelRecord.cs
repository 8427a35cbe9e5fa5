namespace Zorvik.Presentation;

/// <summary>An effect's numbers for a stored strength level 0–2; only the level is persisted.</summary>
public interface ILevelRecord<TSelf> where TSelf : struct, ILevelRecord<TSelf>
{
    int level { get; }

    /// <summary>The record for a level; throws <see cref="ArgumentException"/> outside 0–2.</summary>
    static abstract TSelf FromLevel(int level);
}
