using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Screens;
using Nokuru.Host.Ui;
using Nokuru.Tests.Game;

namespace Nokuru.Tests.Content;

/// <summary>
/// The guests of every stage that has them: the guest cards, the stage record and the default progress record name
/// the same guests in the same order (a guest's place is its id); each guest stands beside its item without hiding
/// another item's true spot; and every card's name and lines fit the card in every language, measured with the
/// font the card draws them in, at the sizes the built card gives them.
/// </summary>
public sealed class StageGuestCardsTests
{
    private static readonly string DataDir = Path.Combine(AppContext.BaseDirectory, "data");

    // The stages whose items bring guests.
    private static readonly string[] GuestStages = ["Stage_002", "Stage_003", "Stage_004"];

    public static TheoryData<string> Stages => new(GuestStages);

    public static TheoryData<string, string> StagesAndLanguages
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var stage in GuestStages)
                foreach (var language in new[] { "ja", "en" }) rows.Add(stage, language);
            return rows;
        }
    }

    private sealed record Placed(string Name, string Art, float X, float Y, float W, float H);

    private static JsonElement Json(params string[] path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine([DataDir, .. path])));
        return doc.RootElement.Clone();
    }

    private static Placed Read(JsonElement e)
    {
        var art = e.GetProperty("art").GetString()!;
        var svg = XDocument.Load(Path.Combine(DataDir, "art", art)).Root!;
        float Size(string a) => float.Parse(svg.Attribute(a)!.Value, CultureInfo.InvariantCulture) / 100f;
        var pos = e.GetProperty("pos");
        return new Placed(e.GetProperty("name").GetString()!, art, pos.GetProperty("x").GetSingle(),
            pos.GetProperty("y").GetSingle(), Size("width"), Size("height"));
    }

    // The guests the items bring, in the record's order, each with the item that brings it.
    private static List<(Placed Guest, string Item)> ItemGuests(JsonElement record) =>
        record.GetProperty("items").EnumerateArray()
            .SelectMany(item => item.TryGetProperty("chars", out var chars)
                ? chars.EnumerateArray().Select(g => (Read(g), item.GetProperty("name").GetString()!))
                : [])
            .ToList();

    [Fact]
    public void Every_stage_whose_items_bring_guests_is_in_the_table()
    {
        // A stage drawn with guests but left out of the table would go unchecked.
        var withGuests = Directory.EnumerateFiles(Path.Combine(DataDir, "stages"), "Stage_*.json")
            .Where(path => Json("stages", Path.GetFileName(path)).GetProperty("items").EnumerateArray()
                .Any(item => item.TryGetProperty("chars", out _)))
            .Select(path => Path.GetFileNameWithoutExtension(path)).Order().ToList();
        Assert.NotEmpty(withGuests);
        Assert.Equal(withGuests, GuestStages.Order().ToList());
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_cards_the_stage_record_and_the_default_record_name_the_same_guests_in_order(string stage)
    {
        var record = Json("stages", stage + ".json");
        var cards = Json("guests", stage + ".json");
        int stageId = record.GetProperty("scene").GetProperty("stageId").GetInt32();
        var progress = Json("progress", "UserData.json").GetProperty("stages")[stageId];

        var inRecord = ItemGuests(record).Select(g => g.Guest).ToList();
        var onCards = cards.GetProperty("guests").EnumerateArray().ToList();
        var inProgress = progress.GetProperty("charDic").EnumerateArray().Select(g => g.GetProperty("spriteName").GetString()!).ToList();

        Assert.Equal(stageId, cards.GetProperty("stageId").GetInt32());
        Assert.NotEmpty(inProgress);
        Assert.Equal(inProgress, inRecord.Select(g => g.Name));
        Assert.Equal(inProgress, onCards.Select(c => c.GetProperty("spriteName").GetString()!));
        // Each card's picture is its guest drawn at the size the card shows it (a small picture stretched would
        // blur), inside the card's arched window.
        var window = CharDataReader.DefaultSize;
        var middle = CharDataReader.DefaultPosition;
        foreach (var card in onCards)
        {
            var name = card.GetProperty("spriteName").GetString()!;
            var sprite = card.GetProperty("sprite").GetString()!;
            Assert.Equal(name, Path.GetFileNameWithoutExtension(sprite));
            var svg = XDocument.Load(Path.Combine(DataDir, "art", sprite)).Root!;
            var size = card.GetProperty("sizeDelta");
            Assert.Equal(size.GetProperty("x").GetSingle(), float.Parse(svg.Attribute("width")!.Value, CultureInfo.InvariantCulture));
            Assert.Equal(size.GetProperty("y").GetSingle(), float.Parse(svg.Attribute("height")!.Value, CultureInfo.InvariantCulture));
            var at = card.GetProperty("localPosition");
            float halfW = size.GetProperty("x").GetSingle() / 2, halfH = size.GetProperty("y").GetSingle() / 2;
            float dx = Math.Abs(at.GetProperty("x").GetSingle() - middle.X), dy = Math.Abs(at.GetProperty("y").GetSingle() - middle.Y);
            Assert.True(dx + halfW <= window.X / 2 && dy + halfH <= window.Y / 2, $"{name}'s picture reaches out of the card's window");
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void No_guest_hides_the_true_spot_of_an_item_but_its_own(string stage)
    {
        var record = Json("stages", stage + ".json");
        var items = record.GetProperty("items").EnumerateArray().Select(Read).ToList();
        var guests = ItemGuests(record)
            .Concat(record.GetProperty("bgChars").EnumerateArray().Select(g => (Guest: Read(g), Item: "")));
        var hiding = new List<string>();
        foreach (var (guest, own) in guests)
            foreach (var item in items.Where(i => i.Name != own))
                if (Math.Abs(item.X - guest.X) < guest.W / 2 && Math.Abs(item.Y - guest.Y) < guest.H / 2)
                    hiding.Add($"{guest.Name} covers the spot of {item.Name}");
        Assert.Empty(hiding);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_guest_stands_beside_the_item_that_brings_it(string stage)
    {
        // Beside: its picture within about its own height of the item's picture, so the pan to it shows both.
        var record = Json("stages", stage + ".json");
        var items = record.GetProperty("items").EnumerateArray().Select(Read).ToDictionary(i => i.Name);
        foreach (var (guest, own) in ItemGuests(record))
        {
            var item = items[own];
            float gapX = Math.Max(0f, Math.Abs(guest.X - item.X) - (guest.W + item.W) / 2);
            float gapY = Math.Max(0f, Math.Abs(guest.Y - item.Y) - (guest.H + item.H) / 2);
            Assert.True(gapX <= guest.H && gapY <= guest.H, $"{guest.Name} stands ({gapX:0.##}, {gapY:0.##}) from {own}");
            Assert.InRange(guest.H, 0.8f, 1.3f);
        }
    }

    [Theory]
    [MemberData(nameof(StagesAndLanguages))]
    public void Every_cards_name_and_lines_fit_the_card(string stage, string language)
    {
        var (title, line0, line1) = CardTexts(Enum.Parse<SceneType>(stage));
        var texts = Json("texts", language + ".json");
        string Text(string key) => texts.TryGetProperty(key, out var v) ? v.GetString()! : throw new KeyNotFoundException(key);
        var overflow = new List<string>();
        foreach (var card in Json("guests", stage + ".json").GetProperty("guests").EnumerateArray())
        {
            var key = "guest." + card.GetProperty("spriteName").GetString();
            foreach (var (text, box) in new[]
                     {
                         (Text("charDlg.namePrefix") + Text(key + ".name"), title),
                         (Text(key + ".line0"), line0),
                         (Text(key + ".line1"), line1),
                     })
            {
                Assert.False(string.IsNullOrWhiteSpace(text.Replace(Text("charDlg.namePrefix"), "")), $"{key} has an empty text");
                float width = Width(text, box.FontSize, box.Bold);
                // A measure that gave nothing would let every text through.
                Assert.True(width > text.Length * box.FontSize * 0.3f, $"\"{text}\" measured {width:0} wide");
                if (width > box.Width) overflow.Add($"\"{text}\" is {width:0} wide in a box of {box.Width:0}");
            }
        }
        Assert.Empty(overflow);
    }

    private sealed record Box(float Width, float FontSize, bool Bold);

    // The card's title and lines as the stage builds them.
    private static (Box Title, Box Line0, Box Line1) CardTexts(SceneType stage)
    {
        using var game = new GameFixture(new GameFixtureOptions { Started = true });
        UserData.instance.setProgressScene(stage);
        var scene = game.Show(stage);
        var card = scene.FindObjectOfType<CharDlg>(includeInactive: true)!;
        Box Of(UiText? text) => new(text!.SceneObject.GetComponent<UiRect>()!.SizeDelta.X, text.FontSize, text.Bold);
        return (Of(card.titleText), Of(card.line0Text), Of(card.line1Text));
    }

    private static readonly Lazy<GameFonts> Fonts = new(() => GameFonts.Load(DataDir));

    // The text's width on one line, measured as the game's text drawer measures it.
    private static float Width(string text, float size, bool bold) =>
        (bold ? Fonts.Value.Bold : Fonts.Value.Regular).GetFont(size).MeasureString(text).X;
}
