/*
 * Checks StartupFiles.problem, which returns null when the start can go on, or a line naming the
 * file at fault. ShippedStartupData copies the real default record and controllers into memory, so
 * a test can damage one file and run a HeadlessHost on the rest. Another test builds the loading
 * and title scenes and holds the CONTROLLERS list to what they use. The last one starts the title
 * with no default record at all.
 */
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Screens;
using Nokuru.Host.Animation;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;
using Nokuru.Host.Timeline;

namespace Nokuru.Tests.Game.Progress;

public sealed class StartupFilesTests
{
    private const string Data = "/data";

    // The shipped default record and controllers in memory, under a data root of their own.
    private static MemoryFileSystem ShippedStartupData()
    {
        var files = new MemoryFileSystem();
        // The relative path keeps the folder, so controllers/dialog.json lands at
        // /data/controllers/dialog.json, where the cases look for it.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameFixture.DataRoot, "controllers"))
                     .Append(Path.Combine(GameFixture.DataRoot, "progress", "UserData.json")))
            files.SetBytes(Data + "/" + Path.GetRelativePath(GameFixture.DataRoot, file), File.ReadAllBytes(file));
        return files;
    }

    [Theory]
    [InlineData("progress/UserData.json", null, "Asset record not found: /data/progress/UserData.json")]
    [InlineData("progress/UserData.json", "{\"stages\":[{\"itemDic\":", "Asset record /data/progress/UserData.json is not a valid record")]
    [InlineData("progress/UserData.json", "{\"stages\":[]}", "Asset record /data/progress/UserData.json is not a progress record: it has 0 stages, not 4")]
    [InlineData("progress/UserData.json", "{\"stages\":[{\"itemDic\":[{\"spriteName\":\"\\udfff\"}]}]}", "Asset record /data/progress/UserData.json is not a valid record")]
    [InlineData("controllers/fade_color.json", null, "Animation controller file not found: /data/controllers/fade_color.json")]
    [InlineData("controllers/dialog.json", "[1,2]", "Animation controller /data/controllers/dialog.json does not fit the format")]
    public void A_missing_or_damaged_file_the_start_needs_is_named_in_one_line(string file, string? content, string expected)
    {
        var files = ShippedStartupData();
        // Null content marks a missing file; moving it elsewhere serves as deleting it.
        if (content is null) files.Move(Data + "/" + file, "/elsewhere");
        else files.SetFile(Data + "/" + file, content);
        using var host = new HeadlessHost(new HeadlessHostOptions { Files = files, DataRoot = Data });

        var problem = StartupFiles.problem(host.Engine.Services);

        Assert.NotNull(problem);
        Assert.StartsWith(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void The_shipped_data_starts()
    {
        // The undamaged copy is the control: if it were incomplete, the damage cases could be
        // reporting a problem of their own setup.
        using var host = new HeadlessHost(new HeadlessHostOptions { Files = ShippedStartupData(), DataRoot = Data });

        Assert.Null(StartupFiles.problem(host.Engine.Services));
    }

    [Fact]
    public void Every_animation_of_the_loading_screen_and_the_title_is_checked_at_the_start()
    {
        using var game = new GameFixture();
        var used = new SortedSet<string>(StringComparer.Ordinal);
        var timelines = new List<string>();
        foreach (var type in new[] { SceneType.Loading, SceneType.Title })
        {
            var scene = SceneRegistry.Game.Build(game.Engine, type);
            foreach (var root in scene.RootObjects)
            {
                // Inactive objects are searched too; a controller on a hidden object would
                // otherwise escape the comparison.
                foreach (var controller in root.GetComponentsInChildren<AnimationController>(includeInactive: true))
                    used.Add(controller.ControllerName ?? "(made in code)");
                foreach (var timeline in root.GetComponentsInChildren<TimelinePlayer>(includeInactive: true))
                    timelines.Add(timeline.TimelineName ?? "(made in code)");
            }
        }

        // Compared as sets, in both directions: a controller used but not listed fails, and so
        // does one listed but unused. One without a name appears as "(made in code)" and fails
        // too, unless the list holds that text.
        Assert.Equal(new SortedSet<string>(StartupFiles.CONTROLLERS, StringComparer.Ordinal), used);
        Assert.Empty(timelines); // a timeline here would be start-up data too
    }

    [Fact]
    public void Without_a_default_record_the_title_still_starts_on_a_record_of_empty_stages()
    {
        var files = new MemoryFileSystem();
        using var game = new GameFixture(new GameFixtureOptions { Files = files });
        // Moved away after the fixture is built but before the title is shown, so the game finds
        // no default when it loads the record.
        files.Move(Path.Combine(GameFixture.DataRoot, "progress", "UserData.json"), "/elsewhere");

        game.Show(SceneType.Title);
        game.Step(3);

        Assert.NotNull(game.ActiveScene.FindObjectOfType<TitleManager>());
        // Other logged errors are accepted here; one that mentions an exception is not.
        Assert.DoesNotContain(game.Log.Errors, line => line.Contains("Exception"));
        var record = UserData.instance;
        Assert.Equal(4, record.stages.Length);
        Assert.All(record.stages, stage => Assert.Empty(stage.itemDic));
    }
}
