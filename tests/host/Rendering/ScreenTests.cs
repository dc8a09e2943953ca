/*
 * Sets one size on a new Screen, which starts at 1920×1080, and checks its result, size, version
 * and notifications together.
 */
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Host.Rendering;

public sealed class ScreenTests
{
    [Theory]
    [InlineData(1280, 720, true, 1280, 720)]
    [InlineData(1920, 1080, false, 1920, 1080)]
    [InlineData(0, 0, false, 1920, 1080)]
    [InlineData(800, 0, false, 1920, 1080)]
    public void ANewSizeBumpsTheVersionAndTellsItsListeners(int width, int height, bool changes, int expectedWidth, int expectedHeight)
    {
        var screen = new Screen();
        int told = 0;
        screen.Changed += () => told++;

        bool changed = screen.SetSize(width, height);

        Assert.Equal(changes, changed);
        Assert.Equal(expectedWidth, screen.Width);
        Assert.Equal(expectedHeight, screen.Height);
        // An unchanged size or a zero in either dimension must leave everything as it was and tell
        // nobody.
        Assert.Equal(changes ? 1 : 0, screen.Version);
        Assert.Equal(changes ? 1 : 0, told);
    }
}
