namespace Zorvik.Menu.Previews;

/// <summary>Motion the previews' pictures share.</summary>
public static class PreviewMotion
{
    /// <summary>A step of at most <paramref name="maxStep"/> from <paramref name="current"/> toward <paramref name="target"/>, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        Vector2 way = target - current;
        float length = way.Length();
        return length <= maxStep || length == 0f ? target : current + way / length * maxStep;
    }
}
