/*
 * Checks how JSON text is laid over an existing record: matching keys overwrite saved fields, and
 * what is unknown, missing or of the wrong kind leaves the old value. Many tests compare the
 * record's written form before and after a read, so they also depend on ToJson. Others look at
 * object identity, because nested records and lists are updated in place. Text that is not one
 * complete JSON object must throw without changing anything.
 */
using System.Numerics;
using System.Text.Json;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Storage;

public class JsonRecordSerializerReadingTests
{
    public enum Mood
    {
        Calm = 0,
        Happy = 2,
    }

    public class Inner
    {
        public string name = "";
        public bool on;
    }

    public struct Cell
    {
        public int col;
        public int row;
    }

    /// <summary>
    /// The initial values all differ from their type's zero value, so a field that is wrongly reset
    /// shows up in a comparison. Keep that true for new fields, and extend the long JSON text in
    /// the first test with them.
    /// </summary>
    public class Kinds
    {
        public int count = 7;
        public byte small = 1;
        public bool flag = true;
        public string name = "keep";
        public Vector2 pos = new(1f, 2f);
        public int[] items = [1];
        public List<int> list = [4];
        public Inner inner = new() { name = "kept", on = true };
        public Cell cell = new() { col = 1, row = 2 };
        public Mood mood = Mood.Happy;
        public float ratio = 0.5f;
        public double wide = 0.25;
        public long big = 3;
        /// <summary>
        /// The attribute brings a private field in under its exact name, "_hidden". The property
        /// Hidden only lets a test read it and is no key itself.
        /// </summary>
        [Saved] private int _hidden = 11;
        [NotSaved] public int unsaved = 12;

        public int Hidden => _hidden;
    }

