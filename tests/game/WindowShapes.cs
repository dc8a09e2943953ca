namespace Nokuru.Tests.Game;

/// <summary>The windows a screen must suit: the four common sizes, a 4:3 one, and two tall ones.</summary>
public static class WindowShapes
{
    public static TheoryData<int, int> All => new()
    {
        { 640, 360 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1440 }, { 1024, 768 }, { 720, 1280 }, { 640, 900 },
    };
}
