namespace Zorvik.Engine.Typography;

/// <summary>One laid-out line: its characters [start, end) without trailing spaces, advance width and ink extent.</summary>
internal readonly record struct TextLine(int start, int end, float width, float inkLeft, float inkRight);
