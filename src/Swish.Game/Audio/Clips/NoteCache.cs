namespace Swish.Game.Audio.Clips;

/// <summary>
/// Renders each distinct note of one part once: loops repeat the same stabs and bass notes many times,
/// and copying a rendered note is far cheaper than synthesising it again.
/// </summary>
internal sealed class NoteCache(Func<int, float[]> render)
{
    private readonly Dictionary<int, float[]> _notes = [];

    public float[] Get(int note)
    {
        if (!_notes.TryGetValue(note, out var samples))
        {
            samples = render(note);
            _notes[note] = samples;
        }

        return samples;
    }
}
