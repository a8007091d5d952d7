/*
 * Turns a request body into a FormBody in three stages: check the content type, read the bytes
 * into a pooled buffer under the size limit, then split and decode the pairs. Failures of these
 * checks surface as MalformedRequestException, with 415 for the type and 413 for the size. Pooled
 * buffers pass between the methods, so each rented array needs exactly one return, on success and
 * on failure.
 */
using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace RizurMart.Server.Protocol;

/// <summary>
/// Reads a URL-encoded form strictly: the body is bounded, every percent escape must be whole and the decoded
/// bytes must be valid UTF-8. A lenient reader would turn a broken save into silently altered text.
/// </summary>
internal sealed class FormBodyReader(long maxBodyBytes)
{
    /// <summary>
    /// Throws on invalid bytes, where Encoding.UTF8 would put replacement characters in their
    /// place.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public async Task<FormBody> ReadAsync(HttpRequest request, CancellationToken cancellationToken)
    {
        CheckContentType(request.ContentType);
        // A body without a declared length compares as false here and goes on; the count in
        // ReadBoundedAsync then enforces the limit.
        if (request.ContentLength > maxBodyBytes)
        {
            throw TooLarge();
        }
        // Saves make bodies of a few hundred kilobytes; pooled buffers keep them off the large-object heap.
        var (body, length) = await ReadBoundedAsync(request.Body, request.ContentLength, cancellationToken);
        try
        {
            // Parse copies everything into strings, so nothing refers to the buffer once it is
            // returned below.
            return new FormBody(Parse(body.AsSpan(0, length)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(body);
        }
    }

    private static void CheckContentType(string? contentType)
    {
        if (!MediaTypeHeaderValue.TryParse(contentType, out var mediaType)
            || !mediaType.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
        {
            throw new MalformedRequestException(415, "unsupportedMediaType",
                "the body must be application/x-www-form-urlencoded");
        }
        var charset = mediaType.Charset;
        // A missing charset is accepted as UTF-8.
        if (charset.HasValue && !charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase))
        {
            throw new MalformedRequestException(415, "unsupportedMediaType", "the form must be UTF-8");
        }
    }

    /// <summary>
    /// On success the caller owns the buffer and must return it; only the first Length bytes are
    /// body, as a rented array may be longer and hold old data. On failure it is returned here.
    /// </summary>
    private async Task<(byte[] Buffer, int Length)> ReadBoundedAsync(
        Stream body, long? declaredLength, CancellationToken cancellationToken)
    {
        // The extra byte leaves room after a body of the declared length: for 100 bytes at least
        // 101 are rented, so the final read that reports the end still has space.
        var buffer = ArrayPool<byte>.Shared.Rent((int)Math.Min(declaredLength ?? 16 * 1024, maxBodyBytes) + 1);
        var length = 0;
        try
        {
            int read;
            while ((read = await body.ReadAsync(buffer.AsMemory(length), cancellationToken)) > 0)
            {
                length += read;
                if (length > maxBodyBytes)
                {
                    throw TooLarge();
                }
                // A read into a full buffer would return 0 and look like the end of the body,
                // cutting it short. Here length is at most maxBodyBytes, so the new size is always
                // at least one byte larger; the long factor keeps the doubling from overflowing.
                if (length == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(buffer.Length * 2L, maxBodyBytes + 1));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
            }
            return (buffer, length);
        }
        catch (Exception error)
        {
            ArrayPool<byte>.Shared.Return(buffer);
            // The web server's own size limit can trip during a read; it gets the same reply as
            // ours.
            if (error is BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge })
            {
                throw TooLarge();
            }
            throw;
        }
    }

    private MalformedRequestException TooLarge() =>
        new(413, "tooLarge", $"the body is larger than {maxBodyBytes} bytes");

    private static Dictionary<string, string> Parse(ReadOnlySpan<byte> body)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        // Decoding never lengthens its input, so body.Length bytes hold any name or value. Each
        // Decode call overwrites the array, which is fine because the previous result is already a
        // string.
        var scratch = ArrayPool<byte>.Shared.Rent(body.Length);
        try
        {
            while (!body.IsEmpty)
            {
                var end = body.IndexOf((byte)'&');
                var pair = end < 0 ? body : body[..end];
                body = end < 0 ? [] : body[(end + 1)..];
                // Stray separators are ignored: "a=1&&b=2" gives two fields.
                if (pair.IsEmpty)
                {
                    continue;
                }
                // Only the first '=' splits, so "a=b=c" gives "a" the value "b=c"; without one,
                // the value is empty.
                var equals = pair.IndexOf((byte)'=');
                var name = Decode(equals < 0 ? pair : pair[..equals], scratch);
                var value = equals < 0 ? "" : Decode(pair[(equals + 1)..], scratch);
                // Names are compared after decoding, so "a" and "%61" count as the same field.
                if (!fields.TryAdd(name, value))
                {
                    throw MalformedRequestException.BadRequest($"field '{LogText.Clean(name)}' is sent twice");
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
        return fields;
    }

    private static string Decode(ReadOnlySpan<byte> encoded, byte[] scratch)
    {
        var length = 0;
        for (var i = 0; i < encoded.Length; i++)
        {
            var b = encoded[i];
            if (b == '+')
            {
                scratch[length++] = (byte)' ';
            }
            else if (b == '%')
            {
                // Both digits must lie inside the span: "%4" fails as 0 + 2 >= 2, while "%41"
                // passes and gives 4 << 4 | 1 = 0x41, 'A'.
                if (i + 2 >= encoded.Length || HexValue(encoded[i + 1]) is not { } high || HexValue(encoded[i + 2]) is not { } low)
                {
                    throw MalformedRequestException.BadRequest("the form holds a broken percent escape");
                }
                scratch[length++] = (byte)(high << 4 | low);
                i += 2;
            }
            else
            {
                scratch[length++] = b;
            }
        }
        try
        {
            // Converting only after all escapes are resolved lets a character spread over several,
            // such as "%C3%A9", decode as one.
            return StrictUtf8.GetString(scratch, 0, length);
        }
        catch (DecoderFallbackException)
        {
            throw MalformedRequestException.BadRequest("the form is not valid UTF-8");
        }
    }

    private static int? HexValue(byte b) => b switch
    {
        >= (byte)'0' and <= (byte)'9' => b - '0',
        >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
        _ => null,
    };
}
