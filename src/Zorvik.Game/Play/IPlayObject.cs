namespace Zorvik.Play;

/// <summary>Marks the objects of play (points and strike lines) that the play-area boundary removes.</summary>
public interface IPlayObject
{
}
