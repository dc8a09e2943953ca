/*
 * Checks how the game chooses its language and that its texts come from that language's table.
 * GameSpeaking prepares a game with a system language and perhaps a stored setting, and Table
 * reads the expected words straight from the data folder, past GameTexts. The last test goes
 * through the registered scenes in both languages and compares the shown texts with the table.
 */
using System.Text.Json;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Screens;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

public sealed class GameTextsTests
{
    private static Dictionary<string, string> Table(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(GameFixture.DataRoot, "texts", language + ".json")))!;

    private static GameFixture GameSpeaking(string systemLanguage, int? setting = null)
    {
        var game = new GameFixture();
        game.SystemInfo.SystemLanguage = systemLanguage;
        // Without a value the key is not written at all, which is a case of its own beside a
        // stored 0. Both are set before the test asks GameTexts for its language.
        if (setting is { } value) game.Settings.SetInt(GameTexts.KEY_LANGUAGE, value);
        return game;
    }

    /// <summary>
    /// A setting of 0 leaves the choice to the system, 1 means Japanese and 2 English. Without a
    /// setting, a system language that is neither of the two gives English.
    /// </summary>
    [Theory]
    [InlineData("Japanese", null, "ja")]
    [InlineData("English", null, "en")]
    [InlineData("French", null, "en")]
    [InlineData("Unknown", null, "en")]
    [InlineData("Japanese", 0, "ja")]
    [InlineData("English", 1, "ja")]
    [InlineData("Japanese", 2, "en")]
    public void TheGameSpeaksTheSystemsLanguageWhenItIsJapaneseOrEnglishAndTheSettingOverridesIt(
        string systemLanguage, int? setting, string expected)
    {
        using var game = GameSpeaking(systemLanguage, setting);

        Assert.Equal(expected, GameTexts.instance.language);
        Assert.Equal(Table(expected)["sound.title"], GameTexts.instance.get("sound.title"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void ASettingThatNamesNoLanguageIsLoggedAndTheSystemsIsUsed(int setting)
    {
        using var game = GameSpeaking("Japanese", setting);

        // The system is Japanese here because English is also the fallback for unknown languages,
        // so "en" would not show that the system was asked.
        Assert.Equal("ja", GameTexts.instance.language);
        Assert.Contains(game.Log.Errors, line => line.Contains(GameTexts.KEY_LANGUAGE + " = " + setting, StringComparison.Ordinal));
    }

    [Fact]
    public void BothLanguagesHaveEveryText()
    {
        var japanese = Table("ja");
        var english = Table("en");

        // Except works one way, so both directions are needed to find a key missing from either
        // table.
        Assert.Empty(japanese.Keys.Except(english.Keys));
        Assert.Empty(english.Keys.Except(japanese.Keys));
        Assert.All(japanese.Concat(english), pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), pair.Key));
    }

    public static TheoryData<SceneType, string> ScenesAndLanguages()
    {
        var data = new TheoryData<SceneType, string>();
        foreach (var type in SceneRegistry.Game.Types)
            foreach (var language in new[] { "Japanese", "English" })
                data.Add(type, language);
        return data;
    }

    // Every word a scene shows, in its dialogs too, comes from the one language's table. The notice of a scene not
    // built yet names that scene by its identifier, which is no word of either language.
    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void EverySceneSpeaksOneLanguageFromItsTexts(SceneType type, string systemLanguage)
    {
        using var game = GameSpeaking(systemLanguage);
        var table = Table(systemLanguage == "Japanese" ? "ja" : "en");
        game.Show(type);
        game.Step();

        // Inactive objects are included, so dialogs that have not been opened are checked as well.
        var shown = game.ActiveScene.FindObjectsOfType<UiText>(includeInactive: true)
            .Select(text => text.Text)
            .Where(text => !string.IsNullOrEmpty(text))
            .Distinct();
        // A shown text must equal a whole table entry or a scene identifier. A text joined from
        // several entries would fail, even if each piece were in the right language.
        var words = table.Values.Concat(Enum.GetNames<SceneType>()).ToHashSet<string?>();
        Assert.All(shown, text => Assert.Contains(text, words));
    }
}
