using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace BrickBreaker;

/// <summary>
/// The saved files' XML: one element per record with its fields as attributes, in a fixed order, under the
/// schema namespace declarations readers ignore; containers are "playerList" / "players" / "p".
/// </summary>
public static class RecordXml
{
    public const string ContainerRoot = "playerList";
    public const string ListName = "players";
    public const string ItemName = "p";

    private const string Xsi = "http://www.w3.org/2001/XMLSchema-instance";
    private const string Xsd = "http://www.w3.org/2001/XMLSchema";

    private static readonly XmlWriterSettings Settings = new()
    {
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\r\n",
        NewLineHandling = NewLineHandling.Replace,
    };

    /// <summary>One record as the whole text of its file, byte-order mark first.</summary>
    public static string Single(string root, IEnumerable<(string Name, object Value)> fields) =>
        Document(w =>
        {
            StartRoot(w, root);
            WriteFields(w, fields);
            w.WriteEndElement();
        });

    /// <summary>A list of items as the whole text of its file.</summary>
    public static string Container(IEnumerable<IEnumerable<(string Name, object Value)>> items) =>
        Document(w =>
        {
            StartRoot(w, ContainerRoot);
            w.WriteStartElement(ListName);
            foreach (var item in items)
            {
                w.WriteStartElement(ItemName);
                WriteFields(w, item);
                w.WriteEndElement();
            }
            w.WriteEndElement();
            w.WriteEndElement();
        });

    /// <summary>The root element of a single record, or null when the text is not one.</summary>
    public static XElement? ReadSingle(string text, string root)
    {
        var doc = Parse(text);
        return doc?.Root?.Name.LocalName == root ? doc.Root : null;
    }

    /// <summary>The items of a container, or null when the text is not one.</summary>
    public static IReadOnlyList<XElement>? ReadContainer(string text)
    {
        var root = Parse(text)?.Root;
        if (root?.Name.LocalName != ContainerRoot) return null;
        var list = root.Element(ListName);
        return list == null ? null : [.. list.Elements(ItemName)];
    }

    /// <summary>Reads an integer attribute; false when it is missing or not a whole number.</summary>
    public static bool TryInt(XElement e, string name, out int value) =>
        int.TryParse(e.Attribute(name)?.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool TryBool(XElement e, string name, out bool value)
    {
        var text = e.Attribute(name)?.Value;
        value = text == "true";
        return text is "true" or "false";
    }

    private static XDocument? Parse(string text)
    {
        try
        {
            return XDocument.Parse(text.TrimStart('\uFEFF'));
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private static void StartRoot(XmlWriter w, string root)
    {
        w.WriteStartElement(root);
        w.WriteAttributeString("xmlns", "xsi", null, Xsi);
        w.WriteAttributeString("xmlns", "xsd", null, Xsd);
    }

    private static void WriteFields(XmlWriter w, IEnumerable<(string Name, object Value)> fields)
    {
        foreach (var (name, value) in fields)
            w.WriteAttributeString(name, value switch
            {
                bool b => b ? "true" : "false",
                int i => i.ToString(CultureInfo.InvariantCulture),
                _ => throw new ArgumentException($"{name} is neither a whole number nor a flag"),
            });
    }

    private static string Document(Action<XmlWriter> write)
    {
        var text = new Utf8StringWriter();
        using (var w = XmlWriter.Create(text, Settings))
        {
            w.WriteStartDocument();
            write(w);
        }
        return "\uFEFF" + text;
    }

    private sealed class Utf8StringWriter() : StringWriter(CultureInfo.InvariantCulture)
    {
        public override Encoding Encoding => Encoding.UTF8;
    }
}
