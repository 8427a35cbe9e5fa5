/*
 * Names two difficulty levels; a default-initialised field is General, because that is zero.
 */
namespace Zorvik.Play;

public enum Difficulty
{
    General = 0,
    Extreme = 1,
}
