/*
 * Checks the exact JSON text that records turn into, and which types are refused. One large
 * fixture pins field choice and order, small one-field records pin the form of numbers and
 * strings, and several tests read the text back to compare values. Expected texts are compared
 * character by character, so a change of spacing, order or number format breaks them. Refusals
 * come as different exceptions: unsupported field types, roots that are no record, and types that
 * hold themselves.
 */
using System.Buffers;
using System.Numerics;
using System.Text;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Storage;

public class JsonRecordSerializerWritingTests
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
    /// Base fields are written before those of the derived class. The private field without the
    /// attribute stays out of the text, while the one marked as saved goes in under its own name.
    /// </summary>
    public class BaseRecord
    {
        public int baseCount = 3;
        [Saved] private string _secret = "s";
        private int _notSavedInBase = 1;

        public string Secret => _secret + _notSavedInBase;
    }

    /// <summary>
    /// Adding, removing or moving a saved field here changes the written text, so FixtureJson has
    /// to follow in the same order.
    /// </summary>
    public class Fixture : BaseRecord
    {
        public Inner[] inners = [new Inner { name = "a", on = true }, new Inner { name = "b" }];
        public int[] empty = [];
        /// <summary>
        /// Null, yet written as [] just like the empty array above it.
        /// </summary>
        public int[]? missing;
        public Vector2 pos = new(1.5f, -2f);
        public Vector3 at = new(0f, 0.25f, 10f);
        public Mood mood = Mood.Happy;
        [Saved] private bool _flag = true;
        [NotSaved] public int skipped = 9;
        private int _unsaved = 5;
        public List<string> names = ["x", "y"];
        /// <summary>
        /// Null, yet written as a default Inner with an empty name and false.
        /// </summary>
        public Inner? single;
        public Cell cell = new() { col = 4, row = -1 };
        public float ratio = 0.1f;
        public double wide = 0.5;
        public long big = 1L << 40;
        public string text = "say \"hi\"";

        /// <summary>
        /// Properties are not written, and the private field that the compiler makes behind this
        /// one does not appear either.
        /// </summary>
        public int Property { get; set; } = 4;

        public bool Flag => _flag;
        public int Unsaved => _unsaved;
    }

    /// <summary>
    /// The left-out names are _notSavedInBase, skipped, _unsaved and the property. Enums appear as
    /// numbers, so Happy is 2; 1L &lt;&lt; 40 is 1099511627776; and the float 0.1 stays "0.1"
    /// instead of showing the digits it would gain when widened to double.
    /// </summary>
    private const string FixtureJson =
        "{\"baseCount\":3,\"_secret\":\"s\",\"inners\":[{\"name\":\"a\",\"on\":true},{\"name\":\"b\",\"on\":false}],"
        + "\"empty\":[],\"missing\":[],\"pos\":{\"x\":1.5,\"y\":-2},\"at\":{\"x\":0,\"y\":0.25,\"z\":10},\"mood\":2,"
        + "\"_flag\":true,\"names\":[\"x\",\"y\"],\"single\":{\"name\":\"\",\"on\":false},\"cell\":{\"col\":4,\"row\":-1},"
        + "\"ratio\":0.1,\"wide\":0.5,\"big\":1099511627776,\"text\":\"say \\\"hi\\\"\"}";

    [Fact]
    public void A_record_is_written_as_compact_json_with_its_saved_fields_in_declaration_order()
    {
        Assert.Equal(FixtureJson, JsonRecordSerializer.ToJson(new Fixture()));
    }

    [Fact]
    public void The_text_the_bytes_and_the_buffer_forms_agree_and_carry_no_byte_order_mark()
    {
        var record = new Fixture { text = "日本語 é" };
        var text = JsonRecordSerializer.ToJson(record);
        var bytes = JsonRecordSerializer.ToJsonUtf8(record);
        var buffer = new ArrayBufferWriter<byte>();
        // WriteJson must append after what the caller has already put in the buffer, neither
        // clearing nor overwriting it.
        buffer.Write("prefix"u8);
        JsonRecordSerializer.WriteJson(record, buffer);

        Assert.Equal(Encoding.UTF8.GetBytes(text), bytes);
        Assert.Equal([.. "prefix"u8, .. bytes], buffer.WrittenSpan.ToArray());
        // A byte order mark would come before the brace and make this first byte differ.
        Assert.Equal((byte)'{', bytes[0]);
        // The text of the string is kept as UTF-8, not \u-escaped.
        Assert.Contains("\"text\":\"日本語 é\"", text);
    }

    [Fact]
    public void Writing_the_same_record_twice_gives_the_same_text()
    {
        // The writer and buffer are reused between calls; nothing of one call may leak into the next.
        var big = new Fixture { names = Enumerable.Range(0, 500).Select(i => "name" + i).ToList() };
        // The 500 names make a text far longer than the fixture's, so leftovers from it would show
        // in the next result.
        var first = JsonRecordSerializer.ToJson(big);
        var small = JsonRecordSerializer.ToJson(new Fixture());
        Assert.Equal(FixtureJson, small);
        Assert.Equal(first, JsonRecordSerializer.ToJson(big));
    }

    /// <summary>
    /// Private nested types cannot be named from other classes, so the serializer has to manage
    /// without compile-time access to them, for a struct field as well as for array elements.
    /// </summary>
    private sealed class Hidden
    {
        [Saved] private HiddenPart _part = new() { value = 2 };
        public HiddenPart[] parts = [new() { value = 3 }];

        public int Part => _part.value;
    }

    private struct HiddenPart
    {
        public int value;
    }

    [Fact]
    public void Records_of_types_the_host_cannot_see_are_written_and_read_as_well()
    {
        var record = new Hidden();
        Assert.Equal("{\"_part\":{\"value\":2},\"parts\":[{\"value\":3}]}", JsonRecordSerializer.ToJson(record));

        // The array grows from one element to two; {} sets nothing, and as there was no second
        // element before, its value is 0.
        JsonRecordSerializer.FromJsonOverwrite("{\"_part\":{\"value\":5},\"parts\":[{\"value\":6},{}]}", record);
        Assert.Equal(5, record.Part);
        Assert.Equal([6, 0], record.parts.Select(part => part.value));
    }

    public class FloatRecord
    {
        public float value;
    }

    public class DoubleRecord
    {
        public double value;
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-0f, "-0")]
    [InlineData(1f, "1")]
    [InlineData(-12f, "-12")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(123456.79f, "123456.79")]
    [InlineData(16777217f, "16777216")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.MinValue, "-3.4028235E+38")]
    [InlineData(float.Epsilon, "1E-45")]
    public void Floats_are_written_in_their_shortest_form_and_read_back_to_the_same_bits(float value, string expected)
    {
        // 16777217 has no exact float, so the literal is already 16777216 before it is written.
        // The expected texts are the shortest digits that still parse to the same float, hence
        // 0.33333334 for a third.
        var json = JsonRecordSerializer.ToJson(new FloatRecord { value = value });
        Assert.Equal("{\"value\":" + expected + "}", json);

        // Starts at 42 so that a value the reader skipped cannot pass for a correct zero.
        var back = new FloatRecord { value = 42f };
        JsonRecordSerializer.FromJsonOverwrite(json, back);
        // Bits are compared because == holds -0 and 0 to be equal, and the sign has to survive.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.value));
    }

    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(1.0 / 3.0, "0.3333333333333333")]
    [InlineData(-0.0, "-0")]
    [InlineData(1e300, "1E+300")]
    [InlineData(double.Epsilon, "5E-324")]
    public void Doubles_are_written_in_their_shortest_form_and_read_back_to_the_same_bits(double value, string expected)
    {
        var json = JsonRecordSerializer.ToJson(new DoubleRecord { value = value });
        Assert.Equal("{\"value\":" + expected + "}", json);

        var back = new DoubleRecord();
        JsonRecordSerializer.FromJsonOverwrite(json, back);
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back.value));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Values_json_cannot_hold_are_written_as_zero(float value)
    {
        Assert.Equal("{\"value\":0}", JsonRecordSerializer.ToJson(new FloatRecord { value = value }));
        // Widening to double keeps NaN and the infinities, so the same inputs test the double path
        // too.
        Assert.Equal("{\"value\":0}", JsonRecordSerializer.ToJson(new DoubleRecord { value = value }));
    }

    public class TextRecord
    {
        public string? value;
    }

    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("quote\" back\\slash /", "\"quote\\\" back\\\\slash /\"")]
    [InlineData("line\nreturn\rtab\tbell\u0007nul\0", "\"line\\nreturn\\rtab\\tbell\\u0007nul\\u0000\"")]
    [InlineData("\b\f\u001f", "\"\\b\\f\\u001f\"")]
    [InlineData("<&'+>", "\"<&'+>\"")]
    [InlineData("おはよう、世界", "\"おはよう、世界\"")]
    [InlineData("🎈 party", "\"🎈 party\"")]
    [InlineData(null, "\"\"")]
    public void Strings_escape_only_what_json_needs(string? value, string expected)
    {
        Assert.Equal("{\"value\":" + expected + "}", JsonRecordSerializer.ToJson(new TextRecord { value = value }));
    }

    [Fact]
    public void An_unpaired_surrogate_becomes_the_replacement_character()
    {
        // Kept out of the table above: the test runner's own handling of theory data would change the string.
        var value = "lone " + (char)0xD800 + " half";
        Assert.Equal("{\"value\":\"lone \uFFFD half\"}", JsonRecordSerializer.ToJson(new TextRecord { value = value }));
    }

    [Fact]
    public void Long_strings_with_escapes_read_back_unchanged()
    {
        // Every seventh piece is a quote and a line break, the rest start with a multi-byte
        // character, so escapes fall at many different places in a long text.
        var value = string.Concat(Enumerable.Range(0, 400).Select(i => i % 7 == 0 ? "\"\n" : "名" + i));
        var back = new TextRecord();
        JsonRecordSerializer.FromJsonOverwrite(JsonRecordSerializer.ToJson(new TextRecord { value = value }), back);
        Assert.Equal(value, back.value);
    }

    /// <summary>
    /// The values sit at the ends of their types' ranges, so a detour through a narrower or wrongly
    /// signed type would change the digits; ulong.MaxValue, for one, does not fit a long.
    /// </summary>
    public class Numbers
    {
        public sbyte tiny = sbyte.MinValue;
        public byte octet = byte.MaxValue;
        public short half = short.MinValue;
        public ushort unsignedHalf = ushort.MaxValue;
        public uint word = uint.MaxValue;
        public long wide = long.MinValue;
        public ulong unsignedWide = ulong.MaxValue;
        /// <summary>
        /// No member of Mood has the value 7; it is written as the bare number and not refused.
        /// </summary>
        public Mood mood = (Mood)7;
        public Signed signedMood = Signed.Below;
    }

    /// <summary>
    /// The underlying short is signed, so the value has to come out as -5 and not as 65531.
    /// </summary>
    public enum Signed : short
    {
        Below = -5,
    }

    [Fact]
    public void Integers_and_enums_of_every_width_are_json_integers()
    {
        Assert.Equal(
            "{\"tiny\":-128,\"octet\":255,\"half\":-32768,\"unsignedHalf\":65535,\"word\":4294967295,"
            + "\"wide\":-9223372036854775808,\"unsignedWide\":18446744073709551615,\"mood\":7,\"signedMood\":-5}",
            JsonRecordSerializer.ToJson(new Numbers()));
    }

    public class Node
    {
        public int depth;
        public Node? next;
    }

    [Fact]
    public void A_record_type_that_holds_itself_is_refused_rather_than_written_forever()
    {
        var chain = new Node { depth = 1, next = new Node { depth = 2 } };
        // The last link's null "next" can only be written as a default record, which has a null "next" of its own.
        Assert.Throws<InvalidOperationException>(() => JsonRecordSerializer.ToJson(chain));
    }

    /// <summary>
    /// For an unconstrained T, "T?" adds no Nullable wrapper: Holder&lt;DateTime&gt; holds a plain
    /// DateTime, and only T = int? gives a nullable number.
    /// </summary>
    public class Holder<T>
    {
        public T? value;
    }

    /// <summary>
    /// Hides the base field, so the record has two fields that would both claim the key
    /// "baseCount".
    /// </summary>
    public class Hiding : BaseRecord
    {
        public new int baseCount;
    }

    /// <summary>
    /// The values are left at their defaults, so refusal rests on the declared type, including the
    /// element type in List&lt;object&gt;.
    /// </summary>
    public static TheoryData<object> UnsupportedRecords => new()
    {
        new Holder<Dictionary<string, int>>(),
        new Holder<object>(),
        new Holder<int?>(),
        new Holder<DateTime>(),
        new Holder<Action>(),
        new Holder<List<object>>(),
        new Holder<int[,]>(),
        new Hiding(),
    };

    [Theory]
    [MemberData(nameof(UnsupportedRecords))]
    public void A_field_a_record_cannot_save_is_refused_on_first_use(object record)
    {
        Assert.Throws<NotSupportedException>(() => JsonRecordSerializer.ToJson(record));
        // The text names no field at all and still must throw: the whole type is checked, not just
        // the fields that a key touches.
        Assert.Throws<NotSupportedException>(() => JsonRecordSerializer.FromJsonOverwrite("{}", record));
    }

    /// <summary>
    /// A number, a string, a list, an array and a vector can each be a field's value, but not the
    /// root. Assert.Throws wants exactly ArgumentException, so a derived exception would fail.
    /// </summary>
    public static TheoryData<object> NonRecords => new() { 5, "text", new List<int>(), new int[2], Vector2.One };

    [Theory]
    [MemberData(nameof(NonRecords))]
    public void Only_records_are_written(object value)
    {
        Assert.Throws<ArgumentException>(() => JsonRecordSerializer.ToJson(value));
    }
}
