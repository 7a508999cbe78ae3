/*
 * Pins down the text JsonRecord writes and what it makes of text it reads. The nested types supply
 * the shapes: enums with gaps, lists, an ignored field, a derived property and inheritance. Their
 * field initialisers double as the defaults expected for missing keys, so the tests compare
 * against them. One test compares the whole text of a default Record, so adding, moving or
 * changing a stored field there means changing that text as well.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ostrel.Platform.Json;

namespace Ostrel.Platform.Tests.Json;

public class JsonRecordTests
{
    public enum Kind
    {
        None = 0,
        Weapon = 1,
        /// <summary>
        /// The gap before 10 tells the value from the position: Ring must be written as 10, not as
        /// 2.
        /// </summary>
        Ring = 10,
    }

    public class Inner
    {
        /// <summary>
        /// Not 0, so that a key left out can be told from one read as 0.
        /// </summary>
        public int nStack = 1;
        public Kind eKind = Kind.Weapon;
    }

    public class Record
    {
        public int nLevel = 1;
        public string strName = "hero";
        public Kind eKind = Kind.Ring;
        public float fRatio = 0.5f;
        public long loadTime = 637000000000000000L;
        public bool bNoAds;
        /// <summary>
        /// Ignored both ways: it is not written, and a value found in the text is passed over,
        /// leaving 99.
        /// </summary>
        [JsonIgnore] public int nCached = 99;
        /// <summary>
        /// Starts with one element, so a reader that appended to the default list would be caught
        /// by the count.
        /// </summary>
        public List<Inner> MyItemList = new() { new Inner() };
        public List<int> nValues = new();
        public int[] slots = new int[2];
        public int Doubled => nLevel * 2; // derived, so never stored
    }

    public class Base
    {
        public int baseField = 1;
    }

    public class Derived : Base
    {
        public int derivedField = 2;
    }

    [Fact]
    public void Keys_follow_declaration_order_with_ignored_fields_left_out_and_enums_as_integers()
    {
        string json = JsonRecord.ToJson(new Record());
        Assert.Equal(
            "{\"nLevel\":1,\"strName\":\"hero\",\"eKind\":10,\"fRatio\":0.5,\"loadTime\":637000000000000000,\"bNoAds\":false," +
            "\"MyItemList\":[{\"nStack\":1,\"eKind\":1}],\"nValues\":[],\"slots\":[0,0]}",
            json);
    }

    [Fact]
    public void Round_trip_keeps_every_stored_field()
    {
        // The braces after nValues add to the list the record has already made; they do not assign
        // a new one.
        var r = new Record { nLevel = 40, strName = "ß 日本", eKind = Kind.None, fRatio = 1.25f, bNoAds = true, nValues = { 3, 1, 2 } };
        r.MyItemList.Add(new Inner { nStack = 7, eKind = Kind.Ring });
        Record back = JsonRecord.FromJson<Record>(JsonRecord.ToJson(r));
        // Comparing the texts covers the stored fields in one go, but would miss a field dropped
        // from both, so two are also checked directly.
        Assert.Equal(JsonRecord.ToJson(r), JsonRecord.ToJson(back));
        Assert.Equal(Kind.Ring, back.MyItemList[1].eKind);
        Assert.Equal(new[] { 3, 1, 2 }, back.nValues);
    }

    [Fact]
    public void Missing_keys_keep_the_defaults_and_unknown_keys_are_ignored()
    {
        // One known key, two unknown ones, of which the second holds a nested object that must be
        // skipped whole, and the ignored field.
        Record r = JsonRecord.FromJson<Record>("{\"nLevel\":7,\"nRemovedLater\":5,\"oldBlock\":{\"a\":[1,2]},\"nCached\":5}");
        Assert.Equal(7, r.nLevel);
        Assert.Equal("hero", r.strName);
        Assert.Equal(Kind.Ring, r.eKind);
        Assert.Equal(0.5f, r.fRatio);
        Assert.Equal(99, r.nCached);
        Assert.Single(r.MyItemList);
    }

    [Fact]
    public void A_stored_list_replaces_the_default_list()
    {
        // Each element leaves out one key, so the defaults apply element by element: the first
        // keeps Weapon, the second a stack of 1.
        Record r = JsonRecord.FromJson<Record>("{\"MyItemList\":[{\"nStack\":3},{\"eKind\":0}]}");
        Assert.Equal(2, r.MyItemList.Count);
        Assert.Equal(3, r.MyItemList[0].nStack);
        Assert.Equal(Kind.Weapon, r.MyItemList[0].eKind);
        Assert.Equal(1, r.MyItemList[1].nStack);
        Assert.Equal(Kind.None, r.MyItemList[1].eKind);
    }

    [Fact]
    public void Enum_values_without_a_name_survive()
    {
        // Kind declares no 23. The number has to be kept, so that reading a record and writing it
        // back loses nothing.
        Record r = JsonRecord.FromJson<Record>("{\"eKind\":23}");
        Assert.Equal(23, (int)r.eKind);
        Assert.Contains("\"eKind\":23", JsonRecord.ToJson(r));
    }

    [Fact]
    public void Base_class_fields_are_stored_and_read()
    {
        string json = JsonRecord.ToJson(new Derived { baseField = 5, derivedField = 6 });
        using JsonDocument doc = JsonDocument.Parse(json);
        var names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // Sorted, so this line checks just which keys are there; the exact text below checks their
        // order.
        Assert.Equal(new[] { "baseField", "derivedField" }, names.Order());
        Assert.Equal("{\"baseField\":5,\"derivedField\":6}", json); // base class first, as declared
        Derived back = JsonRecord.FromJson<Derived>(json);
        Assert.Equal(5, back.baseField);
        Assert.Equal(6, back.derivedField);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"nLevel\":")]
    [InlineData("{\"nLevel\":\"ten\"}")]
    public void Text_that_is_not_a_record_is_a_json_exception(string json)
    {
        // The rows are no text at all, text cut off after a key, and a string where an integer
        // belongs. Assert.Throws wants this exact type, so an exception derived from it would fail
        // the test.
        Assert.Throws<JsonException>(() => JsonRecord.FromJson<Record>(json));
    }

    [Fact]
    public void Null_document_gives_a_default_record()
    {
        // The literal null is valid JSON, so nothing is thrown, and the caller gets a usable
        // record instead of a null reference.
        Assert.Equal(1, JsonRecord.FromJson<Record>("null").nLevel);
    }
}
