using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Host;

public sealed partial class Engine
{
    /// <summary>Frames begun so far: 1 during the first frame, and after it until the second begins.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The step of <see cref="RunFrame"/> being run; <see cref="FramePhase.Idle"/> between frames.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>
    /// Runs one frame, in this fixed order:
    /// 1. the clock begins the frame, then input is sampled into <see cref="Input"/>;
    /// 2. the platform services' callbacks that are due (<see cref="Platform.MainThreadQueue"/>), the UI's
    /// <see cref="EventSystem"/> (layout, pointer tests, clicks), then <c>OnUpdate</c> of every active, enabled
    /// component in creation order (<c>OnStart</c> first in its first frame);
    /// 3. routines resume;
    /// 4. animated components advance by the scaled delta;
    /// 5. <c>OnLateUpdate</c> (with <c>OnStart</c> first for components that came to life since step 2);
    /// 6. the <see cref="Renderer"/> draws, then <c>OnAfterRender</c> runs;
    /// 7. destruction asked for during the frame (or since the last one) takes effect, then a scene released during the
    /// frame (<see cref="ActivateSceneAtEndOfFrame"/>) comes in, so that its components start in the next frame.
    /// The engine is <see cref="Current"/> while the frame runs. No exception from a hook, routine, listener, clock,
    /// input source or renderer leaves this method: each is logged as an error line and the frame goes on.
    /// </summary>
    public void RunFrame()
    {
        if (Phase != FramePhase.Idle) throw new InvalidOperationException("RunFrame was called from inside a frame.");
        var previous = _current;
        _current = this;
        try
        {
            FrameCount++;
            Phase = FramePhase.Input;
            BeginClockAndInput();

            Phase = FramePhase.Update;
            Services.Platform.MainThread.RunDue(Clock.RealtimeSinceStartup, Services.Log);
            RunUiEvents();
            RunUpdates();

            Phase = FramePhase.Routines;
            Routines.ResumeAll();

            Phase = FramePhase.Animation;
            AdvanceAnimated();

            Phase = FramePhase.LateUpdate;
            RunLateUpdates();

            Phase = FramePhase.Render;
            Render();

            Phase = FramePhase.AfterRender;
            RunAfterRender();

            Phase = FramePhase.Destruction;
            RunPendingDestroys();
            RunSceneActivation();
        }
        finally
        {
            Phase = FramePhase.Idle;
            _current = previous;
        }
    }

    private void BeginClockAndInput()
    {
        try
        {
            Clock.BeginFrame();
        }
        catch (Exception ex)
        {
            Services.Log.Error($"The clock failed to begin frame {FrameCount}: {ex}");
        }

        Input.BeginSample();
        try
        {
            Services.Input.Sample(Input);
        }
        catch (Exception ex)
        {
            Services.Log.Error($"Input sampling failed in frame {FrameCount}: {ex}");
        }
    }

    private void RunUpdates()
    {
        int frame = FrameCount;
        // Components that join meanwhile are appended; those that came to life during this step wait a frame.
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (!component._live || component._liveSinceUpdateOfFrame == frame) continue;
            if (!component._started)
            {
                component._started = true;
                component.RunHook(ComponentHook.Start);
                if (!component._live) continue;
            }
            component.RunHook(ComponentHook.Update);
        }
    }

    private void AdvanceAnimated()
    {
        float delta = Clock.DeltaTime;
        for (int i = 0; i < _animated.Count; i++)
        {
            var component = _animated[i];
            if (component._live) component.RunAdvance(delta);
        }
    }

    private void RunLateUpdates()
    {
        // Anything that came to life earlier in the frame, even during this step, takes part once. A component that a
        // late update brought to life behind the loop's position is caught by the next sweep.
        int frame = FrameCount;
        bool ranAny;
        do
        {
            ranAny = false;
            for (int i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (!component._live || component._lateUpdatedInFrame == frame) continue;
                component._lateUpdatedInFrame = frame;
                ranAny = true;
                if (!component._started)
                {
                    component._started = true;
                    component.RunHook(ComponentHook.Start);
                    if (!component._live) continue;
                }
                component.RunHook(ComponentHook.LateUpdate);
            }
        } while (ranAny);
    }

    private void Render()
    {
        var renderer = Renderer;
        if (renderer == null) return;
        try
        {
            renderer.Render(this);
        }
        catch (Exception ex)
        {
            Services.Log.Error($"Drawing frame {FrameCount} failed: {ex}");
        }
    }

    private void RunAfterRender()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component._live && component._started) component.RunHook(ComponentHook.AfterRender);
        }
    }
}
