/*
 * Checks that pictures are downloaded over HTTP into textures and that each kind of failure comes
 * back as a result with a reason instead of an exception. A loopback server plays the remote side,
 * with answers registered by path before the loader asks for them. xUnit creates the class anew
 * for each case, so every case has its own server and loader, and Dispose closes both.
 */
using System.Text;
using Swish.Engine.Net;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;
using Swish.Testing;

namespace Swish.Engine.Tests.Net;

public sealed class PictureLoaderTests : IDisposable
{
    /// <summary>
    /// Tight limits keep the failure cases quick and small: a hanging request ends after 0.4 s, and
    /// the oversized body needs just over 64 KB.
    /// </summary>
    private static readonly PictureLimits Small = new() { Timeout = TimeSpan.FromMilliseconds(400), MaxBytes = 64 * 1024, MaxSide = 256 };

    private readonly LoopbackHttpServer _server = new();
    private readonly PictureLoader _loader = new(Small);

    public void Dispose()
    {
        // The loader goes first, so it is closed before the server it talks to.
        _loader.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task A_real_picture_arrives_as_a_texture_of_its_size_and_colours()
    {
        var picture = new Texture("face", 6, 4);
        picture.SetPixel(0, 0, 255, 0, 0, 255);
        // A half-transparent pixel in the opposite corner would reveal swapped axes, swapped
        // colour channels or colours altered by their alpha.
        picture.SetPixel(5, 3, 0, 0, 255, 128);
        _server.Answer("/face.png", 200, "image/png", PngEncoder.Encode(picture));

        var result = await _loader.LoadAsync(_server.Url("/face.png"));

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal((6, 4), (result.Texture!.Width, result.Texture.Height));
        // PNG is lossless, so the pixels must match exactly.
        Assert.Equal(picture.Pixels, result.Texture.Pixels);
    }

    /// <summary>
    /// Pairs each path with a fragment of the expected reason. No answer is registered for the
    /// missing picture, so the server itself replies 404.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "/missing.png", "404" },
        { "/page.html", "not a picture" },
        { "/huge.bin", "more than" },
        { "/wide.png", "larger than 256" },
        { "/slow.png", "no answer" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_download_that_cannot_give_a_picture_fails_with_its_reason(string path, string reason)
    {
        _server.Answer("/page.html", 200, "text/html", Encoding.UTF8.GetBytes("<html><body>not a face</body></html>"));
        // One byte over MaxBytes, which tests the limit at its edge.
        _server.Answer("/huge.bin", 200, "image/png", new byte[(64 * 1024) + 1]);
        // The width of 300 breaks the limit of 256 although the picture has few pixels and is a
        // small download.
        _server.Answer("/wide.png", 200, "image/png", PngEncoder.Encode(new Texture("wide", 300, 2)));
        _server.Hang("/slow.png");

        var result = await _loader.LoadAsync(_server.Url(path));

        Assert.False(result.Succeeded);
        Assert.Contains(reason, result.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/face.png")]
    [InlineData("/relative/face.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData(null)]
    public async Task Only_http_and_https_addresses_are_ever_requested(string? address)
    {
        // The address check is tested alone and then through LoadAsync, which must report the
        // refusal as a failed result, also for null and empty text.
        Assert.False(PictureLoader.IsAllowedAddress(address, out _));
        var result = await _loader.LoadAsync(address);
        Assert.False(result.Succeeded);
        Assert.Contains("not an http or https address", result.Error, StringComparison.Ordinal);
    }
}
