/*
 * Turns an address into a texture, or into a result that says why there is none. LoadAsync checks
 * the address, reads the body under one time limit, then decodes it. The cheap checks come first:
 * the scheme before any request, the status and declared length before the body, and the image's
 * header before its pixels. The helpers report expected refusals as error text, while LoadAsync
 * turns network exceptions and cancellation into failed results. The loads share one HTTP client,
 * which lives until Dispose.
 */
using System.Net;
using Swish.Engine.Rendering;
using StbImageSharp;

namespace Swish.Engine.Net;

/// <summary>
/// Fetches a picture from an http or https address into a texture, in memory only. The address comes from outside
/// the game, so everything about it is bounded: the scheme, the time, the body size, the image size; the bytes are
/// only ever decoded as an image. Never throws: every failure is a <see cref="PictureResult"/> with a reason.
/// </summary>
public sealed class PictureLoader : IDisposable
{
    private readonly HttpClient _client;
    private readonly PictureLimits _limits;

    public PictureLoader(PictureLimits? limits = null)
    {
        _limits = limits ?? PictureLimits.Default;
        // The handler rejects a redirect limit below 1, so a smaller setting is raised to 1.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = Math.Max(1, _limits.MaxRedirects),
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.None,
        };
        // The client's own timeout is off because LoadAsync sets the limit through its token. With
        // headers-first reads the client's timeout would stop counting once the headers arrive,
        // leaving the body unlimited.
        _client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>True for an absolute http or https address; anything else (files, other schemes, relative paths) is refused.</summary>
    public static bool IsAllowedAddress(string? address, out Uri? uri)
    {
        // Stays null unless the method returns true, which is what lets LoadAsync use the address
        // without a null check.
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    public async Task<PictureResult> LoadAsync(string? address, CancellationToken cancel = default)
    {
        if (!IsAllowedAddress(address, out var uri))
        {
            return PictureResult.Failed($"not an http or https address: '{address}'");
        }

        // Cancelled by the caller or by the time limit, whichever comes first; the filter on the
        // first catch tells the two apart by looking at the caller's own token.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(_limits.Timeout);
        try
        {
            var bytes = await ReadBodyAsync(uri!, timeout.Token).ConfigureAwait(false);
            return bytes.Error != null ? PictureResult.Failed(bytes.Error) : Decode(uri!, bytes.Body!);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return PictureResult.Failed($"no answer from {uri!.Host} within {_limits.Timeout.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            return PictureResult.Failed("cancelled");
        }
        catch (HttpRequestException e)
        {
            return PictureResult.Failed($"could not reach {uri!.Host}: {e.Message}");
        }
        catch (IOException e)
        {
            return PictureResult.Failed($"the download from {uri!.Host} broke off: {e.Message}");
        }
    }

    public void Dispose() => _client.Dispose();

    private async Task<(byte[]? Body, string? Error)> ReadBodyAsync(Uri uri, CancellationToken cancel)
    {
        // Returns once the headers are in, so a bad status or an oversized declared length is
        // refused without reading the body.
        using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            return (null, $"{uri.Host} answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }

        var declared = response.Content.Headers.ContentLength;
        // A response without a declared length gives null, which compares as false here; the count
        // in the read loop then enforces the limit.
        if (declared > _limits.MaxBytes)
        {
            return (null, $"the picture is {declared} bytes, more than the {_limits.MaxBytes} allowed");
        }

        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            // Tested before the write, so the buffered body never exceeds the limit. A body of
            // exactly MaxBytes passes; one more byte fails.
            if (body.Length + read > _limits.MaxBytes)
            {
                return (null, $"the picture is more than the {_limits.MaxBytes} bytes allowed");
            }

            body.Write(buffer, 0, read);
        }

        return (body.ToArray(), null);
    }

    private PictureResult Decode(Uri uri, byte[] body)
    {
        try
        {
            using (var header = new MemoryStream(body, writable: false))
            {
                // Reads only the image's header, so the size is known before the full decode
                // allocates memory for the pixels.
                var info = ImageInfo.FromStream(header);
                if (info == null)
                {
                    return PictureResult.Failed($"what {uri.Host} sent is not a picture");
                }

                if (info.Value.Width <= 0 || info.Value.Height <= 0 || info.Value.Width > _limits.MaxSide || info.Value.Height > _limits.MaxSide)
                {
                    return PictureResult.Failed($"the picture is {info.Value.Width}x{info.Value.Height}, larger than {_limits.MaxSide} a side");
                }
            }

            // Asks for four channels whatever the file holds, so a 1024x1024 picture unpacks to
            // 4,194,304 bytes even if it is stored as grey.
            var image = ImageResult.FromMemory(body, ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture("Picture " + uri.AbsolutePath, image.Width, image.Height);
            image.Data.AsSpan(0, texture.Pixels.Length).CopyTo(texture.Pixels);
            texture.MarkChanged();
            return PictureResult.Ok(texture);
        }
#pragma warning disable CA1031 // A damaged file can make the decoder throw anything; it must end as a failed download.
        catch (Exception e)
#pragma warning restore CA1031
        {
            return PictureResult.Failed($"what {uri.Host} sent could not be read as a picture ({e.Message})");
        }
    }
}
