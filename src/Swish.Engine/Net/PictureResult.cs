using Swish.Engine.Rendering;

namespace Swish.Engine.Net;

/// <summary>A downloaded picture, or why there is none.</summary>
public readonly record struct PictureResult(Texture? Texture, string? Error)
{
    public bool Succeeded => Texture != null;

    public static PictureResult Ok(Texture texture) => new(texture, null);

    public static PictureResult Failed(string error) => new(null, error);
}
