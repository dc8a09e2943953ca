using Nokuru.Host.Diagnostics;

namespace Nokuru.Host.Animation;

/// <summary>
/// One curve bound to one member of one object: sampling evaluates the curve (as steps for a switch) and writes the
/// value through the compiled setter. A setter that throws is logged once and the binding stops writing. Its
/// description (where it comes from, then which curve) is only written out for that line: an item dealt binds many
/// curves, and none of them should cost a string.
/// </summary>
internal sealed class PropertyBinding(object target, FloatSetter setter, Curve curve, bool isSwitch, string context,
    ClipDefinition.CurveBinding binding)
{
    private bool _failed;

    public string Description => AnimationBinder.Describe(context, binding);

    public void Apply(float time, ILog log)
    {
        if (_failed) return;
        float value = isSwitch ? curve.EvaluateHeld(time) : curve.Evaluate(time);
        try
        {
            setter(target, value);
        }
        catch (Exception ex)
        {
            _failed = true;
            log.Error($"{Description} failed and is no longer written: {ex}");
        }
    }
}
