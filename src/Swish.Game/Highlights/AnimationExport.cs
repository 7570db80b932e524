using Swish.Engine.Storage;

namespace Swish.Game.Highlights;

/// <summary>
/// Writes a highlight's animation into the pictures folder on a worker thread, so no frame waits for the
/// painting or the disk. The caller polls <see cref="IsDone"/> and then shows <see cref="Message"/>.
/// </summary>
public sealed class AnimationExport
{
    private readonly Task<(string? Path, string Message)> _work;

    private AnimationExport(Task<(string? Path, string Message)> work) => _work = work;

    public bool IsDone => _work.IsCompleted;

    /// <summary>Where the file went, once done and written.</summary>
    public string? Path => _work.IsCompletedSuccessfully ? _work.Result.Path : null;

    /// <summary>What to tell the player once done: where the file is, or why it could not be written.</summary>
    public string Message => _work.IsCompletedSuccessfully ? _work.Result.Message : _work.IsCompleted ? HighlightTexts.SaveFailed("the animation could not be made") : "";

    public static AnimationExport Start(Highlight highlight, Func<string>? folder = null)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        var locate = folder ?? PicturesFolder.Locate;
        return new AnimationExport(Task.Run(() => Write(highlight, locate)));
    }

    /// <summary>Paints, encodes and writes the file (a new name, never over an older picture).</summary>
    public static (string? Path, string Message) Write(Highlight highlight, Func<string> folder)
    {
        string? target = null;
        try
        {
            var bytes = HighlightAnimation.Encode(highlight);
            var where = PicturesFolder.Create(folder());
            target = PicturesFolder.FreePath(where, HighlightAnimation.FileStem(highlight.Info), ".png");
            var temporary = target + ".part";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, target);
            return (target, HighlightTexts.Saved(target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (target != null)
            {
                TryDelete(target + ".part");
            }

            return (null, HighlightTexts.SaveFailed(e.Message.TrimEnd().TrimEnd('.')));
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind: a .part file says what it is.
        }
    }
}
