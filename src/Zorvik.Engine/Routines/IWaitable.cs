namespace Zorvik.Engine.Routines;

/// <summary>Anything a routine can yield to wait on: it resumes once <see cref="keepWaiting"/> turns false.</summary>
public interface IWaitable
{
    bool keepWaiting { get; }
}
