using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Jigsaw.Game.Foundation.Collections;

/// <summary>
/// A dictionary that writes and reads itself as XML: one <c>item</c> element per pair, holding a <c>key</c> and a
/// <c>value</c> element, each with the element the XML serialiser writes for that type as a document root
/// (<c>&lt;int&gt;3&lt;/int&gt;</c>, <c>&lt;string&gt;…&lt;/string&gt;</c>, an enumeration's name, a record's root).
/// The catalogue cache and the picture status maps are made of it, so the layout is fixed.
/// </summary>
[XmlRoot("dictionary")]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable
    where TKey : notnull
{
    // Built once per instantiation: serialisers are expensive to make.
    private static readonly XmlSerializer KeySerializer = new(typeof(TKey));
    private static readonly XmlSerializer ValueSerializer = new(typeof(TValue));
    private static readonly XmlSerializerNamespaces NoNamespaces = CreateNoNamespaces();

    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IDictionary<TKey, TValue> source)
        : base(source)
    {
    }

    public XmlSchema? GetSchema() => null;

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement("item");
            writer.WriteStartElement("key");
            KeySerializer.Serialize(writer, key, NoNamespaces);
            writer.WriteEndElement();
            writer.WriteStartElement("value");
            ValueSerializer.Serialize(writer, value, NoNamespaces);
            writer.WriteEndElement();
            writer.WriteEndElement();
        }
    }

    /// <summary>Reads the pairs of the element the reader stands on. A malformed pair or a duplicate key throws;
    /// the pairs read before it stay, and the caller that reads the whole file decides what to do.</summary>
    public void ReadXml(XmlReader reader)
    {
        reader.MoveToContent();
        bool empty = reader.IsEmptyElement;
        reader.ReadStartElement();
        if (empty)
            return;
        reader.MoveToContent();
        while (reader.NodeType != XmlNodeType.EndElement && reader.NodeType != XmlNodeType.None)
        {
            reader.ReadStartElement("item");
            reader.ReadStartElement("key");
            var key = (TKey)KeySerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            reader.ReadStartElement("value");
            var value = (TValue)ValueSerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            Add(key, value);
            reader.ReadEndElement();
            reader.MoveToContent();
        }
        reader.ReadEndElement();
    }

    private static XmlSerializerNamespaces CreateNoNamespaces()
    {
        var ns = new XmlSerializerNamespaces();
        ns.Add(string.Empty, string.Empty);
        return ns;
    }
}
