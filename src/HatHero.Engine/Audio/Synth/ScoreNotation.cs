/*
 * Turns the text of one voice into notes timed in seconds, in three passes. Tokenize cuts the text
 * into words and brackets, Expand writes the repeats out into one flat list, and Parse walks that
 * list with a running clock. A length is a token of its own, so the walk looks one token ahead
 * after each note, rest, hit or tie. Tokens carry their position in the source text so that errors
 * can point at it. Nothing is kept between calls.
 */
using System.Globalization;

namespace HatHero.Engine;

/// <summary>Reads a voice's notes (the notation described on <see cref="Score"/>) into timed events.</summary>
internal static class ScoreNotation
{
    /// <summary>Guards against runaway nested repeats.</summary>
    const int MaxItems = 200_000;

    /// <summary>
    /// Position is a zero-based index into the source text. Repeat has meaning only on a closing
    /// bracket and is 0 on other tokens.
    /// </summary>
    readonly record struct Token(string Text, int Position, int Repeat);

    /// <summary>
    /// Semitones above C, indexed by letter minus 'A'. Octaves start at C, so A and B are the
    /// highest entries, not the lowest.
    /// </summary>
    static readonly int[] NoteSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <exception cref="FormatException">On anything the notation does not allow, naming the item and its position.</exception>
    public static ParsedVoice Parse(string text, float bpm)
    {
        // Written as a negation so that NaN is refused too; the tempo is a divisor below.
        if (!(bpm > 0f) || float.IsInfinity(bpm)) throw new FormatException($"Tempo {bpm} is not a positive number of beats per minute");
        var tokens = new List<Token>();
        Tokenize(text, tokens);
        var flat = new List<Token>();
        int at = 0;
        Expand(tokens, ref at, flat, inner: false);

        // Four beats of 60 / bpm seconds: at 120 bpm a whole note is 2 s and the first default
        // length, a quarter, 0.5 s.
        double whole = 240.0 / bpm;
        double time = 0;
        double lastLength = whole / 4;
        float level = 1f;
        // Index of the note a tie may lengthen, or -1 at the start and after a rest; a tie after a
        // rest just adds silence.
        int lastNote = -1;
        var notes = new List<NoteEvent>();

        for (int i = 0; i < flat.Count; i++)
        {
            var tok = flat[i];
            var word = tok.Text;
            char c = word[0];
            if (IsLengthStart(c)) throw Error(tok, "a length must follow a note, rest, hit or tie");

            if (word == "~")
            {
                double tie = TakeLength(flat, ref i, whole, lastLength);
                if (lastNote >= 0)
                {
                    // The list hands out a copy of the struct, so the lengthened note has to be
                    // stored back.
                    var n = notes[lastNote];
                    n.Length += tie;
                    notes[lastNote] = n;
                }
                else if (notes.Count == 0 && time == 0) throw Error(tok, "a tie needs something before it");
                time += tie;
                // A tie also sets the default length: at 120 bpm, "C4 4 ~ 8 D4" gives C4 0.75 s
                // and D4 0.25 s.
                lastLength = tie;
                continue;
            }

            // A level takes no time and leaves the last note alone, so a tie can follow it. A bare
            // "v" falls through to ParseNote and is refused there.
            if ((c == 'v' || c == 'V') && word.Length > 1)
            {
                if (!float.TryParse(word.AsSpan(1), NumberStyles.Float, CultureInfo.InvariantCulture, out level) || level < 0f || level > 1f)
                    throw Error(tok, "a level is v followed by a number from 0 to 1");
                continue;
            }

            // Find returns -1 for a letter it does not know, so a pitched note leaves the chain
            // below with this still at -1, the mark of a tone.
            int drum = -1;
            float key = 0f;
            bool rest = false;
            if (word.Length == 1 && (c == 'r' || c == 'R')) rest = true;
            else if (word.Length == 1 && (drum = DrumKit.Find(c)) >= 0) { }
            else key = ParseNote(tok);

            double length = TakeLength(flat, ref i, whole, lastLength);
            lastLength = length;
            if (rest) lastNote = -1;
            else
            {
                notes.Add(new NoteEvent { Start = time, Length = length, Key = key, Drum = drum, Level = level });
                lastNote = notes.Count - 1;
            }
            time += length;
        }
        return new ParsedVoice(notes, time);
    }

    static bool IsLengthStart(char c) => char.IsAsciiDigit(c) || c == '.';

    /// <summary>
    /// Consumes the next token only if it looks like a length, moving the caller's index past it. A
    /// second length in a row is therefore met by the main loop, which rejects it.
    /// </summary>
    static double TakeLength(List<Token> flat, ref int i, double whole, double fallback)
    {
        if (i + 1 >= flat.Count || !IsLengthStart(flat[i + 1].Text[0])) return fallback;
        i++;
        return ParseLength(flat[i], whole);
    }

