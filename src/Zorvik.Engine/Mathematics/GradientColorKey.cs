namespace Zorvik.Engine.Mathematics;

/// <summary>One key of a <see cref="Gradient"/>: a colour, alpha included, at a position along it.</summary>
public readonly record struct GradientColorKey(Color color, float time);
