namespace Zorvik.Platform.Ads;

/// <summary>The edge of the screen a banner is anchored to, centred along it.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
