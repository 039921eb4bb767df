/*
 * Checks the text notation for voices: how lengths, rests, ties, repeats and levels add up, how
 * note names become key numbers, and what mistakes report. The tests go through Parse, which fixes
 * the tempo at 60 BPM so that beats and seconds are the same number.
 */
using HatHero.Engine;

namespace HatHero.Engine.Tests.Audio;

public class ScoreNotationTests
{
    // At 60 BPM a quarter note is one second.
    static ParsedVoice Parse(string text) => ScoreNotation.Parse(text, 60f);

    /// <summary>
    /// A dot adds half and t takes two thirds, so the row with 2. sums to 4 + 2 + 0.25 + 0.125 + 3
    /// = 9.375. A tie after a rest lengthens the rest and adds no note.
    /// </summary>
    [Theory]
    [InlineData("C4", 1.0, 1)]
    [InlineData("C4 8, E4 8, G4 4, r 4", 3.0, 3)]
    [InlineData("C4 8 | D4 | E4 4 F4", 3.0, 4)]           // an item without a length takes the last one
    [InlineData("C4 4. E4 8", 2.0, 2)]
    [InlineData("C4 8t E4 8t G4 8t", 1.0, 3)]
    [InlineData("C4 120ms E4 0.25s r", 0.62, 2)]
    [InlineData("C4 1 C4 2 C4 16 C4 32 C4 2.", 9.375, 5)]
    [InlineData("[C4 8 D4 8]x4", 4.0, 8)]
    [InlineData("[C4 8]", 1.0, 2)]
    [InlineData("[[k 16]x2 s 8]*3", 3.0, 9)]
    [InlineData("C4 2 ~ 4 r 4 ~ 4", 5.0, 1)]
    [InlineData("v0.5 C4 v1 k", 2.0, 2)]
    [InlineData("", 0.0, 0)]
    public void Lengths_rests_ties_and_repeats_add_up(string text, double seconds, int notes)
    {
        var parsed = Parse(text);
        Assert.Equal(seconds, parsed.Length, 6);
        Assert.Equal(notes, parsed.Notes.Count);
    }

    [Fact]
    public void Notes_start_where_the_one_before_ended_and_ties_lengthen_the_note()
    {
        // C4 takes 0.5 s and the rest runs to 1.0. E4 with its tie lasts 1.5 s, so the drum starts
        // at 2.5.
        var n = Parse("C4 8 r 8 E4 4 ~ 8 v0.3 k 16").Notes;
        Assert.Equal(new[] { 0.0, 1.0, 2.5 }, n.Select(x => x.Start));
        Assert.Equal(new[] { 0.5, 1.5, 0.25 }, n.Select(x => x.Length));
        Assert.Equal(new[] { 1f, 1f, 0.3f }, n.Select(x => x.Level));
        // Pitched notes carry -1 here, so 0 is a real drum.
        Assert.Equal(new[] { -1, -1, 0 }, n.Select(x => x.Drum));
    }

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("bb3", 58)]
    [InlineData("B3", 59)]
    [InlineData("C0", 12)]
    [InlineData("G8", 115)]
    public void Note_names_map_to_keys(string note, int key)
    {
        // Twelve keys to the octave with C0 at 12, which puts C4 at 60.
        Assert.Equal(key, Parse(note).Notes[0].Key);
    }

    /// <summary>
    /// The last row would unfold to 100 million notes, so it has to be refused instead of expanded.
    /// </summary>
    [Theory]
    [InlineData("H4", "'H4'")]
    [InlineData("C9", "octave")]
    [InlineData("C", "octave")]
    [InlineData("C48", "octave")]
    [InlineData("8 C4", "a length must follow")]
    [InlineData("C4 0", "a length is")]
    [InlineData("C4 4x", "a length is")]
    [InlineData("C4 0ms", "positive")]
    [InlineData("[C4 8", "never closed")]
    [InlineData("C4 8]", "without a [")]
    [InlineData("[C4]x0", "repeat count")]
    [InlineData("v2 C4", "level")]
    [InlineData("~ 4 C4", "tie")]
    [InlineData("[[[[[C4 64]x100]x100]x100]x100]", "too many")]
    public void Mistakes_are_reported_with_the_item(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => Parse(text));
        Assert.Contains(message, e.Message);
    }
}
