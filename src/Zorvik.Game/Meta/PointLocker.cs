namespace Zorvik.Meta;

/// <summary>The lock of a point item: the keys of kind "Point".</summary>
public sealed class PointLocker : Locker
{
    public override string kind => CustomKinds.Point;
}
