/*
 * Checks the XML form of SerializableDictionary by writing and reading it with XmlSerializer, once
 * as a property inside Holder and once as the document root. The last test calls ReadXml directly
 * to see what a failed read leaves behind.
 */
using System.Xml;
using System.Xml.Serialization;
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Tests.Foundation.Collections;

public class SerializableDictionaryTests
{
    /// <summary>
    /// Public, like Holder, because XmlSerializer handles public types only; the member names
    /// become the element text.
    /// </summary>
    public enum PictureStatusState
    {
        UNDEFINED,
        DEFAULT,
        STARTED,
        COMPLETED,
    }

    public class Holder
    {
        public SerializableDictionary<int, PictureStatusState> Status { get; set; } = new();

        /// <summary>
        /// Follows the map in the XML. It is read back correctly only if the map's reader consumes
        /// its own element and stops right after it.
        /// </summary>
        public string After { get; set; } = "";
    }

    private static string Write<T>(T value)
    {
        var serializer = new XmlSerializer(typeof(T));
        using var text = new StringWriter();
        serializer.Serialize(text, value);
        return text.ToString();
    }

    private static T Read<T>(string xml) => (T)new XmlSerializer(typeof(T)).Deserialize(new StringReader(xml))!;

    [Fact]
    public void A_status_map_is_written_as_item_key_value_elements_and_read_back()
    {
        var holder = new Holder { After = "tail" };
        holder.Status[0] = PictureStatusState.STARTED;
        holder.Status[3] = PictureStatusState.COMPLETED;

        string xml = Write(holder);

        var doc = new XmlDocument();
        doc.LoadXml(xml);
        var items = doc.SelectNodes("/Holder/Status/item")!;
        Assert.Equal(2, items.Count);
        Assert.Equal("0", items[0]!.SelectSingleNode("key/int")!.InnerText);
        Assert.Equal("STARTED", items[0]!.SelectSingleNode("value/PictureStatusState")!.InnerText);

        var back = Read<Holder>(xml);
        Assert.Equal(holder.Status, back.Status);
        Assert.Equal("tail", back.After);
    }

    [Fact]
    public void An_empty_map_is_an_empty_element_and_reads_back_empty()
    {
        string xml = Write(new Holder { After = "x" });
        // An empty map has no end tag, so its reader must step past a self-closing element without
        // swallowing After.
        Assert.Contains("<Status />", xml);
        var back = Read<Holder>(xml);
        Assert.Empty(back.Status);
        Assert.Equal("x", back.After);
    }

    [Fact]
    public void As_a_document_root_the_element_is_dictionary_and_text_pairs_round_trip()
    {
        var map = new SerializableDictionary<string, string> { ["a"] = "1", ["b"] = "two" };
        string xml = Write(map);
        Assert.Contains("<dictionary>", xml);
        Assert.Equal(map, Read<SerializableDictionary<string, string>>(xml));
    }

    [Fact]
    public void A_duplicate_key_fails_and_keeps_the_pairs_before_it()
    {
        const string xml = "<dictionary><item><key><string>a</string></key><value><string>1</string></value></item>"
            + "<item><key><string>a</string></key><value><string>2</string></value></item></dictionary>";
        var map = new SerializableDictionary<string, string>();
        using var reader = XmlReader.Create(new StringReader(xml));
        // ReadXml is called directly because XmlSerializer would wrap the ArgumentException in an
        // InvalidOperationException.
        Assert.Throws<ArgumentException>(() => map.ReadXml(reader));
        // Pairs are added as they are read, so a failure leaves the map partly filled: the first
        // "a" stays with value 1.
        Assert.Equal("1", map["a"]);
    }
}