    [Fact]
    public void Every_saved_field_is_overwritten_from_its_key()
    {
        var record = new Kinds();
        JsonRecordSerializer.FromJsonOverwrite(
            "{\"count\":-3,\"small\":200,\"flag\":false,\"name\":\"new\",\"pos\":{\"x\":-1.5,\"y\":3},\"items\":[5,6],"
            + "\"list\":[7,8,9],\"inner\":{\"name\":\"n\",\"on\":false},\"cell\":{\"col\":9,\"row\":8},\"mood\":0,"
            + "\"ratio\":0.75,\"wide\":-2.5,\"big\":-9007199254740993,\"_hidden\":13}",
            record);

        Assert.Equal(-3, record.count);
        Assert.Equal(200, record.small);
        Assert.False(record.flag);
        Assert.Equal("new", record.name);
        Assert.Equal(new Vector2(-1.5f, 3f), record.pos);
        Assert.Equal([5, 6], record.items);
        Assert.Equal([7, 8, 9], record.list);
        Assert.Equal(("n", false), (record.inner.name, record.inner.on));
        Assert.Equal((9, 8), (record.cell.col, record.cell.row));
        Assert.Equal(Mood.Calm, record.mood);
        Assert.Equal(0.75f, record.ratio);
        Assert.Equal(-2.5, record.wide);
        // This number is -(2^53 + 1), which a double cannot hold: read by way of a double it would
        // come back as -9007199254740992.
        Assert.Equal(-9007199254740993L, record.big);
        Assert.Equal(13, record.Hidden);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"unknown\":1,\"other\":{\"count\":5},\"more\":[1,{\"a\":[]}],\"none\":null,\"text\":\"x\"}")]
    [InlineData("{\"Count\":5,\"COUNT\":6,\"Hidden\":1}")]
    [InlineData("{\"unsaved\":99}")]
    public void Unknown_and_missing_keys_leave_every_field_as_it_was(string json)
    {
        // ToJson leaves this field out, so the text comparison cannot notice a change to it; it
        // needs the separate check at the end. The cases with "Count" and "Hidden" show that keys
        // match by exact case and by field, not property.
        var record = new Kinds { unsaved = 12 };
        var before = JsonRecordSerializer.ToJson(record);

        JsonRecordSerializer.FromJsonOverwrite(json, record);

        Assert.Equal(before, JsonRecordSerializer.ToJson(record));
        Assert.Equal(12, record.unsaved);
    }

    [Theory]
    [InlineData("{\"count\":\"5\"}")]
    [InlineData("{\"count\":1.5}")]
    [InlineData("{\"count\":1e2}")]
    [InlineData("{\"count\":3000000000}")]
    [InlineData("{\"count\":true}")]
    [InlineData("{\"count\":null}")]
    [InlineData("{\"small\":256}")]
    [InlineData("{\"small\":-1}")]
    [InlineData("{\"big\":1e30}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"flag\":\"true\"}")]
    [InlineData("{\"name\":5}")]
    [InlineData("{\"name\":null}")]
    [InlineData("{\"pos\":[1,2]}")]
    [InlineData("{\"pos\":{\"x\":\"1\",\"y\":null}}")]
    [InlineData("{\"items\":{}}")]
    [InlineData("{\"items\":3}")]
    [InlineData("{\"list\":\"[]\"}")]
    [InlineData("{\"inner\":3}")]
    [InlineData("{\"inner\":[]}")]
    [InlineData("{\"inner\":{\"on\":\"yes\"}}")]
    [InlineData("{\"cell\":null}")]
    [InlineData("{\"mood\":\"Calm\"}")]
    [InlineData("{\"mood\":0.5}")]
    [InlineData("{\"ratio\":\"x\"}")]
    [InlineData("{\"ratio\":1e39}")]
    [InlineData("{\"wide\":1e999}")]
    [InlineData("{\"_hidden\":\"13\"}")]
    public void A_value_of_the_wrong_kind_for_its_field_is_ignored(string json)
    {
        // Integer fields want a plain integer in range: 1e2 is refused though it equals 100,
        // 3000000000 exceeds int, and 256 and -1 miss byte. 1e39 and 1e999 overflow float and
        // double and are dropped instead of becoming infinity. In an object, a bad member is
        // skipped on its own, so "pos" keeps both old coordinates.
        var record = new Kinds();
        var before = JsonRecordSerializer.ToJson(record);

        JsonRecordSerializer.FromJsonOverwrite(json, record);

        Assert.Equal(before, JsonRecordSerializer.ToJson(record));
    }

    [Fact]
    public void Array_sizes_come_from_the_text_and_elements_start_from_the_old_ones()
    {
        var record = new Holder
        {
            inners = [new Inner { name = "a", on = true }],
            numbers = [1, 2, 3, 4],
            words = ["keep"],
        };
        var firstInner = record.inners[0];

        // Traced for "numbers": the text has three elements, so four shrink to three; 9 replaces
        // 1, "x" is no number and leaves the old 2, and 8 replaces 3. "cells" starts null, so its
        // one element starts from zeros and gets only its row.
        JsonRecordSerializer.FromJsonOverwrite(
            "{\"inners\":[{\"on\":false},{\"name\":\"b\"},7],\"numbers\":[9,\"x\",8],\"words\":[1,\"w\"],\"cells\":[{\"row\":2}]}",
            record);

        Assert.Equal(3, record.inners.Length);
        // The old element object is kept and updated, so a reference taken before the read still
        // points into the array.
        Assert.Same(firstInner, record.inners[0]);
        Assert.Equal(("a", false), (record.inners[0].name, record.inners[0].on));
        Assert.Equal(("b", false), (record.inners[1].name, record.inners[1].on));
        // The 7 is no record and there is no old third element, so a default Inner fills the
        // place, not null.
        Assert.Equal(("", false), (record.inners[2].name, record.inners[2].on));
        // A wrong-kind element keeps what the element held before, or the zero value past the old end.
        Assert.Equal([9, 2, 8], record.numbers);
        Assert.Equal(new[] { "keep", "w" }, record.words);
        Assert.Equal((0, 2), (record.cells![0].col, record.cells[0].row));
    }

    [Fact]
    public void An_empty_array_reads_back_as_empty_and_a_null_one_is_written_as_empty()
    {
        var record = new Holder { numbers = null, inners = [] };
        var json = JsonRecordSerializer.ToJson(record);
        // A null array or list is written as [], and a null nested record as a default one with
        // its fields spelled out. Null therefore does not survive a round trip.
        Assert.Equal("{\"inners\":[],\"numbers\":[],\"words\":[],\"cells\":[],\"list\":[],\"nested\":{\"name\":\"\",\"on\":false}}", json);

        var back = new Holder { numbers = [1], inners = [new Inner()] };
        JsonRecordSerializer.FromJsonOverwrite(json, back);
        Assert.Empty(back.numbers!);
        Assert.Empty(back.inners);
        // This field was null before the read; the key's empty array makes an empty one.
        Assert.NotNull(back.cells);
    }

    [Fact]
    public void Nested_records_and_lists_are_overwritten_in_place_and_made_when_missing()
    {
        var inner = new Inner { name = "old", on = true };
        var list = new List<Inner> { new() { name = "first" } };
        var record = new Holder { nested = inner, list = list };

        JsonRecordSerializer.FromJsonOverwrite("{\"nested\":{\"on\":false},\"list\":[{\"on\":true},{\"name\":\"second\"}]}", record);

        Assert.Same(inner, record.nested);
        Assert.Equal(("old", false), (inner.name, inner.on));
        Assert.Same(list, record.list);
        // The first element keeps its name because the text gives only "on"; the second has no old
        // element and is added to the same list.
        Assert.Equal([("first", true), ("second", false)], list.Select(e => (e.name, e.on)));

        // Null fields have nothing to overwrite, so the reader must create both the record and the
        // list.
        var empty = new Holder { nested = null, list = null };
        JsonRecordSerializer.FromJsonOverwrite("{\"nested\":{\"name\":\"made\"},\"list\":[{\"name\":\"l\"}]}", empty);
        Assert.Equal("made", empty.nested!.name);
        Assert.Equal("l", Assert.Single(empty.list!).name);
    }

    public class Holder
    {
        public Inner[] inners = [];
        public int[]? numbers;
        public string?[] words = [];
        public Cell[]? cells;
        public List<Inner>? list;
        public Inner? nested;
    }

    [Fact]
    public void A_boxed_struct_is_overwritten_in_its_box()
    {
        // The variable must be typed object. Passing a Cell variable would box a copy, and the
        // change to that copy would be lost to the caller.
        object box = new Cell { col = 1, row = 2 };
        JsonRecordSerializer.FromJsonOverwrite("{\"row\":5}", box);
        Assert.Equal((1, 5), (((Cell)box).col, ((Cell)box).row));
    }

    [Fact]
    public void A_written_record_reads_back_into_a_fresh_one_with_the_same_text()
    {
        var record = new Kinds { count = -8, name = "名前\n\"q\"", pos = new Vector2(0.1f, -0f), items = [], ratio = 1e-7f };
        record.inner.name = "x";
        var json = JsonRecordSerializer.ToJson(record);

        // The target differs on purpose: three items must shrink to none and the null inner must
        // be made before its name can be set.
        var back = new Kinds { items = [1, 2, 3], inner = null! };
        JsonRecordSerializer.FromJsonOverwrite(json, back);

        // Comparing texts covers the saved fields at once, and it tells -0 from 0, which a float
        // comparison treats as equal.
        Assert.Equal(json, JsonRecordSerializer.ToJson(back));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("{\"count\":1,}")]
    [InlineData("{'count':1}")]
    [InlineData("{\"count\":1} trailing")]
    [InlineData("{\"count\":1 /* note */}")]
    [InlineData("[1,2]")]
    [InlineData("3")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    public void Text_that_is_not_a_json_object_throws_and_leaves_the_record_untouched(string json)
    {
        // Some cases hold a good count before the error, such as a trailing comma or extra text
        // after the brace. A reader that assigned while still parsing would leave count at 1
        // instead of 7, so the text has to prove whole before the record changes.
        var record = new Kinds();
        var before = JsonRecordSerializer.ToJson(record);

        Assert.ThrowsAny<JsonException>(() => JsonRecordSerializer.FromJsonOverwrite(json, record));

        Assert.Equal(before, JsonRecordSerializer.ToJson(record));
    }

    [Fact]
    public void Utf8_text_reads_like_the_same_string()
    {
        var fromText = new Kinds();
        var fromBytes = new Kinds();
        // The name takes several bytes per character in UTF-8, so mixing up byte and character
        // counts would show here.
        const string json = "{\"name\":\"日本\",\"count\":2}";
        JsonRecordSerializer.FromJsonOverwrite(json, fromText);
        JsonRecordSerializer.FromJsonOverwrite(System.Text.Encoding.UTF8.GetBytes(json), fromBytes);
        Assert.Equal(JsonRecordSerializer.ToJson(fromText), JsonRecordSerializer.ToJson(fromBytes));
        Assert.Equal("日本", fromBytes.name);
    }
}
