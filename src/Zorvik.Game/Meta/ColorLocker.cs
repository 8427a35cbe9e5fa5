namespace Zorvik.Meta;

/// <summary>The lock of a colour item: the keys of kind "Color".</summary>
public sealed class ColorLocker : Locker
{
    public override string kind => CustomKinds.Color;
}
