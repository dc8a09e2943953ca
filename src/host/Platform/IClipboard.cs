/*
 * Puts text on a clipboard; the contract offers no way to read it back.
 */
namespace Nokuru.Host.Platform;

public interface IClipboard
{
    void SetText(string text);
}
