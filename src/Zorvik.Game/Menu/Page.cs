namespace Zorvik.Menu;

/// <summary>The swipeable pages of the main menu, left to right.</summary>
public enum Page
{
    Play = 0,
    Custom = 1,
    Option = 2,
}
