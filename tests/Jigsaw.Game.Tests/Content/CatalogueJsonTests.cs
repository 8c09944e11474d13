/*
 * Pins how CatalogueJson turns loosely typed JSON values into flags, integers, floats, texts,
 * enumerations and colours. Each row's raw JSON is wrapped by Obj in an object under the key "v"
 * and read back through one reader method. Flags, numbers, texts and colours fall back to a
 * default on unusable input, whereas enumerations throw CatalogueFormatException.
 */
using System.Text.Json;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class CatalogueJsonTests
{
    private static JsonElement Obj(string valueJson) => JsonDocument.Parse("{\"v\":" + valueJson + "}").RootElement;

    private static readonly JsonElement Empty = JsonDocument.Parse("{}").RootElement;

    /// <summary>
    /// A non-empty text is true unless it spells false in some casing, so "no" and "0" are true.
    /// Numbers are true, even 0, while null, objects, arrays and the empty text are false.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"true\"", true)]
    [InlineData("\"TRUE\"", true)]
    [InlineData("\"False\"", false)]
    [InlineData("\"no\"", true)]
    [InlineData("\"0\"", true)]
    [InlineData("\"\"", false)]
    [InlineData("0", true)]
    [InlineData("1", true)]
    [InlineData("-3.5", true)]
    [InlineData("null", false)]
    [InlineData("{}", false)]
    [InlineData("[]", false)]
    public void Flags_read_leniently(string json, bool expected) => Assert.Equal(expected, CatalogueJson.Flag(Obj(json), "v"));

    /// <summary>
    /// Fractions are cut, not rounded, so -3.9 gives -3. Numbers beyond the int range stop at its
    /// ends, but the text "1e400", too large even for a double, reads as 0.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("\"12\"", 12)]
    [InlineData("3.9", 3)]
    [InlineData("-3.9", -3)]
    [InlineData("\"7.5\"", 7)]
    [InlineData("\" 42 \"", 42)]
    [InlineData("\"abc\"", 0)]
    [InlineData("\"\"", 0)]
    [InlineData("true", 0)]
    [InlineData("null", 0)]
    [InlineData("[1]", 0)]
    [InlineData("1e12", int.MaxValue)]
    [InlineData("-1e12", int.MinValue)]
    [InlineData("\"1e400\"", 0)]
    public void Integers_accept_numbers_and_numeric_texts_and_cut_toward_zero(string json, int expected) =>
        Assert.Equal(expected, CatalogueJson.Int(Obj(json), "v"));

    [Fact]
    public void Missing_keys_read_as_no_text_zero_and_false()
    {
        Assert.Null(CatalogueJson.Text(Empty, "v"));
        Assert.Null(CatalogueJson.Text(Obj("null"), "v"));
        Assert.Equal(0, CatalogueJson.Int(Empty, "v"));
        Assert.Equal(0f, CatalogueJson.Float(Empty, "v"));
        Assert.False(CatalogueJson.Flag(Empty, "v"));
        // The float is compared as invariant text, so a machine with a decimal comma does not
        // change the outcome.
        Assert.Equal("0.99", CatalogueJson.Float(Obj("\"0.99\""), "v").ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("17", CatalogueJson.Text(Obj("17"), "v"));
    }

    /// <summary>
    /// The cache is XML, which cannot hold NUL, U+0007 or U+FFFF, so these are cut out while tab
    /// and newline stay. A full surrogate pair is kept, but a lone half makes the whole text null.
    /// </summary>
    [Theory]
    [InlineData("\"a\\u0000b\"", "ab")]
    [InlineData("\"tab\\tand\\nline\"", "tab\tand\nline")]
    [InlineData("\"\\ud83d\\ude00 ok\"", "\U0001F600 ok")]
    [InlineData("\"lone \\ud83d high\"", null)]
    [InlineData("\"\\uffff\\u0007bell\"", "bell")]
    public void Texts_keep_only_what_the_cache_can_hold(string json, string? expected) =>
        Assert.Equal(expected, CatalogueJson.Text(Obj(json), "v"));

    [Theory]
    [InlineData("\"SET\"", StoreSectionContentType.SET)]
    [InlineData("\"BANNERS_SET\"", StoreSectionContentType.BANNERS_SET)]
    [InlineData("\"0\"", StoreSectionContentType.SET)]
    [InlineData("1", StoreSectionContentType.BANNER)]
    public void Enumerations_take_exact_names_or_defined_numbers(string json, StoreSectionContentType expected) =>
        Assert.Equal(expected, CatalogueJson.Enum<StoreSectionContentType>(Obj(json), "v"));

    /// <summary>
    /// Names are neither trimmed nor matched without case, and a number must be whole and defined,
    /// so "3", -1 and 1.5 are refused.
    /// </summary>
    [Theory]
    [InlineData("\"set\"")]
    [InlineData("\"Set\"")]
    [InlineData("\" SET\"")]
    [InlineData("\"3\"")]
    [InlineData("-1")]
    [InlineData("1.5")]
    [InlineData("\"\"")]
    [InlineData("null")]
    [InlineData("true")]
    public void Enumerations_refuse_everything_else(string json) =>
        Assert.Throws<CatalogueFormatException>(() => CatalogueJson.Enum<StoreSectionContentType>(Obj(json), "v"));

    /// <summary>
    /// A missing key throws here, unlike the other readers, which return null, zero or false for
    /// it.
    /// </summary>
    [Fact]
    public void An_absent_enumeration_is_an_error() =>
        Assert.Throws<CatalogueFormatException>(() => CatalogueJson.Enum<StoreOfferType>(Empty, "v"));

    /// <summary>
    /// Each part is clamped to 0..1, multiplied by 255 and cut: 0.5 gives 127.5 and so 127, and 2
    /// gives 255. Missing or unusable parts are 0, alpha included, and a fifth part is ignored.
    /// </summary>
    [Theory]
    [InlineData("[1, 0.5, 0, 1]", 255, 127, 0, 255)]
    [InlineData("[2, -1, \"1\", 0.2]", 255, 0, 255, 51)]
    [InlineData("[0.5]", 127, 0, 0, 0)]
    [InlineData("[1, 1, 1, 1, 1]", 255, 255, 255, 255)]
    [InlineData("\"red\"", 0, 0, 0, 0)]
    [InlineData("[null, {}, 1, 1]", 0, 0, 255, 255)]
    public void Colours_clamp_scale_and_cut(string json, byte r, byte g, byte b, byte a)
    {
        var colour = CatalogueJson.Colour(Obj(json), "v");
        Assert.Equal((r, g, b, a), (colour.R, colour.G, colour.B, colour.A));
    }
}
