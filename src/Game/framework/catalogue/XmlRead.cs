using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;
using Sniper.Engine;

namespace Sniper;

/// <summary>XML access for the game's data documents; the reader refuses DTDs and never resolves external entities.</summary>
public static class XmlRead
{
    /// <summary>The log line that starts a non-integer value.</summary>
    public const string NotAnInteger = "정수가 아닙니다. : ";

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>A document parsed from the text; none for a missing text or one that is not well-formed (logged with the source's name).</summary>
    public static XmlDocument? ParseXml(string? text, string? source = null)
    {
        if (text is null)
        {
            return null;
        }
        using var reader = XmlReader.Create(new StringReader(text), Settings);
        return Load(reader, source);
    }

    /// <summary>A document read from the bytes; none for missing bytes or a document that is not well-formed (logged with the source's name).</summary>
    public static XmlDocument? ParseXml(byte[]? bytes, string? source = null)
    {
        if (bytes is null)
        {
            return null;
        }
        using var reader = XmlReader.Create(new MemoryStream(bytes), Settings);
        return Load(reader, source);
    }

    /// <summary>The inner text of the first node the name selects under the node; none when nothing is selected.</summary>
    public static string? ChildText(XmlNode? node, string? name) =>
        node is null || string.IsNullOrEmpty(name) ? null : (IsPlainName(name) ? FirstChild(node, name) : node.SelectSingleNode(name))?.InnerText;

    /// <summary>The node's child elements of a plain name (no path), in document order, as the path of that one name selects them.</summary>
    public static List<XmlElement> Children(XmlNode? node, string name)
    {
        var found = new List<XmlElement>();
        for (var child = node?.FirstChild; child is not null; child = child.NextSibling)
        {
            if (IsNamed(child, name))
            {
                found.Add((XmlElement)child);
            }
        }
        return found;
    }

    /// <summary>The selected child's text as an integer; 0 when missing or empty, and 0 with a log line when not an integer.</summary>
    public static int ChildInt(XmlNode? node, string? name)
    {
        var text = ChildText(node, name);
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }
        if (GameUtil.IsInteger(text))
        {
            return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        Log.Warn(NotAnInteger + text);
        return 0;
    }

    /// <summary>The value of the node's attribute of that name, or none.</summary>
    public static string? AttributeValue(XmlNode? node, string? name) =>
        node?.Attributes is null || string.IsNullOrEmpty(name) ? null : node.Attributes[name]?.Value;

    /// <summary>The node's inner text, or none.</summary>
    public static string? NodeText(XmlNode? node) => node?.InnerText;

    /// <summary>A vector from three numbers split at blanks (or at "," when blanks give fewer than three); missing parts read as 0.</summary>
    public static Vector3 ParseVector(string? text)
    {
        if (text is null)
        {
            return Vector3.Zero;
        }
        var parts = text.Split(' ');
        if (parts.Length < 3)
        {
            parts = text.Split(',');
        }
        return new Vector3(Part(parts, 0), Part(parts, 1), Part(parts, 2));
    }

    /// <summary>Writes a start tag, the value and the end tag when writer, name and value are all present.</summary>
    public static void WriteElement(XmlWriter? writer, string? name, string? value)
    {
        if (writer is null || string.IsNullOrEmpty(name) || value is null)
        {
            return;
        }
        writer.WriteStartElement(name);
        writer.WriteString(value);
        writer.WriteEndElement();
    }

    /// <summary>Writes the value's text form as an element.</summary>
    public static void WriteElement(XmlWriter? writer, string? name, object? value) =>
        WriteElement(writer, name, value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture));

    /// <summary>The UTF-8 text of an existing file kept in the XOR form; none for an empty path, no file or empty content.</summary>
    public static string? ReadXorText(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return null;
        }
        return ReadXorText(File.ReadAllBytes(path));
    }

    /// <summary>The UTF-8 text of bytes kept in the XOR form (changed in place); none for empty content.</summary>
    public static string? ReadXorText(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }
        XorBytes(bytes, 1);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// In place, combines every step-th byte from the first with the settings' one byte by exclusive or; twice
    /// restores the bytes. This is a file form, not protection: anyone can undo it, so it protects nothing and
    /// nothing that must stay secret or unaltered may rely on it (signed data goes through <see cref="SignedText"/>).
    /// </summary>
    public static void XorBytes(byte[]? bytes, int step)
    {
        if (bytes is null || step < 1 || SecuritySettings.XorKey is not { } key)
        {
            return;
        }
        for (var i = 0; i < bytes.Length; i += step)
        {
            bytes[i] ^= key;
        }
    }

    // A plain name selects the child elements of that name in no namespace, as a path would: walking the children for
    // it spares a run the whole path engine. Anything else is a path.
    private static bool IsPlainName(string name)
    {
        if (!char.IsAsciiLetter(name[0]) && name[0] != '_')
        {
            return false;
        }
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return false;
            }
        }
        return true;
    }

    private static XmlElement? FirstChild(XmlNode node, string name)
    {
        for (var child = node.FirstChild; child is not null; child = child.NextSibling)
        {
            if (IsNamed(child, name))
            {
                return (XmlElement)child;
            }
        }
        return null;
    }

    private static bool IsNamed(XmlNode node, string name) => node is XmlElement { NamespaceURI.Length: 0 } element && element.LocalName == name;

    private static XmlDocument? Load(XmlReader reader, string? source)
    {
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            doc.Load(reader);
            return doc;
        }
        catch (XmlException e)
        {
            Log.Warn($"XML document {source ?? "(no file)"} refused: {e.Message}");
            return null;
        }
    }

    private static float Part(string[] parts, int index) =>
        index < parts.Length && float.TryParse(parts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
