namespace Zorvik.Meta;

/// <summary>The lock of a trail item: the keys of kind "Trail".</summary>
public sealed class TrailLocker : Locker
{
    public override string kind => CustomKinds.Trail;
}
