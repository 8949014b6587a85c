namespace DavoZadevor.Engine.Audio;

/// <summary>
/// One step of a pattern: the notes struck on it (a chord when several), none for a rest, or a hold that
/// lengthens the notes struck before it.
/// </summary>
internal readonly record struct NoteStep(float[] Frequencies, bool IsHold)
{
    public bool Strikes => Frequencies.Length > 0;
}

/// <summary>
/// Reads patterns written one step per word: "C4" a note, "C4+E4+G4" a chord, "." a rest, "-" a hold;
/// "|" may mark bars and is skipped.
/// </summary>
internal static class NotePattern
{
    private static readonly NoteStep Rest = new([], false);
    private static readonly NoteStep Hold = new([], true);

    public static NoteStep[] Parse(string pattern)
    {
        var steps = new List<NoteStep>();
        foreach (var word in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            switch (word)
            {
                case "|": continue;
                case ".": steps.Add(Rest); continue;
                case "-": steps.Add(Hold); continue;
            }
            var names = word.Split('+');
            var frequencies = new float[names.Length];
            for (var i = 0; i < names.Length; i++)
                if (!Note.TryFrequency(names[i], out frequencies[i]))
                    throw new FormatException($"'{word}' in pattern \"{pattern}\" is not a note, chord, '.' or '-'");
            steps.Add(new NoteStep(frequencies, false));
        }
        return [.. steps];
    }
}
