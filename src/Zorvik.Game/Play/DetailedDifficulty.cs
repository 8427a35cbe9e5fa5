/*
 * Names two detailed difficulty levels; an unassigned field holds Easy, the zero value.
 */
namespace Zorvik.Play;

public enum DetailedDifficulty
{
    Easy = 0,
    Hard = 1,
}
