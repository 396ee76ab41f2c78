using System.Text;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Server;

public sealed partial class ClientSession
{
    /// <summary>
    /// What is kept of a message read without being kept, part by part: its top level, with what is nested in it and
    /// its long texts left out, so that its id is known once it ends, wherever it stands.
    /// </summary>
    private sealed class MessageTop
    {
        /// <summary>The most kept: a message of the game has a few fields at its top.</summary>
        private const int MostKept = 4096;

        /// <summary>The longest text at the top that is kept: an id, an op's name.</summary>
        private const int LongestText = 64;

        private readonly MemoryStream kept = new();
        private readonly MemoryStream text = new();
        private int depth;
        private bool isText;
        private bool isEscaped;

        /// <summary>The bytes read so far.</summary>
        public long Length { get; private set; }

        public void Read(ReadOnlySpan<byte> bytes)
        {
            Length += bytes.Length;
            // The marks of JSON are ASCII, and no byte of a longer UTF-8 letter is.
            foreach (var one in bytes)
                if (isText)
                    InText(one);
                else
                    switch (one)
                    {
                        case (byte)'{' or (byte)'[':
                            if (++depth <= 2)
                                Keep(one);
                            break;
                        case (byte)'}' or (byte)']':
                            if (depth-- <= 2)
                                Keep(one);
                            break;
                        case (byte)'"':
                            (isText, isEscaped) = (true, false);
                            text.SetLength(0);
                            break;
                        default:
                            if (depth == 1)
                                Keep(one);
                            break;
                    }
        }

        private void InText(byte one)
        {
            if (isEscaped)
                isEscaped = false;
            else if (one == '\\')
                isEscaped = true;
            else if (one == '"')
            {
                isText = false;
                // A long text stands as an empty one, which keeps the top whole.
                if (depth == 1)
                {
                    Keep((byte)'"');
                    if (text.Length <= LongestText)
                        foreach (var kept in text.GetBuffer().AsSpan(0, (int)text.Length))
                            Keep(kept);
                    Keep((byte)'"');
                }
                return;
            }
            if (depth == 1 && text.Length <= LongestText)
                text.WriteByte(one);
        }

        private void Keep(byte one)
        {
            if (kept.Length < MostKept)
                kept.WriteByte(one);
        }

        /// <summary>The message's id, where its top gives one.</summary>
        public JToken? Id => DatabaseWire.IdOf(Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length));
    }
}
