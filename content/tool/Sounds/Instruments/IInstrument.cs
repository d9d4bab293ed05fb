namespace TidyRooms.ContentTool.Sounds.Instruments;

/// <summary>Something that plays one note: the samples include the note's own ring-out after it is let go.</summary>
public interface IInstrument
{
    /// <param name="midiNote">Pitch as a MIDI note number; pitchless instruments ignore it.</param>
    /// <param name="heldSeconds">How long the note is held.</param>
    /// <param name="velocity">0..1, how hard it is struck.</param>
    float[] Play(int sampleRate, double midiNote, double heldSeconds, double velocity);
}
