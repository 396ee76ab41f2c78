using System.Buffers;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Server;

public sealed partial class ClientSession
{
    /// <summary>
    /// What is kept of a message read without being kept, part by part: its top level, with what is nested in it and
    /// its long texts left out, so that its id is known once it ends, wherever it stands. Only the marks of JSON are
    /// looked at one by one, and what lies between them is passed over at once: a stranger's messages that find no
    /// room are megabytes of one text, and looking at each of their bytes took half of what the server did beside them.
    /// </summary>
    private sealed class MessageTop
    {
        /// <summary>The most kept: a message of the game has a few fields at its top.</summary>
        private const int MostKept = 4096;

        /// <summary>The longest text at the top that is kept: an id, an op's name.</summary>
        private const int LongestText = 64;

        // The marks of JSON are ASCII, and no byte of a longer UTF-8 letter is.
        private static readonly SearchValues<byte> Marks = SearchValues.Create("{}[]\""u8);
        private static readonly SearchValues<byte> TextMarks = SearchValues.Create("\"\\"u8);

        private readonly byte[] kept = new byte[MostKept];
        private int keptLength;

        /// <summary>The text at the top being read, up to one byte past the longest kept, which tells it is longer.</summary>
        private readonly byte[] text = new byte[LongestText + 1];
        private int textLength;
        private int depth;
        private bool isText;
        private bool isEscaped;

        /// <summary>The bytes read so far.</summary>
        public long Length { get; private set; }

        public void Read(ReadOnlySpan<byte> bytes)
        {
            Length += bytes.Length;
            while (!bytes.IsEmpty)
                bytes = isText ? InText(bytes) : Outside(bytes);
        }

        /// <summary>Reads up to and through the next mark outside a text: what is left after it.</summary>
        private ReadOnlySpan<byte> Outside(ReadOnlySpan<byte> bytes)
        {
            var mark = bytes.IndexOfAny(Marks);
            if (depth == 1)
                Keep(mark < 0 ? bytes : bytes[..mark]);
            if (mark < 0)
                return [];
            switch (bytes[mark])
            {
                case (byte)'{' or (byte)'[':
                    if (++depth <= 2)
                        Keep(bytes.Slice(mark, 1));
                    break;
                case (byte)'}' or (byte)']':
                    if (depth-- <= 2)
                        Keep(bytes.Slice(mark, 1));
                    break;
                default:
                    (isText, isEscaped, textLength) = (true, false, 0);
                    break;
            }
            return bytes[(mark + 1)..];
        }

        /// <summary>Reads up to and through the next mark within a text: what is left after it.</summary>
        private ReadOnlySpan<byte> InText(ReadOnlySpan<byte> bytes)
        {
            // An escaped letter is the text's whatever it is, a quote included.
            var mark = isEscaped ? 0 : bytes.IndexOfAny(TextMarks);
            if (mark < 0)
            {
                KeepText(bytes);
                return [];
            }
            if (isEscaped || bytes[mark] == '\\')
            {
                isEscaped = !isEscaped;
                KeepText(bytes[..(mark + 1)]);
                return bytes[(mark + 1)..];
            }
            KeepText(bytes[..mark]);
            isText = false;
            // A long text stands as an empty one, which keeps the top whole.
            if (depth == 1)
            {
                Keep("\""u8);
                if (textLength <= LongestText)
                    Keep(text.AsSpan(0, textLength));
                Keep("\""u8);
            }
            return bytes[(mark + 1)..];
        }

        private void KeepText(ReadOnlySpan<byte> run)
        {
            if (depth != 1)
                return;
            var taken = run[..Math.Min(run.Length, text.Length - textLength)];
            taken.CopyTo(text.AsSpan(textLength));
            textLength += taken.Length;
        }

        private void Keep(ReadOnlySpan<byte> run)
        {
            var taken = run[..Math.Min(run.Length, MostKept - keptLength)];
            taken.CopyTo(kept.AsSpan(keptLength));
            keptLength += taken.Length;
        }

        /// <summary>The message's id, where its top gives one.</summary>
        public JToken? Id => DatabaseWire.IdOf(Encoding.UTF8.GetString(kept, 0, keptLength));
    }
}
