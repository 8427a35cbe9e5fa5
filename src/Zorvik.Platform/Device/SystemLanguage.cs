namespace Zorvik.Platform.Device;

/// <summary>The platform's numbers of the languages the game knows; every other language is <see cref="Unknown"/>.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Japanese = 22,
    Korean = 23,
    Russian = 30,
    Unknown = 42,
}
