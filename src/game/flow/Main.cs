using Nokuru.Host;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Flow;

/// <summary>The game's start-up: process-wide settings made once, before the first scene.</summary>
public static class Main
{
    private sealed class Flags
    {
        public bool _isInitialized;
    }

    // Once per process in the game; per engine, so that each test's engine starts up afresh.
    private static Flags flags => EngineGlobals.Current.GetOrCreate(() => new Flags());

    internal static void initialize()
    {
        var f = flags;
        DebugLog.Info("Main.initialize(_isInitialized:" + f._isInitialized + ");");
        if (f._isInitialized) return;
        f._isInitialized = true;

        var engine = Engine.Running;
        engine.Services.Random.InitState(engine.Clock.WallNow.Millisecond);
        engine.Services.Platform.TargetFrameRate = 60;
        engine.Services.Platform.BackButtonLeavesApp = true;
    }
}
