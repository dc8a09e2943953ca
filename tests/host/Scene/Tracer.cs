using Nokuru.Host.Scene;

namespace Nokuru.Tests.Host.Scene;

/// <summary>Records every hook in <see cref="Trace"/>; a test can hang an action on the update or the late update.</summary>
internal class Tracer : Component
{
    public Action<Tracer>? WhenUpdate;
    public Action<Tracer>? WhenLate;

    protected override void OnCreate() => Trace.Add($"{Name}.Create");
    protected override void OnEnable() => Trace.Add($"{Name}.Enable");
    protected override void OnDisable() => Trace.Add($"{Name}.Disable");
    protected override void OnStart() => Trace.Add($"{Name}.Start");

    protected override void OnUpdate()
    {
        Trace.Add($"{Name}.Update");
        WhenUpdate?.Invoke(this);
    }

    protected override void OnLateUpdate()
    {
        Trace.Add($"{Name}.Late");
        WhenLate?.Invoke(this);
    }

    protected override void OnAfterRender() => Trace.Add($"{Name}.AfterRender");
    protected override void OnDestroy() => Trace.Add($"{Name}.Destroy");
}
