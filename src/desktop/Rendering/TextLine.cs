namespace Nokuru.Desktop.Rendering;

/// <summary>One laid-out line: the characters <see cref="Start"/>..+<see cref="Length"/> and their width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
