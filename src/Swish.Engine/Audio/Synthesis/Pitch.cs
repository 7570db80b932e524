namespace Swish.Engine.Audio.Synthesis;

/// <summary>Equal-tempered pitch helpers (MIDI numbering: 69 = A4 = 440 Hz, 60 = middle C).</summary>
public static class Pitch
{
    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float Transpose(float frequency, float semitones) => frequency * MathF.Pow(2f, semitones / 12f);
}
