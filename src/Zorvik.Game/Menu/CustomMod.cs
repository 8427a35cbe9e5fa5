namespace Zorvik.Menu;

/// <summary>The tab of the customisation page.</summary>
public enum CustomMod
{
    Color = 0,
    Shape = 1,
}
