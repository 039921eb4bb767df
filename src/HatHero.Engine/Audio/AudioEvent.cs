namespace HatHero.Engine;

public enum AudioEventKind { Play, Stop, Volume, Pause, Resume }

/// <summary>One thing a <see cref="RecordingAudioOutput"/> was asked to do.</summary>
/// <param name="Voice">The voice handle.</param>
/// <param name="Clip">Name of the voice's clip.</param>
/// <param name="Source">Name of the object whose source asked ("" when none).</param>
/// <param name="Volume">The volume asked for (Play and Volume).</param>
/// <param name="Loop">Whether the voice loops.</param>
/// <param name="Frame">Frame number when it happened.</param>
/// <param name="Time">Unscaled seconds when it happened.</param>
public readonly record struct AudioEvent(
    AudioEventKind Kind, int Voice, string Clip, string Source, float Volume, bool Loop, int Frame, float Time);
