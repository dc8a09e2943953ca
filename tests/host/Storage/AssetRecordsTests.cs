/*
 * Checks how a JSON file in a data folder becomes a record object, and what is returned, thrown
 * and logged when the file is missing or damaged. The first test goes through the current engine,
 * and two others pass root, file system and log directly. The in-memory file system and capturing
 * log are fields, which xUnit makes anew for each test.
 */
using System.Text.Json;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;
using Nokuru.Tests.Host.Diagnostics;

namespace Nokuru.Tests.Host.Storage;

public class AssetRecordsTests
{
    public class GuestRecord
    {
        public string name = "unset";
        public int[] stages = [];
        /// <summary>
        /// Absent from the JSON, so a loaded 5 shows that the field initializer ran and survived.
        /// </summary>
        public int extra = 5;
    }

    private readonly MemoryFileSystem _files = new();
    private readonly CapturingLog _log = new();

    [Fact]
    public void A_record_is_read_from_its_folder_onto_a_new_record_through_the_current_engine()
    {
        _files.SetFile(Path.Combine("/game/data", "guests", "CharData.json"), "{\"name\":\"ann\",\"stages\":[1,2]}");

        GuestRecord? first, second;
        using (TestEngine.Create(_log, _files, dataRoot: "/game/data").MakeCurrent())
        {
            first = AssetRecords.Load<GuestRecord>("guests", "CharData");
            // Were the loaded object cached, the second load would return "changed" instead of
            // "ann".
            first!.name = "changed";
            second = AssetRecords.Load<GuestRecord>("guests", "CharData");
        }

        Assert.Equal(("ann", 5), (second!.name, second.extra));
        Assert.Equal([1, 2], second.stages);
        Assert.NotSame(first, second);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_missing_record_is_null_with_an_error_line_naming_the_file()
    {
        var record = AssetRecords.Load<GuestRecord>("/game/data", "guests", "Nobody", _files, _log);

        Assert.Null(record);
        Assert.Equal([AssetRecords.PathOf("/game/data", "guests", "Nobody")], _log.Errors.Select(FileNamed));
    }

    [Fact]
    public void A_damaged_record_throws_and_is_logged_with_its_file()
    {
        var path = AssetRecords.PathOf("/game/data", "stages", "Stage_001");
        _files.SetFile(path, "{\"name\":");

        Assert.ThrowsAny<JsonException>(() => AssetRecords.Load<GuestRecord>("/game/data", "stages", "Stage_001", _files, _log));
        Assert.Contains(path, Assert.Single(_log.Errors));
    }

    [Fact]
    public void Loading_through_the_engine_needs_a_current_engine()
    {
        Assert.Throws<InvalidOperationException>(() => AssetRecords.Load<GuestRecord>("guests", "CharData"));
    }

    /// <summary>
    /// Cuts from the first slash to the end, so the path must end the line and no slash may precede
    /// it; without a slash the slice throws.
    /// </summary>
    private static string FileNamed(string line) => line[(line.IndexOf('/'))..];
}
