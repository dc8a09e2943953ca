/*
 * Checks that an exception from a component hook or from the renderer is logged and does not stop
 * the rest of the frame. Thrower fails in the one hook named by its static field, while a Tracer
 * on the same object records whether its own hooks still run. The log then shows how many failures
 * were reported and what each message holds.
 */
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Scene;

public sealed class HookFailureTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public HookFailureTests()
    {
        _host = TestHost.Create(out _log);
        Trace.Reset();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Thrower : Component, IAnimatedComponent
    {
        /// <summary>
        /// Static because OnCreate already runs inside AddComponent, before a test could set a
        /// field on the instance. Being per thread, it does not affect tests running on other
        /// threads.
        /// </summary>
        [ThreadStatic] public static string? FailingHook;

        private static void MaybeFail(string hook)
        {
            if (hook == FailingHook) throw new InvalidOperationException($"{hook} broke");
        }

        protected override void OnCreate() => MaybeFail("OnCreate");
        protected override void OnEnable() => MaybeFail("OnEnable");
        protected override void OnDisable() => MaybeFail("OnDisable");
        protected override void OnStart() => MaybeFail("OnStart");
        protected override void OnUpdate() => MaybeFail("OnUpdate");
        protected override void OnLateUpdate() => MaybeFail("OnLateUpdate");
        protected override void OnAfterRender() => MaybeFail("OnAfterRender");
        protected override void OnDestroy() => MaybeFail("OnDestroy");
        public void Advance(float deltaTime) => MaybeFail("Advance");
    }

    private sealed class BrokenRenderer : IFrameRenderer
    {
        public void Render(Nokuru.Host.Engine engine) => throw new InvalidOperationException("Render broke");
    }

    [Theory]
    [InlineData("OnCreate")]
    [InlineData("OnEnable")]
    [InlineData("OnDisable")]
    [InlineData("OnStart")]
    [InlineData("OnUpdate")]
    [InlineData("OnLateUpdate")]
    [InlineData("OnAfterRender")]
    [InlineData("OnDestroy")]
    [InlineData("Advance")]
    public void AFailingHookIsLoggedAndTheNextComponentStillRuns(string hook)
    {
        Thrower.FailingHook = hook;
        try
        {
            var obj = new SceneObject("Broken");
            // Added ahead of the Tracer, so that its failure comes first and the Tracer's lines
            // prove that the loop went on.
            obj.AddComponent<Thrower>();
            obj.AddComponent<Tracer>();

            _host.Step();
            // Destroying between the steps brings OnDisable and OnDestroy into frame 2, so every
            // hook in the theory gets a chance to fail.
            SceneObject.Destroy(obj);
            _host.Step();

            Assert.Equal(
            [
                "0 Broken.Create", "0 Broken.Enable",
                "1 Broken.Start", "1 Broken.Update", "1 Broken.Late", "1 Broken.AfterRender",
                "2 Broken.Update", "2 Broken.Late", "2 Broken.AfterRender", "2 Broken.Disable", "2 Broken.Destroy",
            ], Trace.Lines);
            // Hooks that run each frame fail in both steps and log 2 errors, which also shows that
            // a failing component keeps being called. The others, such as OnStart or OnDestroy,
            // run once and log 1.
            bool everyFrame = hook is "OnUpdate" or "OnLateUpdate" or "OnAfterRender" or "Advance";
            Assert.Equal(everyFrame ? 2 : 1, _log.Errors.Count);
            Assert.All(_log.Errors, error =>
            {
                Assert.Contains($"Thrower.{hook} on \"Broken\"", error);
                Assert.Contains($"{hook} broke", error);
            });
        }
        finally
        {
            // The static field outlives the test, so a leftover name would make later Throwers on
            // this thread fail.
            Thrower.FailingHook = null;
        }
    }

    [Fact]
    public void AFailingRendererIsLoggedAndTheAfterRenderHooksStillRun()
    {
        _host.Engine.Renderer = new BrokenRenderer();
        new SceneObject("A").AddComponent<Tracer>();

        _host.Step();

        // The after-render pass follows rendering, so this line exists only if the exception was
        // caught in between.
        Assert.Contains("1 A.AfterRender", Trace.Lines);
        Assert.Contains("Render broke", Assert.Single(_log.Errors));
    }
}
