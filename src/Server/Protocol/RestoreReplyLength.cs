using System.Text;
using System.Text.Json;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol;

/// <summary>
/// The length of the "saveRestore" reply that would hand a save back. The reply lists the save's UTF-8 bytes as
/// numbers, one to three digits and a comma each, so it is some three and a half times the save; measured here
/// without building it.
/// </summary>
internal static class RestoreReplyLength
{
    private static readonly int AutoEnvelope = Envelope(BackupKind.Auto);
    private static readonly int ManualEnvelope = Envelope(BackupKind.Manual);

    /// <summary>The "type" of a restored backup of this kind.</summary>
    public static string TypeOf(BackupKind kind) => kind == BackupKind.Manual ? Words.Manual : Words.Auto;

    /// <summary>The reply's length in bytes for this save text kept as this kind of backup.</summary>
    public static long Of(string dataFile, BackupKind kind)
    {
        long length = kind == BackupKind.Manual ? ManualEnvelope : AutoEnvelope;
        Span<byte> encoded = stackalloc byte[4];
        var bytes = 0L;
        var text = dataFile.AsSpan();
        for (var i = 0; i < text.Length; i++)
        {
            // A save is Base64, all of it one byte a character, measured on the spot: every backup is measured, and
            // going through the encoder for each of its 200,000 characters took milliseconds.
            if (text[i] < 0x80)
            {
                length += Digits(text[i]);
                bytes++;
                continue;
            }
            // A lone surrogate goes out as the replacement character, as the reply's own encoding writes it.
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            var count = rune.EncodeToUtf8(encoded);
            foreach (var b in encoded[..count])
            {
                length += Digits(b);
            }
            bytes += count;
            i += used - 1;
        }
        return bytes == 0 ? length : length + bytes - 1;
    }

    private static int Digits(int value) => 1 + (value >= 10 ? 1 : 0) + (value >= 100 ? 1 : 0);

    // Everything around the numbers: the reply of an empty save.
    private static int Envelope(BackupKind kind) => JsonSerializer.SerializeToUtf8Bytes(
        new RestoreReply(Words.Complete, new RestoreContent(TypeOf(kind), []), ""), ReplyJson.Default.RestoreReply).Length;
}
