namespace Nokuru.Host.Diagnostics;

/// <summary>The debug log: information and error lines, nothing more.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}
