namespace Zorvik.Desktop;

/// <summary>Bad input found before the first frame: the program prints the message and exits with code 2.</summary>
public sealed class LaunchException(string message) : Exception(message)
{
    public const int ExitCode = 2;
}
