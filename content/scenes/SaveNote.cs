using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>The long-lived note that progress cannot be saved: a small strip low on the screen, over everything, that never catches the pointer.</summary>
public static class SaveNote
{
    public static void Build()
    {
        var canvas = Ui.Canvas("SaveProblemNote", "UI", order: 900);
        var note = Ui.Image(canvas.transform, "Note", Art.Ui("Panel"), new Vector2(0, 70), new Vector2(1100, 90), Palette.Ink, anchor: Ui.Bottom);
        Ui.Label(note.transform, "Text", SaveProblemNote.Message, 30, Palette.Card, Vector2.Zero, new Vector2(1040, 80));
        note.gameObject.SetActive(false);
        canvas.AddComponent<SaveProblemNote>().note = note.gameObject;
    }
}
