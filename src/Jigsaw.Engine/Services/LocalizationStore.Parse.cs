using System.Xml;
using System.Xml.Linq;

namespace Jigsaw.Engine.Services;

/// <summary>
/// The language-file format, one file per language, UTF-8:
/// <code>
/// &lt;Language name="English" code="en"&gt;
///   &lt;Text key="Ok_Key"&gt;OK&lt;/Text&gt;
///   &lt;Text key="Two_Lines"&gt;first line
/// second line&lt;/Text&gt;
/// &lt;/Language&gt;
/// </code>
/// The text of an element is taken as it stands (line breaks included, nothing trimmed). A later element with
/// the same key replaces an earlier one. Elements other than Text, and Text elements without a key, are
/// skipped. Documents with a DTD are refused, since appended data may come from a server.
/// </summary>
public sealed partial class LocalizationStore
{
    public const string RootElement = "Language";
    public const string TextElement = "Text";

    /// <summary>The language and texts of a language file, or null when the text is not one.</summary>
    public static (LanguageInfo Language, IReadOnlyList<KeyValuePair<string, string>> Texts)? Parse(string xml)
    {
        var root = ReadRoot(xml, out _);
        return root == null ? null : Read(root);
    }

    private static (LanguageInfo Language, IReadOnlyList<KeyValuePair<string, string>> Texts) Read(XElement root)
    {
        var info = new LanguageInfo((string?)root.Attribute("name") ?? "", ((string?)root.Attribute("code") ?? "").Trim());
        var texts = new List<KeyValuePair<string, string>>();
        foreach (var element in root.Elements(TextElement))
        {
            if ((string?)element.Attribute("key") is { Length: > 0 } key)
                texts.Add(new(key, element.Value));
        }
        return (info, texts);
    }

    private bool TryParse(string xml, out LanguageInfo info, out IReadOnlyList<KeyValuePair<string, string>> texts)
    {
        info = default;
        texts = Array.Empty<KeyValuePair<string, string>>();
        var root = ReadRoot(xml, out string? error);
        if (root == null)
        {
            _log.Warning($"Localization: language data could not be read: {error}");
            return false;
        }
        (info, texts) = Read(root);
        return true;
    }

    private static XElement? ReadRoot(string xml, out string? error)
    {
        error = null;
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            var root = XDocument.Load(reader).Root;
            if (root == null || root.Name.LocalName != RootElement)
            {
                error = $"the root element is not <{RootElement}>";
                return null;
            }
            return root;
        }
        catch (XmlException e)
        {
            error = e.Message;
            return null;
        }
    }
}
