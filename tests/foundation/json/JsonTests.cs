/*
 * Pins down how Json maps text to public fields and back: how keys are matched, which values are
 * converted, what null does and what counts as an error. Item supplies fields of many types,
 * together with an ignored field and a property that throws when read. Zone covers reading through
 * a constructor.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenda.Collections.Tests;

public class JsonTests
{
    public enum Kind
    {
        Plain,
        /// <summary>
        /// The gap in the numbering makes the written value 3 differ from the position 1, so the
        /// two cannot be confused.
        /// </summary>
        Hall = 3,
    }

    [Fact]
    public void Keys_match_fields_exactly_first_and_then_in_any_case_and_never_match_properties()
    {
        // "ID" and "id" each find their exact field. "ImageURL" matches just a property exactly,
        // so it goes to the field imageURL by ignoring case. The ignored field stays 0 and the
        // unknown object is skipped whole.
        var item = Json.Read<Item>("""{"ID": 1, "id": 2, "ImageURL": "a", "unknown": {"id": [9]}, "hidden": 9}""")!;

        Assert.Equal((1, 2, "a", 0, "initial"), (item.ID, item.id, item.imageURL, item.hidden, item.note));
        // ReadExact does not fall back to ignoring case, so the field keeps its initial value.
        Assert.Equal("", Json.ReadExact<Item>("""{"ImageURL": "a"}""")!.imageURL);
    }

    [Fact]
    public void Values_are_read_leniently()
    {
        // Numbers and strings convert both ways, 1 counts as true and enum names ignore case. A
        // vector part that is missing, like y, becomes 0.
        var item = Json.Read<Item>("""
            {"id": "12", "imageURL": 1.5, "shown": 1, "kind": "hall", "at": {"X": "1.5", "z": -2, "length": 9},
             "tint": {"r": 1}, "when": "2030-01-02T03:04:05+03:00"}
            """)!;

        Assert.Equal((12, "1.5", true, Kind.Hall), (item.id, item.imageURL, item.shown, item.kind));
        Assert.Equal((new Vector3(1.5f, 0, -2), new Color(1, 0, 0)), (item.at, item.tint));
        // 03:04:05 at +03:00 is 00:04:05 in UTC. The value is read as local time, so it is
        // compared in UTC to pass in every time zone.
        Assert.Equal((DateTimeKind.Local, new DateTime(2030, 1, 2, 0, 4, 5)), (item.when.Kind, item.when.ToUniversalTime()));
    }

    [Fact]
    public void Null_empties_only_the_fields_that_may_be_empty()
    {
        var item = Json.Read<Item>("""{"id": null, "imageURL": null, "note": null, "at": null}""")!;

        // The number keeps its initial -1 and the string that may not be null is empty, while the
        // nullable note loses "initial" and becomes null.
        Assert.Equal((-1, "", null), (item.id, item.imageURL, item.note));
        Assert.Null(Json.Read<Item>("null"));
    }

    [Fact]
    public void A_json_constructor_takes_its_keys_and_fields_take_the_rest()
    {
        var zones = Json.Read<List<Zone>>("""[{"lifts": [4], "target": null, "title": "t"}, {"Target": 5}]""")!;

        // "lifts" is the name of a constructor parameter, not of the field liftsID. "title" has no
        // parameter and is set as a field afterwards.
        Assert.Equal((4, -1, "t"), (zones[0].liftsID![0], zones[0].target, zones[0].title));
        // A missing parameter is passed as null. The parameterless constructor would have given an
        // empty list instead.
        Assert.Equal((null, 5), (zones[1].liftsID, zones[1].target));
    }

    [Fact]
    public void Every_public_field_is_written_and_reads_back()
    {
        var text = Json.Write(new Item
        {
            imageURL = "я?=&",
            note = null,
            kind = Kind.Hall,
            at = new(1, 0.1f, 3),
            when = new(2030, 1, 2)
        });

        // Fields come in the order of their declaration, an enum as its number and 0.1f in its
        // short form. Letters outside ASCII and the ampersand are not escaped, and the ignored
        // field is left out.
        Assert.Equal("""{"id":-1,"ID":0,"imageURL":"я?=&","note":null,"shown":false,"kind":3,"at":{"x":1,"y":0.1,"z":3},"""
            + "\"tint\":{\"r\":0,\"g\":0,\"b\":0,\"a\":0},\"when\":\"2030-01-02T00:00:00\"}", text);
        Assert.Equal(text, Json.Write(Json.Read<Item>(text)));
    }

    /// <summary>
    /// Covers empty and cut off text, a list in place of an object, and values that cannot be
    /// converted. ThrowsAny also accepts types derived from JsonException, which the parser itself
    /// may throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"id": 1""")]
    [InlineData("""{"id": "x"}""")]
    [InlineData("""{"kind": "Lake"}""")]
    [InlineData("""{"imageURL": {}}""")]
    [InlineData("""{"at": {"x": []}}""")]
    [InlineData("""{"when": "soon"}""")]
    public void What_does_not_fit_is_a_json_error(string text) => Assert.ThrowsAny<JsonException>(() => Json.Read<Item>(text));

    public sealed class Item
    {
        public int id = -1;
        public int ID;
        public string imageURL = "";
        public string? note = "initial";
        public bool shown;
        public Kind kind;
        public Vector3 at;
        public Color tint;
        public DateTime when;
        [JsonIgnore] public int hidden;

        /// <summary>
        /// Throws when read, so a writer that looked at properties would fail the tests at once.
        /// </summary>
        public string ImageURL => throw new InvalidOperationException();
    }

    [method: JsonConstructor]
    public sealed class Zone(List<int>? lifts, int? target)
    {
        public List<int>? liftsID = lifts;
        public int target = target ?? -1;
        public string title = "";

        /// <summary>
        /// Gives values that differ from the marked constructor's null and -1, so a test can tell
        /// which of the two was used.
        /// </summary>
        public Zone() : this([], 0) { }
    }
}
