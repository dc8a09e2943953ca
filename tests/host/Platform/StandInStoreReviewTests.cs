/*
 * Walks the review flow through its two steps, a request that yields a ReviewInfo and a launch
 * that presents a rating prompt. Both return an operation that is not done at first and completes
 * when the host steps. The fake Prompt keeps what it is shown, so the test dismisses it itself.
 * The settings store selects which step fails. Nothing here depends on seconds, so the host keeps
 * its default clock and tests count frames.
 */
using Nokuru.Host.Headless;
using Nokuru.Host.Platform;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Platform;

/// <summary>
/// The review stand-in: a request answers in the next frame, a launch shows the game's rating prompt and succeeds once
/// it is dismissed, whatever was chosen; the setting makes either step fail instead.
/// </summary>
public sealed class StandInStoreReviewTests : IDisposable
{
    private readonly MemorySettingsStore _settings = new();
    private readonly HeadlessHost _host;
    private readonly Prompt _prompt = new();

    public StandInStoreReviewTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Settings = _settings });
        _host.Engine.Services.Platform.StandInScreens.RatingPrompt = _prompt;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Prompt : IStandInRatingScreen
    {
        public StandInRatingPrompt? shown;

        public void Present(StandInRatingPrompt prompt) => shown = prompt;
    }

    /// <summary>
    /// Returns a different manager on each call, which the ownership test relies on. A test that
    /// launches what it requested has to keep hold of one manager.
    /// </summary>
    private IReviewManager Manager() => _host.Engine.Services.Platform.StoreReview!.CreateReviewManager();

    /// <summary>
    /// Performs a successful request and steps one frame on the way, so callers must not count that
    /// frame as part of the launch.
    /// </summary>
    private ReviewInfo Requested(IReviewManager manager)
    {
        var request = manager.RequestReviewFlow();
        Assert.False(request.IsDone);
        _host.Step();
        Assert.True(request.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, request.Error);
        return request.Result!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_launch_shows_the_prompt_and_succeeds_in_the_frame_after_it_is_dismissed_with_or_without_stars(int stars)
    {
        var manager = Manager();
        var launch = manager.LaunchReviewFlow(Requested(manager));
        // No frame has run since the launch, so the prompt is presented within the launch call
        // itself.
        var prompt = Assert.IsType<StandInRatingPrompt>(_prompt.shown);
        // Waiting alone must not complete the launch. Only the dismissal does, and its result
        // arrives one frame later.
        _host.Step(10);
        Assert.False(launch.IsDone);

        prompt.Dismiss(stars);
        Assert.False(launch.IsDone);
        _host.Step();

        Assert.True(launch.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
        Assert.Equal(stars, prompt.Stars);
    }

    [Theory]
    [InlineData(StandInReviewBehaviour.RequestFails, true, ReviewErrorCode.ErrorRequestingFlow)]
    [InlineData(StandInReviewBehaviour.LaunchFails, false, ReviewErrorCode.ErrorLaunchingFlow)]
    [InlineData(StandInReviewBehaviour.Works, false, ReviewErrorCode.ErrorLaunchingFlow)] // no prompt screen
    public void A_failing_step_ends_with_its_error_code_and_shows_no_prompt(StandInReviewBehaviour behaviour, bool requestFails, ReviewErrorCode error)
    {
        _settings.SetInt(StandInStoreReview.BehaviourKey, (int)behaviour);
        // With the behaviour left at Works, the missing screen is the only cause of the launch
        // error.
        if (behaviour == StandInReviewBehaviour.Works) _host.Engine.Services.Platform.StandInScreens.RatingPrompt = null;
        var manager = Manager();
        var request = manager.RequestReviewFlow();
        _host.Step();
        Assert.Equal(requestFails ? error : ReviewErrorCode.NoError, request.Error);
        // A failed request has no result to launch with, so this case ends here.
        if (requestFails)
        {
            Assert.Null(request.Result);
            return;
        }

        var launch = manager.LaunchReviewFlow(request.Result!);
        _host.Step();

        Assert.True(launch.IsDone);
        Assert.Equal(error, launch.Error);
        Assert.Null(_prompt.shown);
    }

    [Fact]
    public void A_flow_is_launched_once_with_what_its_own_manager_requested()
    {
        var manager = Manager();
        var info = Requested(manager);
        // The refused launch by another manager comes first, which shows that it does not use up
        // the info: the owner's launch after it still succeeds.
        var stranger = Manager().LaunchReviewFlow(info);
        var first = manager.LaunchReviewFlow(info);
        // The prompt is closed before the second attempt, so the refusal is due to the spent info
        // and not to an open prompt.
        _prompt.shown!.Dismiss(5);
        var again = manager.LaunchReviewFlow(info);
        _host.Step();

        Assert.Equal(ReviewErrorCode.InvalidRequest, stranger.Error);
        Assert.Equal(ReviewErrorCode.NoError, first.Error);
        Assert.Equal(ReviewErrorCode.InvalidRequest, again.Error);
    }
}
