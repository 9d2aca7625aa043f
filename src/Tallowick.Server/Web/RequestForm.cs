using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web;

/// <summary>Reads a protocol request's form: the "Params" text and the optional "fileUpload" bytes.</summary>
/// <remarks>
/// The client sends its file part without a file name, which the framework's form reader would take for
/// text, so multipart bodies are read section by section here.
/// </remarks>
public static class RequestForm
{
    const string ParamsField = WebEnvelope.Params;
    const string UploadField = WebEnvelope.fileUpload;
    const int MaxHeaderBytes = 16 * 1024;

    const int ChunkBytes = 64 * 1024;

    public static async Task<(string Params, byte[]? Upload)> ReadAsync(HttpRequest request, long maxBytes)
    {
        if (!request.HasFormContentType)
            throw new ProtocolError(WebErrorKind.SendDataError, "the body is no form");
        request.Body = await BufferAsync(request.Body, maxBytes) ?? throw TooLarge();
        try
        {
            var (text, upload) = await ReadAnyAsync(request, maxBytes);
            return (text ?? throw new ProtocolError(WebErrorKind.InvalidParameterName, "Params is missing"), upload);
        }
        catch (InvalidDataException)
        {
            throw new ProtocolError(WebErrorKind.SendDataError, "the form is malformed");
        }
        catch (IOException)
        {
            throw new ProtocolError(WebErrorKind.SendDataError, "the form ended early");
        }
    }

    /// <summary>
    /// The whole body in memory, or null as soon as it grows past the limit: the rest is not read, and the
    /// caller answers at once and closes the connection after its answer.
    /// </summary>
    static async Task<MemoryStream?> BufferAsync(Stream body, long maxBytes)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        try
        {
            int read;
            while ((read = await body.ReadAsync(chunk)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                    return null;
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException)
        {
            return null;
        }
        catch (IOException)
        {
            throw new ProtocolError(WebErrorKind.SendDataError, "the body ended early");
        }
        buffer.Position = 0;
        return buffer;
    }

    static async Task<(string?, byte[]?)> ReadAnyAsync(HttpRequest request, long maxBytes)
    {
        var type = MediaTypeHeaderValue.Parse(request.ContentType);
        if (!type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase))
        {
            var form = await request.ReadFormAsync();
            return (form.TryGetValue(ParamsField, out var value) && value.Count == 1 ? value[0] : null, null);
        }
        var boundary = HeaderUtilities.RemoveQuotes(type.Boundary).Value;
        if (string.IsNullOrEmpty(boundary))
            throw new ProtocolError(WebErrorKind.SendDataError, "the form has no boundary");
        return await ReadMultipartAsync(new MultipartReader(boundary, request.Body), maxBytes);
    }

    static async Task<(string?, byte[]?)> ReadMultipartAsync(MultipartReader reader, long maxBytes)
    {
        reader.HeadersLengthLimit = MaxHeaderBytes;
        reader.BodyLengthLimit = maxBytes;
        string? text = null;
        byte[]? upload = null;
        while (await reader.ReadNextSectionAsync() is { } section)
        {
            if (!ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition))
                continue;
            var name = HeaderUtilities.RemoveQuotes(disposition.Name).Value;
            using var buffer = new MemoryStream();
            await section.Body.CopyToAsync(buffer);
            if (name == ParamsField)
                text = System.Text.Encoding.UTF8.GetString(buffer.ToArray());
            else if (name == UploadField)
                upload = buffer.ToArray();
        }
        return (text, upload);
    }

    static ProtocolError TooLarge() =>
        new(WebErrorKind.SendDataError, "the body is too large") { EndsConnection = true };
}
