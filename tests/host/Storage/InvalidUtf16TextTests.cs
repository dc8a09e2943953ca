using System.Text.Json;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Storage;

// "\udfff" is valid JSON text but no valid UTF-16 string: System.Text.Json refuses to make a string of it with an
// InvalidOperationException, which the readers must report as the damaged text it is.
public sealed class InvalidUtf16TextTests
{
    private sealed class Named
    {
        public string name = "";
        public string[] tags = [];
    }

    [Theory]
    [InlineData("{\"name\":\"\\udfff\"}")]
    [InlineData("{\"name\":\"ok \\ud800 then\"}")]
    [InlineData("{\"tags\":[\"a\",\"\\udc00\"]}")]
    [InlineData("{\"\\ud800\":1,\"name\":\"x\"}")]
    public void A_record_with_a_lone_surrogate_is_a_json_error(string text)
    {
        var error = Assert.Throws<JsonException>(() => JsonRecordSerializer.FromJsonOverwrite(text, new Named()));
        Assert.Contains("UTF-16", error.Message);
        Assert.Throws<JsonException>(() =>
            JsonRecordSerializer.FromJsonOverwrite(System.Text.Encoding.UTF8.GetBytes(text), new Named()));
    }

    [Fact]
    public void A_settings_file_with_a_lone_surrogate_key_is_ignored_like_any_damaged_one()
    {
        var files = new MemoryFileSystem();
        files.SetFile("/config/" + JsonFileSettingsStore.FileName, "{\"a\":1,\"\\udfff\":1}");
        var log = new CapturingLog();

        var settings = new JsonFileSettingsStore("/config", files, log);

        Assert.False(settings.HasKey("a"));
        Assert.Contains("is damaged", Assert.Single(log.Errors));
    }
}
