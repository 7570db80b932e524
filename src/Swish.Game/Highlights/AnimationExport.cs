using Swish.Engine.Localization;
using Swish.Engine.Storage;

namespace Swish.Game.Highlights;

/// <summary>
/// Writes a highlight's animation into the pictures folder on a worker thread, so no frame waits for the
/// painting or the disk. The caller polls <see cref="IsDone"/>, then shows <see cref="Message"/> and logs
/// <see cref="LogLine"/>.
/// </summary>
public sealed class AnimationExport
{
    private readonly Task<AnimationExportResult> _work;

    private AnimationExport(Task<AnimationExportResult> work) => _work = work;

    public bool IsDone => _work.IsCompleted;

    private AnimationExportResult Result => _work.IsCompletedSuccessfully
        ? _work.Result
        : new AnimationExportResult(null, HighlightTexts.SaveFailed(_work.Exception?.InnerException?.Message ?? "?"), $"The highlight animation could not be made: {_work.Exception?.InnerException}");

    /// <summary>Where the file went, once done and written.</summary>
    public string? Path => _work.IsCompleted ? Result.Path : null;

    /// <summary>What to tell the player once done: where the file is, or why it could not be written.</summary>
    public Phrase Message => Result.Message;

    /// <summary>The same for the log, in English.</summary>
    public string LogLine => Result.LogLine;

    public static AnimationExport Start(Highlight highlight, Func<string>? folder = null)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        var locate = folder ?? PicturesFolder.Locate;
        return new AnimationExport(Task.Run(() => Write(highlight, locate)));
    }

    /// <summary>Paints, encodes and writes the file (a new name, never over an older picture).</summary>
    public static AnimationExportResult Write(Highlight highlight, Func<string> folder)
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
            return new AnimationExportResult(target, HighlightTexts.Saved(target), $"+++ Highlight animation saved: {target} ({bytes.Length / 1024} KB)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (target != null)
            {
                TryDelete(target + ".part");
            }

            var reason = e.Message.TrimEnd().TrimEnd('.');
            return new AnimationExportResult(null, HighlightTexts.SaveFailed(reason), $"The highlight animation could not be saved: {reason}");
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
