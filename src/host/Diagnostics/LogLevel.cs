namespace Nokuru.Host.Diagnostics;

/// <summary>The debug log knows two kinds of line and no more.</summary>
public enum LogLevel
{
    Info = 0,
    Error = 1,
}
