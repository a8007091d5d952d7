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
        // A lone surrogate goes out as the replacement character, as the reply's own encoding writes it.
        foreach (var rune in dataFile.EnumerateRunes())
        {
            var count = rune.EncodeToUtf8(encoded);
            foreach (var b in encoded[..count])
            {
                length += b < 10 ? 1 : b < 100 ? 2 : 3;
            }
            bytes += count;
        }
        return bytes == 0 ? length : length + bytes - 1;
    }

    // Everything around the numbers: the reply of an empty save.
    private static int Envelope(BackupKind kind) => JsonSerializer.SerializeToUtf8Bytes(
        new RestoreReply(Words.Complete, new RestoreContent(TypeOf(kind), []), ""), ReplyJson.Default.RestoreReply).Length;
}
