using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tamlo.Server;

internal static class PostedForm
{
    /// <summary>All of a scene's events come in one request, so this is well above the framework's own limit.</summary>
    public const int MaxBytes = 16 << 20;

    /// <summary>Empty when the request is not a form.</summary>
    public static async Task<IFormCollection> Read(HttpContext http)
    {
        if (http.Request.ContentLength > MaxBytes)
            throw TooLarge();
        if (!http.Request.HasFormContentType)
            return FormCollection.Empty;

        try
        {
            if (http.Request.ContentLength is null)
                http.Request.Body = await Bounded(http.Request.Body);
            return await http.Request.ReadFormAsync(new FormOptions { ValueLengthLimit = MaxBytes });
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or NotSupportedException)
        {
            throw new Refusal("The form can't be read.");
        }
    }

    private static async Task<Stream> Bounded(Stream body)
    {
        var (whole, chunk) = (new MemoryStream(), new byte[16 << 10]);
        while (await body.ReadAsync(chunk) is > 0 and var count)
        {
            if (whole.Length + count > MaxBytes)
                throw TooLarge();
            whole.Write(chunk, 0, count);
        }
        whole.Position = 0;
        return whole;
    }

    private static Refusal TooLarge() =>
        new($"A request may hold {MaxBytes >> 20} MB at most.", HttpStatusCode.RequestEntityTooLarge);
}
