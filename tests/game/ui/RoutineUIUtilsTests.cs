/*
 * Checks RoutineUIUtils.fadeOut by reading the group's alpha after the start call and after each
 * frame of an eighth of a second, with the completion callback logging into the same list.
 */
using System.Globalization;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class RoutineUIUtilsTests : IDisposable
{
    private readonly GameFixture _ui = new(GameFixtureOptions.EighthFrames);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_fade_out_starts_opaque_follows_the_curve_and_is_exactly_clear_when_it_completes()
    {
        var group = new SceneObject("Button").AddComponent<UiGroup>();
        group.Alpha = 0.5f;
        var owner = Owner.Make();
        var seen = new List<string>();
        string Alpha() => group.Alpha.ToString("0.###", CultureInfo.InvariantCulture);

        RoutineUIUtils.fadeOut(group, owner, 0.5f, Curve.Linear(0f, 0.2f, 1f, 0.6f), () => seen.Add("done at " + Alpha()));
        seen.Add(Alpha());
        for (int i = 0; i < 4; i++)
        {
            _ui.Step();
            seen.Add(Alpha());
        }

        // Alpha is 1 minus the curve: at a quarter of the time the curve gives 0.3, so 0.7. The
        // ends bypass it, or they would be 0.8 and 0.4.
        Assert.Equal(["1", "0.7", "0.6", "0.5", "done at 0", "0"], seen);
    }
}
