/*
 * Binds the text of an XML property list to small records with XmlSerializer. The constructor does
 * all the work, and plist is null when the text is malformed or has another shape.
 */
using System.Xml;
using System.Xml.Serialization;

namespace Brisketvale.Game.Outreach;

/// <summary>The questions file: a property list whose headings lead to sections of questions and answers.</summary>
public sealed class FAQReader
{
    public FAQReader(string text)
    {
        plist = ImportXml<Plist>(text);
        Read = plist is not null;
    }

    public Plist? plist { get; }
    public bool Read { get; }

    /// <summary>The record bound from the text, or null when it does not bind.</summary>
    public static T? ImportXml<T>(string text)
        where T : class
    {
        try
        {
            // A document type declaration makes this reader throw, so a file that has one ends as
            // null.
            using var reader = XmlReader.Create(
                new StringReader(text),
                new() { DtdProcessing = DtdProcessing.Prohibit }
            );
            return new XmlSerializer(typeof(T)).Deserialize(reader) as T;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// The serializer sorts children by kind, each list in file order, so pairs are matched by
    /// index: key A, string 1, key B, string 2 become Key [A, B] and String [1, 2].
    /// </summary>
    [XmlRoot("dict")]
    public sealed class Dict
    {
        [XmlElement("key")]
        public List<string> Key { get; set; } = [];

        [XmlElement("string")]
        public List<string> String { get; set; } = [];

        [XmlElement("dict")]
        public List<Dict> Dict2 { get; set; } = [];
    }

    [XmlRoot("plist")]
    public sealed class Plist
    {
        [XmlElement("dict")]
        public Dict? Dict { get; set; }

        [XmlAttribute("version")]
        public double Version { get; set; }

        [XmlText]
        public string? Text { get; set; }
    }
}
