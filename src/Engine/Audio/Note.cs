namespace DavoZadevor.Engine.Audio;

/// <summary>Note names to frequencies in equal temperament: "A4" is 440 Hz, "C#5" and "Db5" are the same note.</summary>
public static class Note
{
    private static readonly int[] SemitonesFromC = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Frequency(string name) =>
        TryFrequency(name, out var hz) ? hz : throw new FormatException($"'{name}' is not a note name like C4, F#3 or Bb2");

    internal static bool TryFrequency(ReadOnlySpan<char> name, out float frequency)
    {
        frequency = 0f;
        if (name.Length < 2) return false;
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') return false;
        var semitone = SemitonesFromC[letter - 'A'];
        var rest = name[1..];
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave)) return false;
        var midi = 12 * (octave + 1) + semitone;
        frequency = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