    static double ParseLength(Token tok, double whole)
    {
        var s = tok.Text.AsSpan();
        // "ms" has to be tested first, because "120ms" also ends in "s".
        if (s.EndsWith("ms", StringComparison.OrdinalIgnoreCase)) return Absolute(tok, s[..^2], 0.001);
        if (s.EndsWith("s", StringComparison.OrdinalIgnoreCase)) return Absolute(tok, s[..^1], 1.0);

        double factor = 1.0;
        // Suffixes multiply: at 120 bpm "4." is 0.75 s, and "4.." is 0.5 × 1.5 × 1.5 = 1.125 s.
        while (s.Length > 0 && (s[^1] == '.' || s[^1] == 't' || s[^1] == 'T'))
        {
            factor *= s[^1] == '.' ? 1.5 : 2.0 / 3.0;
            s = s[..^1];
        }
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int division) || division < 1 || division > 128)
            throw Error(tok, "a length is 1, 2, 4, 8, 16, 32 or 64 (with . or t), or a time such as 120ms or 0.2s");
        return whole / division * factor;
    }

    static double Absolute(Token tok, ReadOnlySpan<char> number, double unit)
    {
        // The negated comparison refuses NaN along with zero and negative times.
        if (!double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !(v > 0) || double.IsInfinity(v))
            throw Error(tok, "a time must be a positive number");
        return v * unit;
    }

    static float ParseNote(Token tok)
    {
        var s = tok.Text;
        char letter = char.ToUpperInvariant(s[0]);
        if (letter < 'A' || letter > 'G') throw Error(tok, "expected a note (C4, F#3, Bb5), r, a drum hit (k s h o), ~ or a level (v0.5)");
        int semitone = NoteSemitones[letter - 'A'];
        int p = 1;
        // Accidentals may cross the octave: Cb4 comes out as 59, the same key as B3, and B#4 as
        // 72, the same as C5.
        if (p < s.Length && s[p] == '#') { semitone++; p++; }
        else if (p < s.Length - 1 && s[p] == 'b') { semitone--; p++; }
        if (!int.TryParse(s.AsSpan(p), NumberStyles.None, CultureInfo.InvariantCulture, out int octave) || octave > 8)
            throw Error(tok, "a note needs an octave from 0 to 8, as in C4");
        // C4 gives (4 + 1) × 12 + 0 = 60, and A4 gives 69.
        return (octave + 1) * 12 + semitone;
    }

    static void Tokenize(string text, List<Token> into)
    {
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (char.IsWhiteSpace(c) || c == ',' || c == '|') { i++; continue; }
            if (c == '[') { into.Add(new Token("[", i, 0)); i++; continue; }
            if (c == ']')
            {
                int start = i++;
                int repeat = 2;
                // The count must touch the bracket. In "] x4" the bracket repeats twice and "x4"
                // becomes a word that fails later as a note.
                if (i < text.Length && (text[i] == 'x' || text[i] == 'X' || text[i] == '*'))
                {
                    int digits = ++i;
                    while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
                    // Also fails for "]x" without digits and for a count too large for an int.
                    if (!int.TryParse(text.AsSpan(digits, i - digits), NumberStyles.None, CultureInfo.InvariantCulture, out repeat) || repeat < 1)
                        throw new FormatException($"Notation at {start}: a repeat count follows ]x as a whole number, as in ]x4");
                }
                into.Add(new Token("]", start, repeat));
                continue;
            }
            int from = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i]) && text[i] != ',' && text[i] != '|' && text[i] != '[' && text[i] != ']') i++;
            into.Add(new Token(text[from..i], from, 0));
        }
    }

    /// <summary>Copies tokens to <paramref name="into"/> with repeats written out; returns the count of the closing bracket.</summary>
    static int Expand(List<Token> tokens, ref int at, List<Token> into, bool inner)
    {
        while (at < tokens.Count)
        {
            var tok = tokens[at++];
            if (tok.Text == "]")
            {
                if (!inner) throw Error(tok, "] without a [");
                return tok.Repeat;
            }
            if (tok.Text != "[") { into.Add(tok); continue; }
            var open = tok;
            var body = new List<Token>();
            // The recursive call moves the shared index past the matching bracket. The body comes
            // back already expanded, so nested counts multiply: "[[k]x3]x2" yields six hits.
            int repeat = Expand(tokens, ref at, body, inner: true);
            if (repeat < 0) throw Error(open, "[ is never closed");
            // Checked before copying, and in long arithmetic so that a huge count cannot overflow
            // past the limit.
            if ((long)body.Count * repeat + into.Count > MaxItems) throw Error(open, "the repeats make too many items");
            for (int r = 0; r < repeat; r++) into.AddRange(body);
        }
        // Running out of tokens is the normal end at top level, but means an unclosed bracket
        // inside one.
        return inner ? -1 : 0;
    }

    static FormatException Error(Token tok, string why) => new($"Notation at {tok.Position}, '{tok.Text}': {why}");
}
