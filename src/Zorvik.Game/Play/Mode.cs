/*
 * Tells two modes apart by explicit numbers; an unset field reads Classic.
 */
namespace Zorvik.Play;

public enum Mode
{
    Classic = 0,
    Decimal = 1,
}
